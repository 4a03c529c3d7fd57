namespace Quellin.Tools;

/// <summary>One sine of a timbre: its frequency as a multiple of the note's, its level, and how much faster it dies.</summary>
internal readonly record struct Overtone(double Ratio, double Level, double Damping);

/// <summary>An instrument: the seconds that a note takes to swell, and the sines that it is made of.</summary>
internal sealed record Timbre(double Attack, params Overtone[] Overtones)
{
    /// <summary>A wooden bar: round, with a brief knock.</summary>
    public static Timbre Wood { get; } = new(0.002, new(1, 1, 1), new(2, 0.1, 2), new(4, 0.16, 4));

    /// <summary>A small bell.</summary>
    public static Timbre Chime { get; } = new(0.003, new(1, 1, 1), new(2, 0.28, 1.6), new(3, 0.09, 2.5), new(5.4, 0.03, 6));

    /// <summary>Nearly a pure sine; with a glide it is a drop of water.</summary>
    public static Timbre Drop { get; } = new(0.004, new(1, 1, 1), new(2, 0.08, 2));

    /// <summary>A low note with enough overtones to be heard on a small loudspeaker.</summary>
    public static Timbre Drum { get; } = new(0.004, new(1, 1, 1), new(2, 0.5, 1.4), new(3, 0.22, 2), new(4, 0.08, 3));

    /// <summary>A slow swell of two slightly detuned voices.</summary>
    public static Timbre Pad { get; } = new(0.09, new(1, 1, 1), new(1.004, 0.5, 1), new(2, 0.22, 1.2), new(3, 0.06, 1.5));
}
