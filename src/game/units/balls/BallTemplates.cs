using Quellin.Core;

namespace Quellin.Units;

/// <summary>The ball and its three markers. Each takes its skin when it is initialised.</summary>
internal static class BallTemplates
{
    public static IEnumerable<(string, Func<Node>)> All =>
    [
        ("Ball", Plain),
        ("ball_firstdown", Plain),
        ("ball_waiting", Plain),
        ("ball_refelct", () => Plain().Glowing().Faded(0.6f)),
    ];

    private static Node Plain() =>
        Ui.Sprite("Ball", BallSkins.SpriteName(SkinCode.Starter), BallSkins.Side(SkinCode.Starter)).With(new Ball());
}
