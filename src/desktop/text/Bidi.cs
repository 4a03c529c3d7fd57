using System.Globalization;

namespace Quellin.Desktop;

/// <summary>
/// The part of the Unicode bidirectional algorithm that short texts need: Arabic mixed with numbers and Latin words,
/// without explicit embeddings. A character at an odd level runs from right to left.
/// </summary>
internal static class Bidi
{
    private enum Kind
    {
        Neutral,
        Left,
        Right,
        Number,
    }

    /// <summary>A paragraph runs the way its first letter does.</summary>
    public static bool IsRightToLeft(string paragraph) =>
        paragraph.Select(KindOf).FirstOrDefault(kind => kind is Kind.Left or Kind.Right) == Kind.Right;

    public static int[] Levels(string paragraph)
    {
        var direction = IsRightToLeft(paragraph) ? Kind.Right : Kind.Left;
        var kinds = paragraph.Select(KindOf).ToArray();
        ResolveWeak(paragraph, kinds, direction);
        ResolveBrackets(paragraph, kinds, direction);
        ResolveNeutrals(kinds, direction);
        var leftLevel = direction == Kind.Right ? 2 : 0;
        return [.. kinds.Select(kind => kind switch { Kind.Right => 1, Kind.Number => 2, _ => leftLevel })];
    }

    /// <summary>Rearranges the runs of one line from reading order into left-to-right order.</summary>
    public static void Reorder<T>(Span<T> runs, Func<T, int> levelOf)
    {
        for (var level = 2; level > 0; level--)
        {
            for (int start = 0, end = 0; start < runs.Length; start = ++end)
            {
                while (end < runs.Length && levelOf(runs[end]) >= level)
                {
                    end++;
                }

                runs[start..end].Reverse();
            }
        }
    }

    private static Kind KindOf(char c) => c switch
    {
        _ when char.IsDigit(c) => Kind.Number,
        _ when !char.IsLetter(c) => Kind.Neutral,
        (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFF') => Kind.Right,
        _ => Kind.Left,
    };

    /// <summary>Marks follow their letter, signs and separators join their number, and a number in Latin text is Latin.</summary>
    private static void ResolveWeak(string text, Kind[] kinds, Kind direction)
    {
        var lastLetter = direction;
        for (var i = 0; i < text.Length; i++)
        {
            var afterDigit = i > 0 && char.IsDigit(text[i - 1]);
            var beforeDigit = i + 1 < text.Length && char.IsDigit(text[i + 1]);
            var inNumber = text[i] switch
            {
                '.' or ',' or ':' or '/' => afterDigit && beforeDigit,
                '+' or '-' => beforeDigit,
                '%' => afterDigit,
                _ => kinds[i] == Kind.Number,
            };
            if (inNumber)
            {
                kinds[i] = lastLetter == Kind.Left ? Kind.Left : Kind.Number;
            }
            else if (i > 0 && char.GetUnicodeCategory(text[i]) == UnicodeCategory.NonSpacingMark)
            {
                kinds[i] = kinds[i - 1];
            }
            else if (kinds[i] != Kind.Neutral)
            {
                lastLetter = kinds[i];
            }
        }
    }

    /// <summary>Both brackets of a pair must run the same way; they take the paragraph's.</summary>
    private static void ResolveBrackets(string text, Kind[] kinds, Kind direction)
    {
        for (var i = 0; i < text.Length; i++)
        {
            kinds[i] = text[i] is '(' or ')' or '[' or ']' ? direction : kinds[i];
        }
    }

    /// <summary>Spaces and punctuation between like neighbours run their way, and otherwise the paragraph's.</summary>
    private static void ResolveNeutrals(Kind[] kinds, Kind direction)
    {
        for (int start = 0, end = 0; start < kinds.Length; start = ++end)
        {
            while (end < kinds.Length && kinds[end] == Kind.Neutral)
            {
                end++;
            }

            kinds.AsSpan(start..end).Fill(SideAt(start - 1) == SideAt(end) ? SideAt(end) : direction);
        }

        Kind SideAt(int i) => i < 0 || i >= kinds.Length ? direction : kinds[i] == Kind.Left ? Kind.Left : Kind.Right;
    }
}
