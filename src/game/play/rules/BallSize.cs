namespace Quellin.Play;

/// <summary>What the size of a skin means for the flight.</summary>
/// <param name="Radius">The radius of the ball's casts, in world units.</param>
/// <param name="FireCycle">How far a ball flies before the next one leaves, in world units.</param>
/// <param name="LaunchY">The launch line on the board, in UI units: a larger ball rests higher.</param>
public readonly record struct BallSize(float Radius, float FireCycle, SeamBounds Seam, float LaunchY)
{
    private const float m_container_y = -539;

    /// <summary>The values of a size from 1 to 5.</summary>
    public static BallSize Of(int size) => size switch
    {
        1 => new(0.021875f, 0.09f, new(0.021875f, 0.024375f, 0.0065625f, 0.028125f), m_container_y + 12),
        2 => new(0.025f, 0.09f, new(0.02625f, 0.02925f, 0.007875f, 0.03375f), m_container_y + 14),
        3 => new(0.028125f, 0.09f, new(0.030625f, 0.034125f, 0.0091875f, 0.039375f), m_container_y + 16),
        4 => new(0.03125f, 0.11f, new(0.035f, 0.039f, 0.0105f, 0.045f), m_container_y + 18),
        5 => new(0.034375f, 0.12f, new(0.039375f, 0.043875f, 0.0118125f, 0.050625f), m_container_y + 20),
        _ => throw new ArgumentOutOfRangeException(nameof(size)),
    };
}
