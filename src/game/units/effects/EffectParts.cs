using Quellin.UI;

namespace Quellin.Units;

/// <summary>The pieces from which the effects are put together. All of them add light to what lies below.</summary>
internal static class EffectParts
{
    /// <summary>The depth that puts an effect in front of the board and behind the dialogs.</summary>
    public const int Front = Theme.DialogDepth / 2;

    /// <summary>A level beam with a white core, for <see cref="BeamClip"/> to play.</summary>
    public static Node Beam(float length, float thickness, Color color) => Ui.Sprite("Beam", "fx_beam", length, thickness)
        .Tinted(color).Glowing()
        .Holding(Ui.Sprite("Core", "fx_beam", length, thickness / 3).Glowing());

    /// <summary>The beam flares, thins and fades within the time; the clip may run on for the sake of particles.</summary>
    public static Clip BeamClip(string name, float time, float length = 0) => new Clip(name, Math.Max(time, length))
        .ScaleY("Beam", (0, 0.5f), (time * 0.2f, 1, Ease.Out), (time, 0.15f))
        .Alpha("Beam", (time * 0.3f, 1), (time, 0));

    /// <summary>A ball of light that swells a little and fades.</summary>
    public static Node Flare(string name, Color color, float size, float lifetime, float delay = 0) =>
        Swelling(name, "fx_glow", color, size * 0.7f, size, lifetime, delay);

    /// <summary>A shock wave that spreads to the size.</summary>
    public static Node Ring(string name, Color color, float size, float lifetime, float delay = 0) =>
        Swelling(name, "fx_ring", color, size * 0.25f, size, lifetime, delay);

    /// <summary>Glints that fly apart from anywhere in the area, about as far as the reach.</summary>
    public static Node Glints(
        string name, Color color, int count, float reach, float lifetime, Vector2 area = default, float delay = 0) =>
        new Node(name).With(new ParticleSystem
        {
            SpriteName = "fx_spark",
            Color = color,
            Additive = true,
            Size = area,
            Count = count,
            StartDelay = delay,
            Lifetime = lifetime,
            Speed = (reach * 2, reach * 5.5f),
            Drag = 5,
            StartSize = (18, 40),
            EndScale = 0.3f,
            Spin = 180,
        });

    /// <summary>Streaks of light that race from anywhere in the area along a heading (90 is up).</summary>
    public static Node Streaks(string name, Color color, int count, Vector2 area, float heading, float speed, float duration) =>
        new Node(name).With(new ParticleSystem
        {
            SpriteName = "fx_streak",
            Color = color,
            Additive = true,
            Size = area,
            Count = count,
            Duration = duration,
            Lifetime = 0.45f,
            Arc = 0,
            ShapeRotation = heading,
            FacesDirection = true,
            Speed = (speed * 0.7f, speed),
            StartSize = (60, 130),
        });

    /// <summary>Streaks that are drawn in from a circle to its centre.</summary>
    public static Node Gathering(string name, Color color, int count, float radius, float duration) =>
        new Node(name).With(new ParticleSystem
        {
            SpriteName = "fx_streak",
            Color = color,
            Additive = true,
            Count = count,
            Duration = duration,
            Lifetime = 0.3f,
            Radius = radius,
            Speed = (-radius * 3, -radius * 2.4f),
            FacesDirection = true,
            StartRotation = 180,
            StartSize = (radius * 0.25f, radius * 0.4f),
            EndScale = 0.5f,
            FadeFrom = 0.7f,
        });

    public static Node Playing(this Node node, Clip clip) => node.With(new Animation(clip) { PlaysOnActivate = true });

    public static Node Sounding(this Node node, string clip) => node.With(new EffectSound(clip) { PlaysOnActivate = true });

    private static Node Swelling(string name, string sprite, Color color, float from, float to, float lifetime, float delay) =>
        new Node(name).With(new ParticleSystem
        {
            SpriteName = sprite,
            Color = color,
            Additive = true,
            Count = 1,
            StartDelay = delay,
            Lifetime = lifetime,
            StartSize = (from, from),
            EndScale = to / from,
            FadeFrom = 0.15f,
        });
}
