using static System.FormattableString;

namespace Quellin.Core;

/// <summary>How numbers are written for the player, the same in every region.</summary>
public static class DisplayFormat
{
    /// <summary>A carat amount or a score: "1,250".</summary>
    public static string Amount(int amount) => Invariant($"{amount:###,0}");

    /// <summary>A remaining time of less than a day: "07:05:09".</summary>
    public static string Countdown(TimeSpan left) => Invariant($"{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}");

    /// <summary>A stage number as event names carry it: "0042".</summary>
    public static string StageId(int stage) => Invariant($"{stage:D4}");
}
