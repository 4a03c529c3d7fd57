using Quellin.Core;
using Quellin.UI;

namespace Quellin.Lobby;

// Opens the stage map at the player's row, and points a new player to stage 1.
public sealed partial class TitlePanel
{
    private const float Momentum = 80;
    private const float JumpStrength = 1000;
    private const float HintDelay = 0.2f;

    /// <summary>Off the stage's centre, so that the hand leaves its number free.</summary>
    private static readonly Vector2 FingertipOffset = new(26, -20);

    private ScrollView _scrollview = null!;
    private CellWrapList _list = null!;
    private Node? _fingerobj;

    private ScreenShape Shape => new(World.ScreenSize);

    private void SetUpMap()
    {
        _scrollview = Node.Get<ScrollView>("Map");
        _list = _scrollview.Content.Get<CellWrapList>("Drag contents");
        _scrollview.MomentumAmount = Momentum / Math.Max(1, Shape.fY);

        // The root stretches with the screen; the map's stages stay square.
        _scrollview.Node.LocalScale = new Vector2(1, Shape.fY_Reverse);
    }

    private IEnumerable<Wait> OpenMap()
    {
        // The list arranges its cells in its own first frame.
        yield return Wait.Frame;
        int cleared = Account.Instance.Last_ClearStageNum;
        var aim = MapAim.For(cleared, Shape, _scrollview.Size.Y);
        _scrollview.SpringTo(aim.Y, JumpStrength);
        _list.MemNowIndex = Math.Max(0, aim.Row - 1);
        _list.UpdateScrollBar();

        yield return Wait.Seconds(HintDelay);
        if (cleared == 0)
        {
            ShowFinger();
        }
    }

    private void ShowFinger()
    {
        _fingerobj = ResourceManager.Load<Template>("Prefab/Effect", "finger_lobby")!.Instantiate(_scrollview.Content);
        _fingerobj.ScreenPosition = _list.Node.Child($"{StageRows.FirstRowIndex}/Stage-1").ScreenPosition + FingertipOffset;
    }

    private void HideFingerOnDrag()
    {
        if (_scrollview.IsDragging)
        {
            _fingerobj?.Active = false;
        }
    }
}
