using System.Globalization;
using static System.FormattableString;

namespace Quellin.Core;

/// <summary>How numbers are written for the player.</summary>
public static class DisplayFormat
{
    private const string Grouped = "###,0";

    /// <summary>An amount in a sentence, grouped as the culture groups it: "1,250", and "1.250" in German.</summary>
    public static string Amount(int amount, CultureInfo culture) => amount.ToString(Grouped, culture);

    /// <summary>
    /// A carat amount or a score in drawn digits, grouped as the culture groups it with the nearest mark that the digits
    /// have: "1.250" in German, "1 250" in French, and "," where the culture's own mark cannot be drawn.
    /// </summary>
    public static string DrawnAmount(long amount, CultureInfo culture)
    {
        string separator = culture.NumberFormat.NumberGroupSeparator;
        string drawable = separator is "," or "." ? separator : separator.All(char.IsWhiteSpace) ? " " : ",";
        var format = (NumberFormatInfo)culture.NumberFormat.Clone();
        format.NumberGroupSeparator = drawable;
        return amount.ToString(Grouped, format);
    }

    /// <summary>A remaining time of less than a day: "07:05:09".</summary>
    public static string Countdown(TimeSpan left) => Invariant($"{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}");

    /// <summary>A stage number as event names carry it: "0042".</summary>
    public static string StageId(int stage) => Invariant($"{stage:D4}");
}
