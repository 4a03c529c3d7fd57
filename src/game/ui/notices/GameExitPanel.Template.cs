/*
 * Builds the quit dialog as two popups with the same title and buttons, a short plain one and a
 * tall one that holds the ad card. Open in the other half of the class shows one of them and hides
 * the other, and finds them and the card's parts by the names given here.
 */
namespace Quellin.UI;

// The tree of nodes, and so the look.
public sealed partial class GameExitPanel
{
    /// <summary>
    /// The card spans y = 302 to -314, which fits between the tall popup's title at 389 and its
    /// buttons at -393.
    /// </summary>
    public static Node Build() => Kit.Screen<GameExitPanel>(TemplateName, panel =>
    [
        panel.Popup("Sprite_Background", height: 320).Hidden(),
        panel.Popup("Sprite_Background_native", height: 950).Holding(AdCard().At(0, -6)),
    ]);

    /// <summary>The ad's icon stands before its texts in the reading order, and its two marks change corners.</summary>
    private static Node AdCard() =>
        Kit.Box("NativeAD", 576, 616, Theme.Well, corner: 26).Holding(
            Ui.Sprite("Vacant", "app_icon", 200).Faded(0.35f).At(0, 50),
            Clickable(Ui.Sprite("img", "", 546, 312)).At(0, 137),
            Kit.TipTag("adOn").At(Kit.InReadingOrder(-215), 265),
            new Node("topIcon", Clickable(Ui.Sprite("icon", "", 32))).At(Kit.InReadingOrder(245), 265),
            Clickable(Ui.Sprite("icon", "", 96)).At(Kit.InReadingOrder(-220), -106),
            Clickable(Kit.Strong("title", width: 420).Tinted(Theme.Gold)).At(Kit.InReadingOrder(56), -60),
            Clickable(Kit.Text("txt", null, 420, 96, Theme.Body with { Size = 24 })).At(Kit.InReadingOrder(56), -132),
            Kit.Pressable("Button_install", null, Kit.Face("Btnimg", 360, 76).Labelled("tip_more").Quiet()).At(0, -246));

    /// <summary>
    /// The area copies the widget's size at build time and has no handler until NativeOnOff sets
    /// one.
    /// </summary>
    private static Node Clickable(Node part) => part.With(new TouchArea(part.Get<Widget>().Width, part.Get<Widget>().Height));

    /// <summary>
    /// Heights are measured from the frame's edges, so both popups share the layout: at 320 the
    /// title lies at 74 and the buttons at -78.
    /// </summary>
    private Node Popup(string name, float height) =>
        Kit.Frame(name, new Vector2(632, height)).Holding(
            Kit.Title("Label_title", "exit_title", 560).At(0, height / 2 - 86),
            Kit.Button("Button_Exit", "exit_quit", OnClickExit, 278, "exit").Toned(ButtonTone.Coral)
                .At(Kit.InReadingOrder(-149), 82 - height / 2),
            Kit.Button("Button_Resume", "pause_resume", OnClickResume, 278, "play").Toned(ButtonTone.Mint)
                .At(Kit.InReadingOrder(149), 82 - height / 2));
}
