using System.Globalization;
using static System.FormattableString;

namespace Quellin.Core;

/// <summary>How numbers are written for the player, the same in every region unless a culture is given.</summary>
public static class DisplayFormat
{
    private const string Grouped = "###,0";

    /// <summary>A carat amount or a score: "1,250". The drawn digits of the balances know no other separator.</summary>
    public static string Amount(int amount) => amount.ToString(Grouped, CultureInfo.InvariantCulture);

    /// <summary>An amount in a sentence, grouped as the culture groups it: "1.250" in German.</summary>
    public static string Amount(int amount, CultureInfo culture) => amount.ToString(Grouped, culture);

    /// <summary>A remaining time of less than a day: "07:05:09".</summary>
    public static string Countdown(TimeSpan left) => Invariant($"{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}");

    /// <summary>A stage number as event names carry it: "0042".</summary>
    public static string StageId(int stage) => Invariant($"{stage:D4}");
}
