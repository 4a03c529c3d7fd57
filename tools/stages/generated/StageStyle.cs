namespace Quellin.Tools;

/// <summary>How much a stage asks of the player, next to its neighbours.</summary>
internal enum Effort
{
    Light,
    Middling,
    Heavy,
}

/// <summary>A value that goes from its easiest to its hardest with the difficulty, 0 to 1.</summary>
internal readonly record struct Ramp(float Easiest, float Hardest)
{
    public float At(float difficulty) => Easiest + (Hardest - Easiest) * difficulty;
}

/// <summary>A family of stages that play alike.</summary>
/// <param name="Effort">Its place in a wave.</param>
/// <param name="Lines">The length of its stages.</param>
/// <param name="Density">The share of the cells that hold a moving brick.</param>
internal sealed record StageStyle(Effort Effort, Ramp Lines, Ramp Density)
{
    /// <summary>A breather: few bricks, many of them weak.</summary>
    private static readonly StageStyle Meadow = new(Effort.Light, new(8, 14), new(0.30f, 0.44f))
    {
        Bonus = new(0.35f, 0.15f),
        Items = new(0.05f, 0.03f),
    };

    /// <summary>Bombs that set each other off.</summary>
    private static readonly StageStyle Fireworks = new(Effort.Light, new(9, 18), new(0.42f, 0.58f))
    {
        Bonus = new(0.2f, 0.1f),
        Bombs = new(0.08f, 0.05f),
    };

    /// <summary>A crowd of bricks through which the weak ones make hidden channels.</summary>
    private static readonly StageStyle Honeycomb = new(Effort.Light, new(8, 14), new(0.62f, 0.78f)) { Bonus = new(0.6f, 0.42f) };

    /// <summary>Damage items do the work, for a player who can keep the balls on them.</summary>
    private static readonly StageStyle Beams = new(Effort.Middling, new(9, 18), new(0.40f, 0.56f)) { Items = new(0.08f, 0.05f) };

    /// <summary>Slanted faces send the balls sideways.</summary>
    private static readonly StageStyle Prisms = new(Effort.Middling, new(6, 10), new(0.46f, 0.62f))
    {
        Triangles = new(0.6f, 0.45f),
        Locks = new(3, 8),
    };

    /// <summary>A long way, on which the collected balls have to keep up with the hit points.</summary>
    private static readonly StageStyle Marathon = new(Effort.Middling, new(15, 30), new(0.34f, 0.47f))
    {
        Items = new(0.035f, 0.025f),
        Bombs = new(0.025f, 0.02f),
    };

    /// <summary>Short and tight, with one or two ways in.</summary>
    private static readonly StageStyle Slab = new(Effort.Middling, new(5, 6.5f), new(0.6f, 0.7f))
    {
        Bonus = new(0.08f, 0),
        Items = new(0.01f, 0),
        Bombs = new(0, 0),
    };

    /// <summary>Fixed bricks guard the way up, and hold back the passes with their extra balls.</summary>
    private static readonly StageStyle Gate = Slab with
    {
        Effort = Effort.Heavy,
        Lines = new(6, 10),
        Density = new(0.48f, 0.62f),
        Locks = new(7, 12),
    };

    /// <summary>A slow siege of fixed bricks: hard to lose, and harder to win three stars from.</summary>
    private static readonly StageStyle Fortress = Gate with
    {
        Lines = new(5, 5.5f),
        Density = new(0.54f, 0.58f),
        Bonus = new(0, 0),
        Locks = new(13, 17),
    };

    /// <summary>A few bricks on fixed posts, which have to be picked off one by one.</summary>
    private static readonly StageStyle Outposts = Slab with
    {
        Lines = new(5, 6.5f),
        Density = new(0.42f, 0.54f),
        Triangles = new(0.25f, 0.25f),
        Locks = new(9, 14),
    };

    /// <summary>Some of everything.</summary>
    private static readonly StageStyle Medley = new(Effort.Heavy, new(10, 18), new(0.46f, 0.6f))
    {
        Triangles = new(0.25f, 0.25f),
        Locks = new(2, 7),
    };

    public static IReadOnlyList<StageStyle> All { get; } =
        [Meadow, Fireworks, Honeycomb, Beams, Prisms, Marathon, Slab, Gate, Fortress, Outposts, Medley];

    /// <summary>Shares of the moving bricks.</summary>
    public Ramp Triangles { get; private init; } = new(0.14f, 0.14f);

    /// <inheritdoc cref="Triangles"/>
    public Ramp Bonus { get; private init; } = new(0.12f, 0.05f);

    /// <summary>Shares of all cells.</summary>
    public Ramp Items { get; private init; } = new(0.025f, 0.015f);

    /// <inheritdoc cref="Items"/>
    public Ramp Bombs { get; private init; } = new(0.015f, 0.01f);

    /// <summary>The number of fixed pieces.</summary>
    public Ramp Locks { get; private init; }
}
