/*
 * Builds the screen on which the player reads and accepts two texts, one above the other, and
 * fades it in. It keeps no state: each tick box and link only calls the StartManager given to
 * Build, and Document makes the scrolling text with its bar. ThumbY turns a text's scroll position
 * into the height of that bar's thumb.
 */
using Quellin.UI;

namespace Quellin.Lobby;

/// <summary>The terms and the privacy policy, each with a box to tick and a link to its page.</summary>
public static class ConsentScreen
{
    public const string Name = "Terms", TermsBox = "terms_default", PrivacyBox = "privacy_default";

    private const float CardWidth = 660, CardHeight = 422, Margin = 24;
    private const float TextHeight = 520;

    /// <summary>The thumb's y at the start of a text, from the card's top edge, and how far it moves to the end.</summary>
    private const float ThumbTop = -64, ThumbTravel = 294;

    public static Node Build(StartManager manager) =>
        Kit.Shield(Name).With(new TweenAlpha(0, 1) { Duration = 0.25f }).Holding(
            Kit.Background(),
            Kit.Title("Title", "consent_title", CardWidth).At(0, 580),
            Kit.Caption("Hint", "consent_hint", CardWidth).At(0, 526),
            Document("terms", "consent_terms").At(0, 280),
            TickBox(TermsBox, "consent_terms_agree", manager.OnTermsDefault).At(-90, 14),
            Link("Button_terms", manager.OpenLink_serviceko).At(250, 14),
            Document("privacy", "consent_privacy").At(0, -270),
            TickBox(PrivacyBox, "consent_privacy_agree", manager.OnPrivacyDefault).At(-90, -536),
            Link("Button_privacy", manager.OpenLink_policyko).At(250, -536));

    /// <summary>
    /// With MaxY at 146, a ContentY of 0 gives -64, 73 gives -211 and 146 gives -358, where the 80
    /// high thumb meets the track's lower end. MaxY must not be zero, so TextHeight has to stay
    /// above the window's height.
    /// </summary>
    public static float ThumbY(ScrollView text) => ThumbTop - ThumbTravel * text.ContentY / text.MaxY;

    private static Node Document(string name, string key)
    {
        const float WindowHeight = CardHeight - 2 * Margin, Overflow = TextHeight - WindowHeight;
        var style = Theme.Body with { Align = TextAlign.Left, AtTop = true };
        // Lowering the label by half the overflow puts its upper edge level with the window's: 520
        // / 2 - 73 = 187 = 374 / 2. Scrolling by the whole overflow then brings the last line into
        // view.
        var content = new Node("Content", Kit.Text("Label", key, CardWidth - 100, TextHeight, style).At(-14, -Overflow / 2));
        var thumb = Kit.Box("Thumb", 10, 80, Theme.Accent, corner: 5).At(0, ThumbTop);
        var scroll = new ScrollView(CardWidth, WindowHeight, content) { MaxY = Overflow };
        return Kit.Box(name, CardWidth, CardHeight, Theme.Surface).Holding(
            new Node("View", content).With(scroll).Clipped(CardWidth, WindowHeight),
            new Node("ScrollBar", Kit.Box("Track", 10, WindowHeight, Theme.Well, corner: 5).At(0, -CardHeight / 2), thumb)
                .At(CardWidth / 2 - Margin, CardHeight / 2));
    }

    /// <summary>
    /// The button spans the box and its label, so a click on the words counts too. The check starts
    /// hidden, and a click does no more here than call onClick.
    /// </summary>
    private static Node TickBox(string name, string key, Action onClick) =>
        new Node(name,
            Kit.Box("box", 56, 56, Theme.Well, corner: 16).At(-208, 0).Holding(
                Kit.Outline("Rim", 56, 56, Theme.Accent, corner: 16),
                Kit.Box("check", 56, 56, Theme.Mint, corner: 16)
                    .Holding(Kit.Icon("Icon", "check", 42).Tinted(Theme.Ink)).Hidden()),
            Kit.Text("Label", key, 390, 44, Theme.Strong with { Size = 27, Align = TextAlign.Left }).At(32, 0))
        .With(new Button(480, 84) { OnClick = onClick });

    private static Node Link(string name, Action onClick) =>
        Kit.BareButton(name, onClick, 160, 68).Holding(
            Kit.Icon("Icon", "link", 30).At(-48, 2),
            Kit.Text("Label", "consent_link", 92, 34, Theme.Strong with { Size = 22 }).At(20, 2)).Quiet();
}
