using Quellin.Core;

namespace Quellin.UI;

// The tree of nodes, and so the look.
public sealed partial class CScrollBar_Stage
{
    private const string ClearedFace = "quellin_intitle_stage_bg_1", NextFace = "quellin_intitle_stage_bg_2";
    private const float ColumnPitch = 154, FaceSide = 112, PathWidth = 10;
    private const float CapHeight = 170, StartCapY = -55;

    private static readonly Color UnlitPath = Color.Hex(0x38337C);

    private static readonly Clip Beckon = new Clip("beckon", 1.5f, Loops: true)
        .Scale("Halo", (0, 1), (1.2f, 1.4f, Ease.Out))
        .Alpha("Halo", (0, 0.9f), (1.2f, 0, Ease.Linear))
        .Scale("Play", (0, 1), (0.2f, 1.2f), (0.7f, 1));

    public static Node Build(string name)
    {
        var cell = new CScrollBar_Stage();
        for (int column = 0; column < StageRows.StagesPerRow; column++)
        {
            cell._stages[column] = cell.Stage(column);
        }

        return new Node(name,
        [
            Ui.Sprite("Stage-0", "lobby_cap_start", World.PortraitScreen.X, CapHeight),
            Kit.Solid("line_1", 3 * ColumnPitch, PathWidth, UnlitPath).Holding(
                Numbered(3, n => Kit.Solid($"line_on_{n}", ColumnPitch, PathWidth, Theme.Accent).At((n - 2) * ColumnPitch, 0))),
            Bend("line_2", "line_on_4", side: 1),
            Bend("line_3", "line_on_5", side: -1),
            .. cell._stages,
        ]).With(cell);
    }

    private static IEnumerable<Node> Numbered(int count, Func<int, Node> build) => Enumerable.Range(1, count).Select(build);

    private static Node Bend(string name, string litName, int side)
    {
        static Node Arc(string name, Color color) => Ui.Sprite(name, "lobby_bend", 110, 176).Tinted(color);

        return Arc(name, UnlitPath).Holding(Arc(litName, Theme.Accent)).Scaled(side, 1).At(side * 286, StageRows.y_distance / 2);
    }

    /// <summary>It adds its light to the face, which keeps even a locked stage's dim grey readable.</summary>
    private static Node Digit(int place) => Ui.Sprite($"{place}", DigitLabel.SpriteOf(0), 28, 35).Glowing();

    private static Node Highlight() =>
        new Node("fx_stage_ing",
            Kit.Glow("Glow", 270, Theme.Coral.Faded(0.16f)),
            Kit.Outline("Halo", FaceSide, FaceSide, Theme.Gold, corner: 36),
            // The map is a picture that stays as it is in every language, and its way from stage to stage with it.
            Kit.Icon("Play", "play", 34).Set<Sprite>(play => play.Mirrored = false).At(0, -22))
            .With(new Animation(Beckon) { PlaysOnActivate = true });

    private Node Stage(int column) =>
        new Node($"Stage-{column + 1}",
                Ui.Sprite("StageBtn", ClearedFace, FaceSide).Holding(
                    Highlight(),
                    // A stage's stars are a tally read as the star bar over the board fills, though the map itself stays.
                    Ui.Sprite("Star", "lobby_star_sockets", 90, 30).At(0, -22).Holding(
                        Numbered(StageStar.MaxStars, n => Kit.Star($"{n}", 30).At(Kit.InReadingOrder((n - 2) * 29), 0)))),
                Ui.Sprite("stage_lock", "lobby_stage_locked", FaceSide).Holding(
                    Kit.Icon("Icon", "lock", 30).Tinted(Theme.Accent.Faded(0.5f)).At(0, -22)),
                new Node("Name", Numbered(MaxDigits, Digit)))
            .With(new Button(FaceSide + 12, FaceSide + 12) { OnClick = () => OnStageClicked(column) })
            .At((column - 1.5f) * ColumnPitch, 0);
}
