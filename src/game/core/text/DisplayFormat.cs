using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using static System.FormattableString;

namespace Quellin.Core;

/// <summary>How numbers and dates are written for the player; every screen that shows one asks here.</summary>
public static partial class DisplayFormat
{
    private const string Grouped = "###,0";

    /// <summary>Stands for a word of a date pattern, which is no format character and so is copied as it is.</summary>
    private const char Word = '\u0001';

    /// <summary>
    /// The marks between the numbers of an Arabic date, which make a right-to-left line show each number as a run of its
    /// own, so that the first is read first from the right.
    /// </summary>
    private const string RightToLeftMarks = "\u200F\u061C";

    /// <summary>What drawn digits can show besides the digits themselves.</summary>
    private const string DrawnMarks = ",./:- ";

    /// <summary>An amount in a sentence, grouped as the culture groups it: "1,250", and "1.250" in German.</summary>
    public static string Amount(int amount, CultureInfo culture) => amount.ToString(Grouped, Marks(culture));

    /// <summary>
    /// A carat amount or a score in drawn digits, grouped as the culture groups it with the nearest mark that the digits
    /// have: "1.250" in German, "1 250" in French, and "," where the culture's own mark cannot be drawn.
    /// </summary>
    public static string DrawnAmount(long amount, CultureInfo culture)
    {
        var format = Marks(culture);
        string separator = format.NumberGroupSeparator;
        format.NumberGroupSeparator = separator is "," or "." ? separator : separator.All(char.IsWhiteSpace) ? " " : ",";
        return amount.ToString(Grouped, format);
    }

    /// <summary>
    /// A day in drawn digits, as the culture writes it short: "3/4/2030", "04.03.2030", "2030. 3. 4.". The days are
    /// the Gregorian ones that the game keeps, in every culture.
    /// </summary>
    public static string DrawnDate(DateOnly date, CultureInfo culture)
    {
        var format = (DateTimeFormatInfo)culture.DateTimeFormat.Clone();
        if (format.Calendar is not GregorianCalendar)
        {
            format.Calendar = new GregorianCalendar();
        }

        // A word goes with the blanks before it and the marks after it, "2030 г." becoming "2030"; between two numbers it
        // leaves a blank.
        string pattern = format.ShortDatePattern;
        string written = WordAndItsMarks().Replace(date.ToString(Numbers(pattern), format), " ");
        var drawn = new StringBuilder();
        foreach (char c in written)
        {
            if (char.IsAsciiDigit(c) || DrawnMarks.Contains(c))
            {
                drawn.Append(c);
            }
            else if (char.IsWhiteSpace(c))
            {
                drawn.Append(' ');
            }
        }

        string day = drawn.ToString().Trim();
        return culture.TextInfo.IsRightToLeft && pattern.Any(RightToLeftMarks.Contains) ? RightToLeft(day) : day;
    }

    /// <summary>A remaining time of less than a day: "07:05:09".</summary>
    public static string Countdown(TimeSpan left) => Invariant($"{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}");

    /// <summary>A stage number as event names carry it: "0042".</summary>
    public static string StageId(int stage) => Invariant($"{stage:D4}");

    /// <summary>A stage as the player reads it, by its plain number: "1234".</summary>
    public static string Stage(int stage) => stage.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The culture's marks as they go with the Latin digits that the game writes. Arabic has a thousands sign of its own
    /// for its own digits; beside Latin ones, as in Arabic texts that use them, the comma groups.
    /// </summary>
    private static NumberFormatInfo Marks(CultureInfo culture)
    {
        var format = (NumberFormatInfo)culture.NumberFormat.Clone();
        format.NumberGroupSeparator = format.NumberGroupSeparator.Replace('\u066C', ',');
        format.NumberDecimalSeparator = format.NumberDecimalSeparator.Replace('\u066B', '.');
        return format;
    }

    /// <summary>
    /// The numbers of a date pattern and what stands between them, with <see cref="Word"/> in place of each of its words
    /// ("'г'") and its era ("g"), and without its bidirectional marks: drawn digits can show none of them.
    /// </summary>
    private static string Numbers(string pattern)
    {
        var numbers = new StringBuilder();
        for (int i = 0; i < pattern.Length; i++)
        {
            char c = pattern[i];
            if (c is '\\')
            {
                (i, c) = (i + 1, Word);
            }
            else if (c is '\'' or '"')
            {
                (i, c) = (pattern.IndexOf(c, i + 1) is >= 0 and var end ? end : pattern.Length, Word);
            }
            else if (c is 'g')
            {
                for (c = Word; i + 1 < pattern.Length && pattern[i + 1] is 'g'; i++)
                {
                }
            }

            if (char.GetUnicodeCategory(c) != UnicodeCategory.Format)
            {
                numbers.Append(c);
            }
        }

        return numbers.ToString();
    }

    [GeneratedRegex(@"\s*\u0001[\s.,\u0001]*")]
    private static partial Regex WordAndItsMarks();

    /// <summary>
    /// The numbers of a date in the order in which a right-to-left line shows them when marks part them, since drawn
    /// digits run from the left: "30/12/2026" stands as "2026/12/30", read from the right day first.
    /// </summary>
    private static string RightToLeft(string date)
    {
        var parts = new List<string>();
        for (int start = 0, end; start < date.Length; start = end)
        {
            bool isNumber = char.IsAsciiDigit(date[start]);
            for (end = start + 1; end < date.Length && char.IsAsciiDigit(date[end]) == isNumber; end++)
            {
            }

            parts.Add(date[start..end]);
        }

        parts.Reverse();
        return string.Concat(parts);
    }
}
