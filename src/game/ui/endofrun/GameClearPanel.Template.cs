/*
 * Builds one tree that holds the groups for all the modes, with the buttons bound to the panel's
 * handlers. Open then chooses among the groups through ShowGroups and ShowStage, and fills in the
 * texts. The node names serve as lookup paths for the panel's properties, so they must change
 * together. Offsets that go through Kit.InReadingOrder follow the language's direction; the plain
 * ones are the same in every language.
 */
using Quellin.Core;
using Quellin.Play;

namespace Quellin.UI;

// The tree of nodes, and so the look.
public sealed partial class GameClearPanel
{
    /// <summary>
    /// CentreY is shared by the glow, the rays and the middle star, so they move together. ExitsY
    /// keeps Home level with Next and Replay, although they hang under different parents.
    /// </summary>
    private const float RibbonY = 345, CentreY = 95, ExitsY = -325;

    /// <summary>A star swoops down from the viewer, lands with a bump and settles.</summary>
    private static readonly Clip StarClip = new Clip("clear_star", 0.6f)
        .Scale("", (0, 3), (StarFall, 0.85f, Ease.In), (0.4f, 1.12f), (0.6f, 1))
        .Rotation("", (0, 80), (StarFall, 0, Ease.In))
        .Alpha("", (0, 0), (0.15f, 1));

    /// <summary>
    /// Next and Replay are both placed at the origin of "normal", since only one is shown at a
    /// time. At 472 wide and centred on 54 they span -182 to 290, which leaves the space around
    /// -246 to Home. Both gauges take their figures from Account while the tree is being built; the
    /// stars collected so far come later, through Gauge.Show at each opening.
    /// </summary>
    public static Node Build() => Kit.Screen<GameClearPanel>(TemplateName, body: "GameClear", content: panel =>
    [
        // Behind the frame, so that it never hides a text or a button.
        Festive.Confetti("Confetti"),
        Kit.Frame("Frame", new Vector2(640, 724)).At(0, -48),
        new Node("bg",
            Kit.Glow("gra_stage", 620, Theme.Accent.Faded(0.2f)),
            Festive.Rays("gra_mode", 520, Theme.Accent)).At(0, CentreY),
        new Node("mode_top",
            BalanceChip("carat", panel.OnClickStore).At(-220, 485),
            Kit.IconButton("Button_Package", "shop", panel.OnClickStorePackage, 72).At(284, 485)),
        new Node("right",
            RewardGauge.Build("stage", Account.GetRewardStart(), Prices.GaugeBonus),
            RewardGauge.Build("mode", Account.GetRewardStart_Mode(), Prices.GaugeBonus)).At(0, -180),
        new Node("left", new Node("mode_bottom", new Node("normal",
            Kit.Button("Button_Next", "clear_next", panel.OnClickNext, 472, "play").Toned(ButtonTone.Mint),
            Kit.Button("Button_RePlay", "clear_replay", panel.OnClickReplay, 472, "retry")))).At(Kit.InReadingOrder(54), ExitsY),
        new Node("bottom",
            Festive.CaratVideoButton("Button_AD", $"+{Prices.VideoReward}", panel.OnClickVideoCarat, 280, "Background"))
                .At(0, -495),
        new Node("mode_top2",
            Kit.IconButton("Button_Home", "home", panel.OnClickClose).At(Kit.InReadingOrder(-246), ExitsY),
            StageGroup(),
            ScoreGroup("mode_100ball", "balls", "score"),
            ScoreGroup("mode_classic", "infinity", "level").Holding(BestLine())),
    ]);

    /// <summary>
    /// Holds the cleared and the failed look together, and ShowStage activates one of them.
    /// Star(int) composes the names Star1 to Star3, so the numbering must stay. The side stars sit
    /// 45 lower than the middle one and just meet it before rotation: star 1 ends at -192 + 85 =
    /// -107, where star 2 begins at -108.
    /// </summary>
    private static Node StageGroup() =>
        new("mode_normal",
            new Node("clear",
                Festive.Rays("Rays", 520, Theme.Gold).At(0, CentreY),
                Heading("clear_title", Theme.Mint),
                Festive.Twinkle("Twinkle", 560, 220).At(0, CentreY)),
            new Node("fail",
                Heading("clear_failed", Theme.Coral),
                Kit.Text("Hint", "clear_failed_hint", 570, 64, Theme.Caption with { Size = 24 }).Tinted(Theme.Muted).At(0, -68)),
            Kit.Title("Label_stage").With(new ReplaceArabic { Non_Arabic_Size = 40, Arabic_Size = 50 }).At(0, 245),
            // The stars are earned from the side at which the language begins its lines, as the star bar over the board lights them.
            new Node("star",
                StarSocket("Star1", 170).Rotated(Kit.InReadingOrder(12)).At(Kit.InReadingOrder(-192), CentreY - 45),
                StarSocket("Star2", 216).At(0, CentreY),
                StarSocket("Star3", 170).Rotated(Kit.InReadingOrder(-12)).At(Kit.InReadingOrder(192), CentreY - 45)));

    /// <summary>
    /// The animation sits on the inner image, so the socket stays still while the star falls.
    /// StarClip lands at StarFall, the same constant that clearstar_effect waits for before the
    /// burst, so both move together if it changes.
    /// </summary>
    private static Node StarSocket(string name, float side) =>
        Ui.Sprite(name, "panel_star_socket", side).Holding(Ui.Sprite("img", "panel_star", side).With(new Animation(StarClip)));

    /// <summary>
    /// Serves the 100-ball and the classic mode alike, and only classic adds a best line. The
    /// digits land at 190 - 95 = 95, which equals CentreY and so centres them on the rays. KeepBest
    /// finds NewBest by name in either group. That badge reaches down to -34, and the best line, 40
    /// high around -72, starts at -52, so the two don't overlap.
    /// </summary>
    private static Node ScoreGroup(string name, string icon, string captionKey) =>
        new(name,
            Heading("clear_result", Theme.Accent),
            Kit.Icon("Icon", icon, 60).Tinted(Theme.Muted).At(0, 245),
            Kit.Strong("Label_score", captionKey).At(0, 190).Holding(
                Ui.Digits("score", "", 520, 130).Tinted(Theme.Gold).At(0, -95)
                    .Set<DigitLabel>(score => score.OutlineColor = Theme.Surface)
                    .With(new TweenScale(0.4f, 1) { Duration = 0.45f, Ease = Ease.OutBack })),
            Kit.Box("NewBest", 270, 52, Theme.Coral, corner: 26).With(Kit.Pulse(1.06f)).At(0, -8)
                .Holding(Kit.Text("Label", "clear_newbest", 236, 38, Theme.Strong with { Size = 26 })));

    /// <summary>The caption and the best score meet in the middle, the caption first in the language's reading order.</summary>
    private static Node BestLine() =>
        new Node("Label_bestscore",
            Kit.Text("Label", "maxscore", 220, 40, new(28) { Align = Kit.LineEnd }).Tinted(Theme.Muted)
                .At(Kit.InReadingOrder(-106), 0),
            Ui.Digits("bestscore", "", 200, 34, Kit.LineStart).Tinted(Theme.Text).At(Kit.InReadingOrder(120), 0)).At(0, -72);

    /// <summary>
    /// Each group that calls this gets its own ribbon at the same spot, which works because the
    /// groups are shown one at a time. The ribbon unrolls from a fifth of its width and comes to
    /// rest at 1.1 times its built size.
    /// </summary>
    private static Node Heading(string key, Color color) =>
        Festive.Ribbon("Ribbon", key, color).At(0, RibbonY)
            .With(new TweenScale(new Vector2(0.2f, 0.8f), new Vector2(1.1f)) { Duration = 0.45f, Ease = Ease.OutBack });
}
