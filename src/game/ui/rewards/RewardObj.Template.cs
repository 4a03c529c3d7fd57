/*
 * Builds the reward popup's node tree and ties it to its behaviour. The component is made first,
 * so that the buttons can take its methods as click handlers, and joins the root node last. The
 * node names are a contract: the popup's lookups find "Reward", "name", "Button_ad",
 * "Button_close" and "Burst" by these strings.
 */
namespace Quellin.UI;

// The tree of nodes, and so the look.
public sealed partial class RewardObj
{
    /// <summary>
    /// Present moves the collect button to -ButtonX while the offer shows and to 0 without it.
    /// Centres 268 apart leave a gap of 18 between buttons 250 wide.
    /// </summary>
    private const float ButtonX = 134, ButtonY = -200, ButtonWidth = 250;
    private const float GemY = 100;

    public static Node Build()
    {
        var popup = new RewardObj();
        var body = new Node("Reward",
            Kit.Frame("Sprite_Background", new Vector2(590, 580)),
            Festive.Rays("Rays", 520, Theme.Gold).At(0, GemY - 20),
            Festive.Ribbon("Ribbon", "reward_title", Theme.Accent).Scaled(0.9f).At(0, 280),
            Gems().At(0, GemY),
            Festive.Twinkle("Twinkle", 380, 220).At(0, GemY),
            Kit.Text("name", null, 500, 76, Theme.Title with { Size = 56 }).Tinted(Theme.Gold).At(0, -75),
            Kit.Button("Button_close", "reward_collect", popup.CloseRewardObj, ButtonWidth).At(0, ButtonY),
            Festive.CaratVideoButton("Button_ad", "", popup.MoreAdBtn, ButtonWidth).At(Kit.InReadingOrder(ButtonX), ButtonY),
            GemBurst().At(0, GemY));
        // Close_Temp plays both tweens backwards and waits SwapSeconds before it changes the
        // amount, so their duration must not outlast that wait. The backdrop is outside the body
        // and so does not shrink with it.
        body.With(
            new TweenScale(0, 1) { Duration = SwapSeconds, Ease = Ease.OutBack },
            new TweenAlpha(0, 1) { Duration = SwapSeconds, Ease = Ease.Out });
        return new Node(TemplateName, Kit.Backdrop(), body).With(popup).AtDepth(Theme.DialogDepth);
    }

    private static Node Gems() =>
        new("Gems",
            Kit.Carat("Left", 110).Rotated(20).At(-105, -35),
            Kit.Carat("Right", 110).Rotated(-20).At(105, -35),
            Kit.Carat("Middle", 200).With(Kit.Pulse(1.05f)));

    private static Node GemBurst() => new Node("Burst").With(new ParticleSystem
    {
        SpriteName = "ui_carat",
        Count = 18,
        StartDelay = 0.15f,
        Lifetime = 1.1f,
        Speed = (450, 900),
        StartSize = (24, 46),
        Radius = 70,
        Arc = 220,
        ShapeRotation = 90,
        Gravity = 1100,
        Drag = 1.6f,
        Spin = 300,
        UsesRealTime = true,
    });
}
