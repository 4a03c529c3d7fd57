using Quellin.UI;
using Quellin.Units;

namespace Quellin.Lobby;

/// <summary>
/// The name rises under three bricks, with a ball resting in its Q. After the loading, the ball breaks the bricks and
/// drops onto the i.
/// </summary>
public static class LogoIntro
{
    /// <summary>Also the name of the jingle.</summary>
    public const string ClipName = "start_sound";

    /// <summary>The clip halts here while the game loads, so nothing is in mid-move at this time.</summary>
    public const float HaltTime = 0.5f;

    private const float Launch = 0.55f, Hit = 0.75f, Landing = 1.05f, Length = 1.7f;
    private const float BrickY = 190, BrickSide = 64, BrickPitch = 74;

    /// <summary>The bricks appear on the jingle's first three notes.</summary>
    private const float FirstNote = 0.04f, NoteGap = 0.13f;

    private static readonly Color[] BrickColors = [Theme.Gold, Theme.Mint, Theme.Coral];

    public static Node Build(string name) =>
        Wordmark.Build(name)
            .Holding(BrickColors.SelectMany(Brick))
            .Holding(Burst("Sparks", "fx_spark", Theme.Gold, gravity: 0).At(Wordmark.Dot.X, Wordmark.Dot.Y))
            .With(new Animation(WithBricks(WithLetters(BallFlight()))), new EffectSound(ClipName) { PlaysOnActivate = true })
            .Scaled(1.08f);

    private static IEnumerable<Node> Brick(Color color, int index) =>
    [
        Ui.Sprite($"Brick{index}", "logo_brick", BrickSide).Tinted(color).At((index - 1) * BrickPitch, BrickY),
        Burst($"Shards{index}", "fx_shard", color, gravity: 700).At((index - 1) * BrickPitch, BrickY),
    ];

    private static Node Burst(string name, string sprite, Color color, float gravity) =>
        new Node(name).With(new ParticleSystem
        {
            SpriteName = sprite,
            Color = color,
            Count = 11,
            Lifetime = 0.65f,
            Speed = (120, 340),
            StartSize = (16, 34),
            EndScale = 0.3f,
            Gravity = gravity,
            Drag = 2.5f,
            Spin = 300,
            PlaysOnActivate = false,
        });

    private static Clip BallFlight()
    {
        var (from, to) = (Wordmark.CentreOfQ, Wordmark.Dot);
        return new Clip(ClipName, Length)
            .Scale("Ball", (0.3f, 0), (0.48f, 1.5f, Ease.OutBack), (Launch, 1.5f), (Landing, 1))
            .X("Ball", (Launch, from.X), (Hit, 0, Ease.Linear), (Landing, to.X, Ease.Linear))
            .Y("Ball", (Launch, from.Y), (Hit, BrickY - BrickSide / 2, Ease.Linear), (Landing, to.Y - 10, Ease.In),
                (Landing + 0.14f, to.Y + 26, Ease.Out), (Landing + 0.3f, to.Y, Ease.In))
            .Call(Landing, logo => logo.Get<ParticleSystem>("Sparks").Play());
    }

    private static Clip WithLetters(Clip clip)
    {
        for (int i = 0; i < Wordmark.Letters; i++)
        {
            float start = 0.035f * i;
            clip = clip
                .Y(Wordmark.Letter(i), (start, -46), (start + 0.28f, 0, Ease.OutBack))
                .Alpha(Wordmark.Letter(i), (start, 0), (start + 0.16f, 1));
        }

        return clip;
    }

    private static Clip WithBricks(Clip clip)
    {
        for (int i = 0; i < BrickColors.Length; i++)
        {
            // The ball strikes the middle brick, and the blast takes its neighbours.
            float appears = FirstNote + i * NoteGap, breaks = Hit + Math.Abs(i - 1) * 0.06f;
            string shards = $"Shards{i}";
            clip = clip
                .Scale($"Brick{i}", (appears, 0), (appears + 0.18f, 1, Ease.OutBack), (breaks, 0, Ease.Hold))
                .Call(breaks, logo => logo.Get<ParticleSystem>(shards).Play());
        }

        return clip;
    }
}
