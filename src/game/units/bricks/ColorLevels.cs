namespace Quellin.Units;

/// <summary>The eight colour levels of a brick, from yellow (1, the weakest) to red (8); 0 is no level yet.</summary>
public static class ColorLevels
{
    public const int Count = 8;

    // Made once, so that a hit builds no text.
    private static readonly string[][] Sprites =
        [Names("brick_", ""), Names("brick_", "_1"), Names("brick_lock_", ""), Names("brick_lock_", "_1")];

    private static readonly Color[] Sparks =
    [
        Color.Rgb(255, 230, 0), Color.Rgb(150, 255, 0), Color.Rgb(17, 255, 0), Color.Rgb(0, 235, 255),
        Color.Rgb(0, 91, 255), Color.Rgb(148, 0, 255), Color.Rgb(255, 0, 250), Color.Rgb(255, 0, 7),
    ];

    private static readonly Color[] Bursts =
    [
        Color.Rgb(255, 206, 0), Color.Rgb(182, 255, 0), Color.Rgb(67, 255, 0), Color.Rgb(0, 255, 242),
        Color.Rgb(0, 142, 255), Color.Rgb(129, 0, 255), Color.Rgb(214, 0, 255), Color.Rgb(255, 38, 0),
    ];

    public static Color Bomb { get; } = Color.Rgb(255, 100, 0);

    public static bool IsLevel(int level) => level is >= 1 and <= Count;

    /// <summary>Null for a family that has no sprite for each level.</summary>
    public static string? Sprite(ColorFamily family, int level) =>
        family >= ColorFamily.Square ? Sprites[family - ColorFamily.Square][level - 1] : null;

    public static Color? Spark(int level) => IsLevel(level) ? Sparks[level - 1] : null;

    public static Color? Burst(int level) => IsLevel(level) ? Bursts[level - 1] : null;

    /// <summary>The first level whose threshold lies above the hit points; the last threshold is never consulted.</summary>
    public static int Deserved(int hitPoints, ReadOnlySpan<int> thresholds)
    {
        int level = 1;
        while (level < Count && hitPoints >= thresholds[level - 1])
        {
            level++;
        }

        return level;
    }

    /// <summary>Spreads the thresholds below a level evenly down to zero, so that the brick fades through every colour.</summary>
    public static void Respread(Span<int> thresholds, int level)
    {
        if (!IsLevel(level))
        {
            return;
        }

        // The two highest levels spread from the threshold below their own.
        int steps = level >= Count - 1 ? level - 1 : level;
        for (int step = 1; step < steps; step++)
        {
            thresholds[step - 1] = (int)MathF.Round(thresholds[steps - 1] * ((float)step / steps), MidpointRounding.ToEven);
        }
    }

    private static string[] Names(string prefix, string suffix) =>
        [.. Enumerable.Range(1, Count).Select(level => $"{prefix}{level}{suffix}")];
}
