namespace Quellin.Units;

/// <summary>A spot where a wall glowed lately. It keeps a stream of balls from stacking glows in one place.</summary>
public record struct Ball_HitE
{
    /// <summary>Seconds since the glow was shown.</summary>
    public float hittime;

    /// <summary>The ball's local position at the hit.</summary>
    public Vector2 hitpos;
}
