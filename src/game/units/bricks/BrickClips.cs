/*
 * Defines the clips as two static arrays, which the templates hand to Animation components, so
 * copies share the same clip objects. The brick's node plays the first array, whose paths lead to
 * its body and the flash inside it. The node that holds the two shutter leaves plays the second,
 * so a shutter can move while the body plays a clip of its own. The paths are plain names and must
 * match the nodes that BrickTemplates builds.
 */
namespace Quellin.Units;

/// <summary>The bricks' animations. They move the body only, never the brick's node, which carries the collider.</summary>
internal static class BrickClips
{
    public const string Body = "Sprite_Body";

    public const string Rest = "rest";
    public const string Appear = "blockappear";
    public const string ShutterAppear = "blockappear2";
    public const string TurnEven = "appear_block_0_2_4";
    public const string TurnOdd = "appear_block_1_3";
    public const string Damage = "BrickDamage_2";
    public const string Close = "close";
    public const string Open = "open";

    /// <summary>
    /// A leaf is 37 units wide, so an open one still shows 7.4 units at its edge.
    /// </summary>
    private const float OpenLeaf = 0.2f;

    public static readonly Clip[] OfBrick =
    [
        Pose(Rest, 0),
        Pose(Appear, 0.16f, scale: [(0, 0.5f), (0.16f, 1, Ease.Out)], alpha: [(0, 0), (0.12f, 1)]),
        Pose(ShutterAppear, 0.16f, alpha: [(0, 0), (0.16f, 1)]),
        Pose(TurnEven, 0.3f, y: [(0, 0), (0.07f, -6, Ease.Out), (0.19f, 2), (0.3f, 0)]),
        Pose(TurnOdd, 0.3f, y: [(0, 0), (0.09f, -6, Ease.Out), (0.21f, 2), (0.3f, 0)]),
        Pose(Damage, 0.14f, scale: [(0, 0.91f), (0.14f, 1, Ease.Out)], flash: [(0, 0.55f), (0.14f, 0, Ease.Out)]),
    ];

    public static readonly Clip[] OfShutter = [Leaves(Close, OpenLeaf, 1), Leaves(Open, 1, OpenLeaf)];

    /// <summary>Every clip sets all four values, so that one that is cut short leaves nothing behind.</summary>
    private static Clip Pose(
        string name, float length,
        Keyframe[]? scale = null, Keyframe[]? y = null, Keyframe[]? alpha = null, Keyframe[]? flash = null) =>
        new Clip(name, length)
            .Scale(Body, scale ?? [(0, 1)])
            .Y(Body, y ?? [(0, 0)])
            .Alpha(Body, alpha ?? [(0, 1)])
            .Alpha($"{Body}/Flash", flash ?? [(0, 0)]);

    /// <summary>
    /// The leaves are pivoted on their outer edges, so scaling alone makes them meet in the middle.
    /// </summary>
    private static Clip Leaves(string name, float from, float to) => new Clip(name, 0.25f)
        .ScaleX("Sprite_Body_D1", (0, from), (0.25f, to))
        .ScaleX("Sprite_Body_D2", (0, from), (0.25f, to));
}
