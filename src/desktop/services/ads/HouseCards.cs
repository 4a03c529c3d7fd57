/*
 * Builds the node trees that show a tip: two banner shapes, which share one backing card, and the
 * full-screen card. The tip's texts are passed on as keys, and positions count from the centre of
 * the parent. RewardClip borrows the headline for its own card.
 */
using Quellin.UI;

namespace Quellin.Desktop;

/// <summary>The looks of a tip. The banners stay inside the space that the screens keep clear for them.</summary>
internal static class HouseCards
{
    /// <summary>
    /// Width over height, 1.75: a picture 560 wide is 320 high, and the strip's, 108 wide, is about
    /// 62 high and fits its 78.
    /// </summary>
    private const float PictureAspect = 560f / 320;

    /// <summary>Within the top 90 units; the picture comes first in the language's reading order.</summary>
    public static Node Strip(PlayTip tip) => Banner(696, 78, corner: 20).At(0, 591).Holding(
        Picture(tip, 108).At(Kit.InReadingOrder(-284), 0),
        Headline(tip, 534, 22).At(Kit.InReadingOrder(56), 16),
        Kit.Text("Body", tip.BodyKey, 534, 30, new TextStyle(21)).At(Kit.InReadingOrder(56), -15));

    /// <summary>Within 270 × 225 at the top.</summary>
    public static Node Square(PlayTip tip) => Banner(270, 202, corner: 28).At(0, 521).Holding(
        Kit.TipTag("Tag").At(0, 68),
        Headline(tip, 236, 23).At(0, 26),
        Kit.Text("Body", tip.BodyKey, 236, 92, Theme.Caption with { Size = 20 }).At(0, -41));

    /// <summary>
    /// The button closes the screen just as the card's cross does, so either way the caller's close
    /// callback follows.
    /// </summary>
    public static IEnumerable<Node> FullScreen(PlayTip tip, ServiceScreen screen) =>
    [
        screen.Card(
            new Vector2(640, 820),
            Kit.Title("Title", "tip_label").At(0, 352),
            Picture(tip, 560).At(0, 130),
            Headline(tip, 560, 38).At(0, -84),
            Kit.Body("Body", tip.BodyKey, 540, 120).At(0, -176),
            Kit.Button("Button_continue", "tip_continue", screen.Close, width: 340).At(0, -320)),
    ];

    /// <summary>
    /// The box is 1.45 times the letter size, so size 22 gets a height of about 32.
    /// </summary>
    public static Node Headline(PlayTip tip, float width, float size) =>
        Kit.Text("Headline", tip.TitleKey, width, size * 1.45f, Theme.Strong with { Size = size }).Tinted(Theme.Gold);

    private static Node Picture(PlayTip tip, float width) => Ui.Sprite("Picture", tip.Picture, width, width / PictureAspect);

    /// <summary>
    /// The touch area covers the whole card. The fade belongs to the card, which a banner builds
    /// anew for each tip, so each new tip fades in.
    /// </summary>
    private static Node Banner(float width, float height, float corner) =>
        Kit.Box("Card", width, height, Theme.Surface, corner)
            .With(new TouchArea(width, height), new TweenAlpha(0, 1) { Duration = 0.2f })
            .Holding(Kit.Outline("Rim", width, height, Theme.Accent.Faded(0.35f), corner));
}
