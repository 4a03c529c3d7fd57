using static Quellin.Core.SoundManager.EffectType;

namespace Quellin.UI;

/// <summary>Leafs through the <see cref="HelpPages"/>. However it closes, it reports Yes.</summary>
public sealed class GameHelpPanel : DialogPanel
{
    public const string TemplateName = "Panel_Help";

    private const float DimmedArrow = 80 / 255f;

    private static readonly Vector2 Size = new(660, 900);

    /// <summary>The page shown, counted from 1.</summary>
    private int _pagenum;

    private Node groupobj => Node.Child("Group_Content");
    private IReadOnlyList<Node> Pages => groupobj.Child("page").Children;

    public static Node Build() => Kit.Screen<GameHelpPanel>(TemplateName, panel =>
    [
        Kit.Frame("Sprite_Background", Size),
        new Node("page", HelpPages.Build()),
        new Node("btn_page",
            Kit.IconButton("arrow_left", "left", panel.OnClickBeforePage).Toned(ButtonTone.Accent).At(-170, 0),
            Ui.Digits("Label", "", 180, 40).Tinted(Theme.Text),
            Kit.IconButton("arrow_right", "right", panel.OnClickNextPage).Toned(ButtonTone.Accent).At(170, 0)).At(0, -374),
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
        ChangePage(1);
        return true;
    }

    public void OnClickBeforePage() => TurnTo(_pagenum - 1);

    public void OnClickNextPage() => TurnTo(_pagenum + 1);

    public void OnClickClose() => CloseWith(MessageBox.ResultType.Yes, sound_btn_cancel);

    private void TurnTo(int page)
    {
        if (page >= 1 && page <= Pages.Count)
        {
            ChangePage(page);
            PlaySound(sound_btn_nomal);
        }
    }

    private void ChangePage(int page)
    {
        _pagenum = page;
        foreach (var (index, node) in Pages.Index())
        {
            node.Active = index + 1 == page;
        }

        groupobj.Get<DigitLabel>("btn_page/Label").Text = $"{page} / {Pages.Count}";
        groupobj.Child("btn_page/arrow_left").Alpha = page == 1 ? DimmedArrow : 1;
        groupobj.Child("btn_page/arrow_right").Alpha = page == Pages.Count ? DimmedArrow : 1;
    }
}
