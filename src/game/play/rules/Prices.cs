namespace Quellin.Play;

/// <summary>What a run can cost or earn, in carat.</summary>
public static class Prices
{
    /// <summary>Extra balls or thunder, when none is in stock.</summary>
    public const int Booster = 100;

    public const int Undo = 200;

    /// <summary>The reward for a full star gauge.</summary>
    public const int GaugeBonus = 20;

    /// <summary>Each continue of a run costs 100 more than the last, up to 500.</summary>
    public static int Continue(int taken) => 100 * Math.Min(taken + 1, 5);
}
