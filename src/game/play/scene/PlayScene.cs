/*
 * Builds the node tree of the play scene and attaches the game logic to it. Build creates one
 * Game, hands it to the field, the bottom panel and the header, then puts the same object on the
 * root. The private helpers each return a finished subtree whose fades and clips are set up here
 * but left for other code to start.
 */
using Quellin.Core;
using Quellin.UI;

namespace Quellin.Play;

/// <summary>The scene "Game": a header, the board and two rows of buttons, over the drifting night.</summary>
public static partial class PlayScene
{
    public static IEnumerable<Node> Build()
    {
        var game = new Game();
        var centre = new Node("Anchor_Center",
            Kit.Background(() => Account.Instance._StreamBG_Accel),
            new Node("Field").At(0, BoardY).Holding(Field(game)),
            SpeedUpIcon(),
            Board(),
            new Node("Background", new Node("BackgroundAni", BottomPanel(game))),
            new Node("Tops", Header(game)),
            new Node("Panel_airplane"),
            new Node("Panel_temp"),
            CaratWarning());

        var root = new Node(SceneName.Play, new Node("Panel_Game", centre), GamePausePanel.Build(), Cover());
        return [root.With(new UIRoot(), game)];
    }

    private static Node Cover() =>
        Kit.Shield("Panel_Screen").AtDepth(Theme.CoverDepth).Holding(
            Kit.Solid("Sprite_Screen", World.PortraitScreen.X, World.PortraitScreen.Y, Theme.Night)
                .With(new TweenAlpha(1, 0) { Duration = 0.3f, Enabled = false }));

    /// <summary>It lies behind the bricks and the balls, low in the field, where there is usually room.</summary>
    private static Node SpeedUpIcon()
    {
        // The keys at 0 and 0.9 seconds are equal in both tracks, so the loop repeats without a
        // jump.
        var pulse = new Clip("accelicon", 0.9f, Loops: true)
            .Alpha("", (0, 0.25f), (0.45f, 0.55f), (0.9f, 0.25f))
            .X("", (0, -10), (0.45f, 10), (0.9f, -10));

        // The outer node fades while the inner icon pulses; on a single node, both would write the
        // same alpha.
        return new Node("accelicon", new Node("acceliconobj")
            .With(new TweenAlpha(1, 0) { Duration = 0.3f, Enabled = false })
            .Holding(Kit.Icon("accelicon", "fast", 170).Tinted(Theme.Accent).With(new Animation(pulse)).Hidden()))
            .At(0, -305);
    }

    private static Node CaratWarning()
    {
        // Names the box and addresses it in both tracks of the clip, so the two uses must stay
        // equal.
        const string Card = "Sprite_Background";
        var show = new Clip("WarningRuby", 2)
            .Alpha(Card, (0, 0), (0.15f, 1), (1.7f, 1), (2, 0))
            .Scale(Card, (0, 0.8f), (0.25f, 1, Ease.OutBack));

        return new Node("Warning").With(new Animation(show)).Hidden().Holding(
            Kit.Box(Card, 580, 112, Theme.Surface, corner: 34).Holding(
                Kit.Outline("Rim", 580, 112, Theme.Coral, corner: 34),
                Kit.Carat("Carat", 56).At(-230, 0),
                Kit.Strong("Label", width: 440, height: 64).At(34, 0)));
    }
}
