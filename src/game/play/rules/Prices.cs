namespace Quellin.Play;

/// <summary>What things cost or pay, in carat.</summary>
public static class Prices
{
    /// <summary>Extra balls or thunder, when none is in stock.</summary>
    public const int Booster = 100;

    public const int Undo = 200;

    /// <summary>The reward for a full star gauge.</summary>
    public const int GaugeBonus = 20;

    /// <summary>The reward for a video, wherever one is offered for carat.</summary>
    public const int VideoReward = 30;

    private const int ContinueStep = 100, DearestContinue = 500;

    /// <summary>Each continue of a run costs more than the last, up to a limit.</summary>
    public static int Continue(int taken) => Math.Min(ContinueStep * (taken + 1), DearestContinue);
}
