/*
 * Pairs template names with functions that assemble each effect from sprites, particles, a clip
 * and a component that ends it. A ClipEffect takes its duration from its longest clip, so a clip
 * here must last as long as the particles beside it, or they are cut off when the copy goes back.
 * That component also decides which pool the copy returns to.
 */
using static Quellin.Units.EffectParts;
using static Quellin.Units.UnitLook;

namespace Quellin.Units;

/// <summary>The effects of a volley: wall glows, bursts and blasts.</summary>
internal static class HitTemplates
{
    /// <summary>
    /// Shared by the points clip and the shards' lifetime, so the burst and its pieces end
    /// together.
    /// </summary>
    private const float BurstTime = 0.7f;
    private const float BlastTime = 0.6f;

    /// <summary>
    /// The empty path means the animated node itself, so both halves fade as one.
    /// </summary>
    private static readonly Clip GlowClip =
        new Clip(NonVisualEffect_Effect.ClipName, 0.35f).Alpha("", (0, 1), (0.35f, 0, Ease.Linear));

    private static readonly Clip PointsClip = new Clip("points", BurstTime)
        .Scale("Label_score", (0, 0.5f), (0.18f, 1, Ease.OutBack))
        .Y("Label_score", (0, 0), (BurstTime, 34, Ease.Out))
        .Alpha("Label_score", (0.45f, 1), (BurstTime, 0));

    /// <summary>
    /// The line blasts get their component here because they differ in pool: Block_X and Block_Y go
    /// back to the item pool, Block_3bomb to the general one.
    /// </summary>
    public static IEnumerable<(string, Func<Node>)> All =>
    [
        ("fx_wall_hit", WallGlow),
        ("bricks_hit_02", BrickBurst),
        ("Bomb", RoundBlast),
        ("Block_X", () => LineBlast("Block_X", FieldSize.X, Fire).With(new NonVisualEffect_Effect_Item())),
        ("Block_Y", () => LineBlast("Block_Y", FieldSize.Y, Fire).Rotated(90).With(new NonVisualEffect_Effect_Item())),
        ("Block_3bomb", () => LineBlast("Block_3bomb", FieldSize.X, Mint).With(new NonVisualEffect())),
    ];

    private static Node WallGlow() => new Node(
            "Glow",
            GlowHalf("img_top", "fx_wall_glow_up", 0),
            GlowHalf("img_bottom", "fx_wall_glow_down", 1))
        .Playing(GlowClip).With(new NonVisualEffect_Effect());

    /// <summary>
    /// The pivot lies on the edge where the halves meet, so a change of height moves only the far
    /// end. For a hit at x = 300 on the top wall, the bottom half shrinks to 377 - 300 = 77 while
    /// the top half is capped at 200. NonVisualEffect_Effect finds the halves by these names.
    /// </summary>
    private static Node GlowHalf(string name, string sprite, float root) =>
        Ui.Sprite(name, sprite, 72, NonVisualEffect_Effect.HalfLength).Pivoted(0.5f, root).Tinted(Violet).Glowing();

    private static Node BrickBurst() => new Node(
            "Burst",
            Pieces("bricks_clear_0", "fx_shard", count: 10, arc: 360),
            Pieces("bricks_clear_1", "fx_shard_triangle", count: 7, arc: 300),
            Ui.Digits("Label_score", "", 90, 28).Set<DigitLabel>(label => (label.Prefix, label.OutlineColor) = ("+", Ink)))
        .AtDepth(Front).Playing(PointsClip).With(new VisualEffect_Effect_Item());

    private static Node Pieces(string name, string sprite, int count, float arc) =>
        new Node(name, Flare("Flare", Violet, 190, 0.25f), Ring("Ring", Violet, 130, 0.22f)).With(new ParticleSystem
        {
            SpriteName = sprite,
            Color = Violet,
            Size = new Vector2(30),
            Count = count,
            Arc = arc,
            Radius = 12,
            Lifetime = BurstTime,
            Speed = (90, 300),
            Drag = 4,
            Gravity = 520,
            Spin = 420,
            StartSize = (13, 26),
            EndScale = 0.25f,
            FadeFrom = 0.55f,
        });

    /// <summary>
    /// The clip moves the heart only for its first 0.1 seconds, but its full length keeps the blast
    /// alive until the embers are gone.
    /// </summary>
    private static Node RoundBlast() => new Node(
            "Bomb",
            Flare("Fire", Fire, 440, 0.45f),
            Flare("Heart", Color.White, 240, 0.25f),
            Ring("Wave", Gold, 300, 0.32f),
            Glints("Embers", Gold, 20, 150, BlastTime))
        .AtDepth(Front).Playing(new Clip("Bomb", BlastTime).Scale("Heart", (0, 0.6f), (0.1f, 1, Ease.Out)))
        .With(new EffectSound("Bomb"), new NonVisualEffect_Effect_Item());

    /// <summary>
    /// The name serves as node, clip and sound name alike. The beam is gone after 0.42 seconds, and
    /// the clip runs on to 0.6 for the embers, which start at least 20 units inside the beam's
    /// ends.
    /// </summary>
    private static Node LineBlast(string name, float length, Color color) => new Node(
            name,
            Beam(length, 130, color),
            Glints("Embers", Color.Lerp(color, Color.White, 0.4f), 26, 60, BlastTime, new Vector2(length - 40, 20)))
        .AtDepth(Front).Playing(BeamClip(name, 0.42f, BlastTime)).With(new EffectSound(name));
}
