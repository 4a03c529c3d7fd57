/*
 * Shows one help page at a time by switching page nodes on and off. The pages are built with the
 * panel, and Open goes back to page 1. Both arrows pass through TurnTo, which checks the range
 * before ChangePage updates the page, the counter and the arrows together. Shortly after opening,
 * a sequence restarts the picture.
 */
using static Quellin.Core.SoundManager.EffectType;

namespace Quellin.UI;

/// <summary>Leafs through the <see cref="HelpPages"/>. However it closes, it reports Yes.</summary>
public sealed class GameHelpPanel : DialogPanel
{
    public const string TemplateName = "Panel_Help";

    private const float DimmedArrow = 80 / 255f;
    private const float RestartDelay = 0.5f;

    private static readonly Vector2 Size = new(660, 900);

    /// <summary>The page shown, counted from 1.</summary>
    private int _pagenum;

    private Node groupobj => Node.Child("Group_Content");
    /// <summary>
    /// Each child of this node counts as a page, so anything else put under it would raise the
    /// total and could be turned to.
    /// </summary>
    private IReadOnlyList<Node> _page => groupobj.Child("page").Children;
    private DigitLabel _pagelabel => groupobj.Get<DigitLabel>("btn_page/Label");
    private Node _leftbtn => groupobj.Child("btn_page/arrow_left/igm");
    private Node _rightbtn => groupobj.Child("btn_page/arrow_right/igm");

    public static Node Build() => Kit.Screen<GameHelpPanel>(TemplateName, panel =>
    [
        Kit.Frame("Sprite_Background", Size),
        new Node("page", HelpPages.Build()),
        new Node("btn_page",
            Arrow("left", panel.OnClickBeforePage).At(Kit.InReadingOrder(-170), 0),
            Ui.Digits("Label", "", 180, 40).Tinted(Theme.Text),
            Arrow("right", panel.OnClickNextPage).At(Kit.InReadingOrder(170), 0)).At(0, -374),
        Kit.CloseButton("Button_close", panel.OnClickClose, Size),
    ]).Set(node => node.Child("Group_Content").LocalY = -55);

    public override bool Open()
    {
        if (!base.Open())
        {
            return false;
        }

        LogEvent("Help_Open");
        PlaySound(sound_popup);
        result = MessageBox.ResultType.Yes;
        // Called directly because TurnTo would add the button sound to the popup sound.
        ChangePage(1);
        StartSequence(StartEnabled());
        return true;
    }

    public void OnClickBeforePage() => TurnTo(_pagenum - 1);

    public void OnClickNextPage() => TurnTo(_pagenum + 1);

    public void OnClickClose() => CloseWith(MessageBox.ResultType.Yes, sound_btn_cancel);

    /// <summary>The back key closes the help as its cross does.</summary>
    public void OnForceClose() => OnClickClose();

    private static Node Arrow(string direction, Action onClick) =>
        Kit.Pressable($"arrow_{direction}", onClick,
            Kit.Face("igm", Kit.ButtonHeight).Holding(Kit.Icon("Icon", direction).At(0, 2)));

    /// <summary>Once the panel has eased in, the moving picture starts over, so that its beginning is seen.</summary>
    private IEnumerable<Wait> StartEnabled()
    {
        // The wait is in real time because the pause panel, which opens this help, holds game time
        // still.
        yield return Wait.Real(RestartDelay);
        // Switching the group off and on activates the shown picture again, which is what starts
        // its animation.
        groupobj.Active = false;
        groupobj.Active = true;
    }

    /// <summary>
    /// A page out of range is ignored without a sound: on page 8 of 8 the right arrow asks for 9,
    /// and nothing changes. The arrows are only dimmed at the ends, so they still call this.
    /// </summary>
    private void TurnTo(int page)
    {
        if (page >= 1 && page <= _page.Count)
        {
            ChangePage(page);
            PlaySound(sound_btn_nomal);
        }
    }

    private void ChangePage(int page)
    {
        _pagenum = page;
        foreach (var (index, node) in _page.Index())
        {
            // Pages count from 1 and indexes from 0, so page 3 activates the node at index 2 and
            // hides the rest.
            node.Active = index + 1 == page;
        }

        _pagelabel.Text = $"{page} / {_page.Count}";
        _leftbtn.Alpha = page == 1 ? DimmedArrow : 1;
        _rightbtn.Alpha = page == _page.Count ? DimmedArrow : 1;
    }
}
