namespace Quellin.Units;

/// <summary>What a new brick is told besides its kind and its hit points.</summary>
/// <param name="OnScore">Called when the brick breaks.</param>
/// <param name="OnDestroyRange">Called when a bomb breaks, before <paramref name="OnScore"/>.</param>
public sealed record BrickSetup(Action<Brick>? OnScore = null, Action<Brick>? OnDestroyRange = null)
{
    /// <summary>Only a wall takes its size from here.</summary>
    public int Width { get; init; }

    /// <inheritdoc cref="Width"/>
    public int Height { get; init; }

    /// <summary>The board line that the colour tiers count the brick in.</summary>
    public int Line { get; init; }

    /// <summary>Starts a shutter in the phase opposite to its kind's.</summary>
    public bool Reversed { get; init; }

    /// <summary>Whether a shutter moves into its first phase rather than standing in it.</summary>
    public bool Animated { get; init; } = true;

    /// <summary>False for a brick that waits, hidden, above the visible board.</summary>
    public bool Active { get; init; } = true;
}
