/*
 * Plays a timed clip on a card of its own. Open builds the card and puts this component on it, so
 * the node paths used below start at the card and must match the names given there. Once active,
 * Play counts frames: Show places the balls and the gauge on each one, and Tick breaks a brick and
 * updates the countdown on each full second. The reward comes from the last Tick, before Play
 * closes the screen.
 */
using Quellin.UI;

namespace Quellin.Desktop;

/// <summary>
/// The rewarded video: a volley breaks one numbered brick a second, counting down. When the last is gone the clip has
/// paid, and it closes by itself a moment later.
/// </summary>
internal sealed class RewardClip(Action onRewarded, Action close) : Component
{
    /// <summary>
    /// Both the length of the countdown and the number of bricks. It must stay above 1, since the
    /// bricks' tints divide by one less.
    /// </summary>
    public const int Seconds = 5;

    /// <summary>
    /// Must be above 0, or the loop in Play ends before the tick that pays, and at most 1, or one
    /// more tick pays again.
    /// </summary>
    private const float LingerSeconds = 0.9f;
    private const float BurstSeconds = 0.25f;
    private const int Balls = 5;
    private const float BallLagSeconds = 0.06f;
    private const float BrickSide = 84, BrickPitch = 96, BrickY = 92;
    /// <summary>
    /// The top of the bounce is 92 - 42 - 10 = 40, which puts a ball's centre 10 below the brick's
    /// lower edge.
    /// </summary>
    private const float FloorY = -128, HitY = BrickY - BrickSide / 2 - 10;

    protected override StepPhase Phase => StepPhase.None;

    public static void Open(PlayTip tip, Action onRewarded, Action onClosed) => ServiceScreen.Open("RewardClip", screen =>
    [
        screen.Card(
            new Vector2(640, 800),
            Kit.Title("Countdown").At(0, 342),
            Kit.Box("Stage", 560, 320, Theme.Night, corner: 26).At(0, 120).Clipped(560, 320)
                .Holding(Enumerable.Range(0, Seconds).Select(Brick))
                .Holding(new Node("Volley", Enumerable.Range(0, Balls).Select(Ball))),
            Kit.Gauge("Progress", 560, 22, Theme.Mint).At(0, -72),
            HouseCards.Headline(tip, 560, 32).At(0, -144),
            Kit.Body("Body", tip.BodyKey, 540, 110).At(0, -228),
            Kit.Caption("Warning", "clip_early", 560).At(0, -340)).With(new RewardClip(onRewarded, screen.Close)),
    ], onClosed);

    protected override void OnActivate() => StartSequence(Play());

    /// <summary>
    /// Centres the row on the stage: columns 0 to 4 lie at -192 to 192. Fractions are allowed, for
    /// a ball between two bricks.
    /// </summary>
    private static float ColumnX(float column) => (column - (Seconds - 1) / 2f) * BrickPitch;

    /// <summary>
    /// Each follower is fainter than the one before: 1, 0.8, 0.6, 0.4, 0.2.
    /// </summary>
    private static Node Ball(int index) => Ui.Sprite("Ball", "house_ball", 52).Faded(1 - (float)index / Balls);

    /// <summary>
    /// Column 0 bears the number 5 and column 4 the number 1. The star stays hidden until Tick
    /// breaks the brick.
    /// </summary>
    private static Node Brick(int column) => new Node(
        $"Second{column}",
        Kit.Star("Star", 64).Hidden().With(new TweenScale(0, 1) { Duration = BurstSeconds, Ease = Ease.OutBack }),
        Ui.Sprite("Brick", "house_brick", BrickSide)
            .Tinted(Color.Lerp(Theme.Coral, Theme.Gold, column / (Seconds - 1f)))
            .Holding(Ui.Digits("Number", $"{Seconds - column}", BrickSide, 44).Tinted(Theme.Ink))).At(ColumnX(column), BrickY);

    /// <summary>A ball meets the next brick at every full second, and the floor half way between.</summary>
    private static Vector2 BallAt(float time) =>
        new(ColumnX(time - 1), float.Lerp(FloorY, HitY, Math.Abs(2 * (time - MathF.Floor(time)) - 1)));

    private IEnumerable<Wait> Play()
    {
        const int Frames = GameTime.FramesPerSecond;
        // Time comes from the frame count, so the ticks fall exactly on full seconds, from 0 to 5.
        for (int frame = 0; frame < (Seconds + LingerSeconds) * Frames; frame++)
        {
            Show((float)frame / Frames);
            if (frame % Frames == 0)
            {
                Tick(frame / Frames);
            }

            yield return Wait.Frame;
        }

        close();
    }

    private void Show(float time)
    {
        Node.Get<Sprite>("Progress/Fill").FillAmount = time / Seconds;
        var balls = Node.Child("Stage/Volley").Children;
        for (int i = 0; i < balls.Count; i++)
        {
            // Followers repeat the leader's path 0.06 seconds apart, so their time starts below
            // zero; BallAt rounds down, which keeps the bounce even there.
            balls[i].LocalPosition = BallAt(time - i * BallLagSeconds);
        }
    }

    private void Tick(int second)
    {
        // At second 0 there is no brick to break, so Find gives null. Second 1 breaks column 0,
        // and second 5 the last.
        if (Node.Find($"Stage/Second{second - 1}") is { } broken)
        {
            broken.Child("Star").Active = true;
            broken.Child("Brick").With(
                new TweenScale(1, 1.5f) { Duration = BurstSeconds }, new TweenAlpha(1, 0) { Duration = BurstSeconds });
        }

        var countdown = Node.Get<Label>("Countdown");
        // Seconds 0 to 4 show 5 down to 1; second 5 falls through to the reward.
        if (second < Seconds)
        {
            countdown.Text = string.Format(World.Localization.Get("clip_countdown"), Seconds - second);
            return;
        }

        (countdown.Key, countdown.Color) = ("clip_earned", Theme.Mint);
        Node.Child("Warning").Active = false;
        onRewarded();
    }
}
