using Quellin.UI;

namespace Quellin.Play;

// Above the board: the pause and shop buttons, and between them the score header of each mode.
public static partial class PlayScene
{
    private const float HeaderY = 542;
    private const float CardWidth = 456;
    private const float CardHeight = 164;

    // The gauge's length, and the places along it at which the three stars are earned.
    private const float GaugeLength = StarRating.FullGaugeWidth;
    private static readonly float[] StarPlaces = [0, StarRating.SecondStarWidth, GaugeLength];

    private static Node Header(Game game) => new Node("TopsAni").At(0, HeaderY).Holding(
        Kit.Box("Card", CardWidth, CardHeight, Theme.Surface.Faded(0.7f), corner: 34),
        Kit.Outline("Rim", CardWidth, CardHeight, Theme.Accent.Faded(0.22f), corner: 34),
        StageHeader(),
        RecordHeader("mode_100ball", titleSize: 26),
        RecordHeader("mode_classic", titleSize: 30),
        Kit.IconButton("Button_Pause", "pause", game.OnClickPause).At(-296, 0),
        FacedButton("Button_Shop", game.OnClickShop, Kit.ButtonHeight, Kit.ButtonHeight, face: "img")
            .Set(button => button.Child("img").Holding(Kit.Icon("Icon", "shop").At(0, 2.5f)))
            .At(296, 0));

    /// <summary>The star bar fills from the side at which the language begins its lines.</summary>
    private static Node StageHeader() => new("mode_normal",
        Title(380).At(0, 54),
        Score(36).At(0, 12),
        new Node("Star").At(Kit.InReadingOrder(-GaugeLength / 2), -44).Holding(
        [
            Kit.Box("Track", GaugeLength + 6, 20, Theme.Night, corner: 10).At(Kit.InReadingOrder(GaugeLength / 2), 0),
            Kit.Box("Gage", 0, 14, Theme.Gold, corner: 7).Pivoted(Kit.ReadsRightToLeft ? 1 : 0, 0.5f),
            .. StarPlaces.Select(x => Kit.Star("Socket", 46, earned: false).At(Kit.InReadingOrder(x), 2)),
            .. StarPlaces.Select((x, i) => EarnedStar($"Star{i + 1}").At(Kit.InReadingOrder(x), 2)),
        ]));

    /// <summary>The header of a mode without stars: the present result over the best one so far.</summary>
    private static Node RecordHeader(string name, float titleSize) => new(name,
        Score(46).At(0, 28),
        Kit.Box("Chip", 250, 50, Theme.Well, corner: 25).At(0, -42),
        Ui.Sprite("Crown", "play_crown", 32).Tinted(Theme.Gold).At(-94, -41),
        Title(176, titleSize).At(18, -42));

    private static Node Title(float width, float size = 26) =>
        new("stage", Kit.Text("Label", null, width, 36, Theme.Strong with { Size = size }).Tinted(Theme.Muted));

    private static Node Score(float size) =>
        new("Score", Kit.Text("Label", null, 410, size + 14, Theme.Strong with { Size = size }));

    private static Node EarnedStar(string name)
    {
        var earn = new Clip("ingame_star", 0.6f)
            .Scale("", (0, 0.2f), (0.2f, 1.7f, Ease.Out), (0.6f, 1))
            .Rotation("", (0, -72), (0.45f, 0, Ease.Out))
            .Alpha("Glow", (0, 0), (0.15f, 1), (0.6f, 0.25f));

        return new Node(name, Kit.Glow("Glow", 110, Theme.Gold).Faded(0.25f), Kit.Star("Face", 46))
            .With(new Animation(earn)).Hidden();
    }
}
