using System.Diagnostics;

namespace Quellin.Desktop;

/// <summary>
/// Copies of one clip that start together, such as a chain of bombs that go off in one frame, add the same wave onto itself:
/// they are heard as one sound, only louder, and a few of them clip. This tells when a start joins the copy just begun.
/// </summary>
internal sealed class Unison
{
    /// <summary>
    /// A start this soon after the last is heard as part of it. Eight bombs on eight frames in a row would sum to 2 dB over full
    /// scale; with their starts this far apart, they peak 3.6 dB below it.
    /// </summary>
    public static readonly TimeSpan Together = TimeSpan.FromMilliseconds(50);

    private readonly Dictionary<string, (long At, int Sounding)> _starts = [];

    /// <summary>The sounding that a start of the clip at <paramref name="at"/> joins, or null when it is a sound of its own.</summary>
    public int? Joins(string clip, long at) =>
        _starts.TryGetValue(clip, out var start) && Stopwatch.GetElapsedTime(start.At, at) < Together ? start.Sounding : null;

    public void Started(string clip, long at, int sounding) => _starts[clip] = (at, sounding);
}
