using Quellin.Core;
using Quellin.UI;
using Quellin.Units;

namespace Quellin.Lobby;

// Opens the stage map at the player's row, and points a new player to stage 1.
public sealed partial class TitlePanel
{
    private const float Momentum = 80;
    private const float JumpStrength = 1000;
    private const float HintDelay = 0.2f;

    /// <summary>Off the stage's centre, so that the hand leaves its number free.</summary>
    private static readonly Vector2 FingertipOffset = new(26, -20);

    /// <summary>Where the map lies until it has been aimed at the player's row.</summary>
    private static readonly Vector2 panelpos = new(0, -3433);

    private ScrollView _scrollview = null!;
    private CellWrapList _list = null!;
    private Node? _fingerobj;

    /// <summary>The finger is up and waits for the first drag.</summary>
    private bool _fingeron;

    private ScreenShape Shape => new(World.ScreenSize);

    /// <summary>The map, which moves, and the window through which it is seen.</summary>
    private Node m_Panel => _scrollview.Content;
    private Node _objscale => _scrollview.Node;

    private void SetUpMap()
    {
        _scrollview = Node.Get<ScrollView>("Map");
        _list = m_Panel.Get<CellWrapList>("Drag contents");
        m_Panel.LocalPosition = panelpos;
        _scrollview.MomentumAmount = Momentum / Math.Max(1, Shape.fY);

        // The root stretches with the screen; the map's stages stay square.
        _objscale.LocalScale = new Vector2(1, Shape.fY_Reverse);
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
        _fingerobj = ResourceManager.Load<Template>(UnitTemplates.EffectFolder, "finger_lobby")!.Instantiate(m_Panel);
        _fingerobj.ScreenPosition = _list.Node.Child($"{StageRows.FirstRowIndex}/Stage-1").ScreenPosition + FingertipOffset;
        _fingeron = true;
    }

    private void HideFingerOnDrag()
    {
        if (_fingeron && _scrollview.IsDragging)
        {
            _fingerobj!.Active = _fingeron = false;
        }
    }
}
