namespace Quellin.Platform;

/// <summary>The pace at which a motion covers its way.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Overshoots a little and settles.</summary>
    OutBack,

    /// <summary>Keeps the start value and jumps at the end.</summary>
    Hold,
}

/// <summary>The curve of each <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.7f;

    /// <summary>The share of the way that is done when the share <paramref name="t"/> of the time has passed.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.In => t * t,
        Ease.Out => 1 - (1 - t) * (1 - t) * (1 - t),
        Ease.InOut => t * t * (3 - 2 * t),
        Ease.OutBack => 1 + (t - 1) * (t - 1) * ((Overshoot + 1) * (t - 1) + Overshoot),
        Ease.Hold => t < 1 ? 0 : 1,
        _ => t,
    };
}
