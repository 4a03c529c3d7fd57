using System.Collections.Immutable;

namespace Quellin.Platform;

/// <summary>A value at a time in seconds, and the way it is approached from the key before. Usually written as a tuple.</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.InOut)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>
/// A named animation: keyframes for nodes at paths below the node that plays it ("" is that node itself).
/// A clip never changes, so copies of a template can share one:
/// <c>new Clip("pop", 0.3f).Scale("Body", (0, 0), (0.3f, 1, Ease.OutBack)).Alpha("", (0, 0), (0.1f, 1))</c>.
/// </summary>
public sealed record Clip(string Name, float Length, bool Loops = false)
{
    internal ImmutableArray<Track> Tracks { get; private init; } = [];
    internal ImmutableArray<(float Time, Action<Node> Call)> Events { get; private init; } = [];

    public Clip X(string path, params Keyframe[] keys) => Animate(path, static (node, x) => node.LocalX = x, keys);

    public Clip Y(string path, params Keyframe[] keys) => Animate(path, static (node, y) => node.LocalY = y, keys);

    public Clip Scale(string path, params Keyframe[] keys) =>
        Animate(path, static (node, s) => node.LocalScale = new Vector2(s), keys);

    public Clip ScaleX(string path, params Keyframe[] keys) =>
        Animate(path, static (node, x) => node.LocalScale = node.LocalScale with { X = x }, keys);

    public Clip ScaleY(string path, params Keyframe[] keys) =>
        Animate(path, static (node, y) => node.LocalScale = node.LocalScale with { Y = y }, keys);

    public Clip Rotation(string path, params Keyframe[] keys) =>
        Animate(path, static (node, angle) => node.LocalRotation = angle, keys);

    public Clip Alpha(string path, params Keyframe[] keys) => Animate(path, static (node, alpha) => node.Alpha = alpha, keys);

    /// <summary>A track of any other value.</summary>
    public Clip Animate(string path, Action<Node, float> apply, params Keyframe[] keys) =>
        this with { Tracks = Tracks.Add(new Track(path, apply, keys)) };

    /// <summary>Calls back, with the playing node, when forward play passes the time.</summary>
    public Clip Call(float time, Action<Node> call) => this with { Events = Events.Add((time, call)) };

    internal sealed record Track(string Path, Action<Node, float> Apply, Keyframe[] Keys)
    {
        public float ValueAt(float time)
        {
            int next = 0;
            while (next < Keys.Length && Keys[next].Time <= time)
            {
                next++;
            }

            if (next == 0 || next == Keys.Length)
            {
                return Keys[Math.Max(next - 1, 0)].Value;
            }

            var (from, to) = (Keys[next - 1], Keys[next]);
            return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
        }
    }
}
