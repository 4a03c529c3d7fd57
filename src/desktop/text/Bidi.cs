using System.Globalization;
using System.Text;

namespace Quellin.Desktop;

/// <summary>
/// The Unicode bidirectional algorithm for a paragraph without explicit embeddings, overrides or isolates, which no text of
/// the game uses: the paragraph's level from its first strong letter, the weak, bracket and neutral types, the implicit levels
/// and the reordering of a line. A character at an odd level runs from right to left.
/// </summary>
internal static class Bidi
{
    /// <summary>Brackets are paired only so deep; the rest of the paragraph is left unpaired.</summary>
    private const int DeepestBrackets = 63;

    /// <summary>Opening brackets with their closing ones.</summary>
    private const string Openers = "([{（［｛「『【〔《〈〖〘〚";

    private const string Closers = ")]}）］｝」』】〕》〉〗〙〛";

    /// <summary>The bidirectional types that the rules tell apart.</summary>
    private enum Kind : byte
    {
        L,
        R,
        AL,
        EN,
        ES,
        ET,
        AN,
        CS,
        NSM,
        BN,
        B,
        S,
        WS,
        ON,
    }

    /// <summary>A paragraph runs the way its first strong letter does, and from left to right without one.</summary>
    public static bool IsRightToLeft(string paragraph) => BaseLevel(TypesOf(paragraph)) == 1;

    public static int[] Levels(string paragraph)
    {
        var original = TypesOf(paragraph);
        var baseLevel = BaseLevel(original);
        var direction = baseLevel == 1 ? Kind.R : Kind.L;

        // Boundary neutrals and the like take no part in the rules, and take the level of the character before them.
        var kept = Enumerable.Range(0, paragraph.Length).Where(i => original[i] != Kind.BN).ToArray();
        var types = kept.Select(i => original[i]).ToArray();
        ResolveWeak(types, direction);
        ResolveBrackets([.. kept.Select(i => paragraph[i])], types, [.. kept.Select(i => original[i])], direction);
        ResolveNeutrals(types, direction);

        var levels = new int[paragraph.Length];
        for (int i = 0, k = 0; i < paragraph.Length; i++)
        {
            levels[i] = k < kept.Length && kept[k] == i ? LevelOf(types[k++], baseLevel) : i > 0 ? levels[i - 1] : baseLevel;
        }

        ResetSpaces(original, levels, baseLevel);
        return levels;
    }

    /// <summary>Rearranges the runs of one line from reading order into left-to-right order.</summary>
    public static void Reorder<T>(Span<T> runs, Func<T, int> levelOf)
    {
        int highest = 0, lowestOdd = int.MaxValue;
        foreach (var run in runs)
        {
            var level = levelOf(run);
            highest = Math.Max(highest, level);
            lowestOdd = level % 2 == 1 ? Math.Min(lowestOdd, level) : lowestOdd;
        }

        for (var level = highest; level >= lowestOdd; level--)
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

    private static int BaseLevel(Kind[] types) =>
        types.FirstOrDefault(type => type is Kind.L or Kind.R or Kind.AL, Kind.L) == Kind.L ? 0 : 1;

    private static Kind[] TypesOf(string text)
    {
        var types = new Kind[text.Length];
        var index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            types.AsSpan(index, rune.Utf16SequenceLength).Fill(TypeOf(rune));
            index += rune.Utf16SequenceLength;
        }

        return types;
    }

    /// <summary>The type of a character: exact for the scripts, digits and signs of the game's texts, close for the rest.</summary>
    private static Kind TypeOf(Rune rune)
    {
        var c = rune.Value;
        var category = Rune.GetUnicodeCategory(rune);
        return c switch
        {
            '\u200E' => Kind.L,
            '\u200F' => Kind.R,
            '\u061C' => Kind.AL,
            '\u2029' or '\u0085' or (>= '\u001C' and <= '\u001E') => Kind.B,
            '\t' or '\u000B' or '\u001F' => Kind.S,
            ' ' or '\u000C' or '\u1680' or (>= '\u2000' and <= '\u200A') or '\u2028' or '\u205F' or '\u3000' => Kind.WS,
            (>= '\u0660' and <= '\u0669') or '\u066B' or '\u066C' or (>= '\u0600' and <= '\u0605') or '\u06DD' => Kind.AN,
            _ when category == UnicodeCategory.DecimalDigitNumber => Kind.EN,
            '\u00B2' or '\u00B3' or '\u00B9' or '\u2070' or (>= '\u2074' and <= '\u2079') or (>= '\u2080' and <= '\u2089') =>
                Kind.EN,
            '+' or '-' or '\u207A' or '\u207B' or '\u208A' or '\u208B' or '\u2212' or '\uFB29' or '\uFE62' or '\uFE63'
                or '\uFF0B' or '\uFF0D' => Kind.ES,
            '#' or '%' or '\u00B0' or '\u00B1' or '\u0609' or '\u060A' or '\u066A' or (>= '\u2030' and <= '\u2034')
                or '\u2213' or '\uFE5F' or '\uFF03' or '\uFF05' => Kind.ET,
            _ when category == UnicodeCategory.CurrencySymbol => Kind.ET,
            ',' or '.' or '/' or ':' or '\u00A0' or '\u060C' or '\u202F' or '\u2044' or '\uFE50' or '\uFE52' or '\uFE55'
                or '\uFF0C' or '\uFF0E' or '\uFF0F' or '\uFF1A' => Kind.CS,
            _ when category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark => Kind.NSM,

            // Explicit embeddings and isolates are not followed, and so are passed over like the other format controls.
            _ when category is UnicodeCategory.Format or UnicodeCategory.Control => Kind.BN,
            _ when IsArabicScript(c) => category is UnicodeCategory.MathSymbol or UnicodeCategory.OtherSymbol
                or UnicodeCategory.OpenPunctuation or UnicodeCategory.ClosePunctuation && c is not ('\u0608' or '\u06FD' or '\u06FE')
                ? Kind.ON
                : Kind.AL,
            (>= 0x0590 and <= 0x05FF) or (>= 0x07C0 and <= 0x085F) or (>= 0xFB1D and <= 0xFB4F) or (>= 0x10800 and <= 0x10FFF)
                or (>= 0x1E800 and <= 0x1EFFF) => Kind.R,
            _ => category is <= UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.LetterNumber ? Kind.L : Kind.ON,
        };
    }

    private static bool IsArabicScript(int c) =>
        c is (>= 0x0600 and <= 0x07BF) or (>= 0x0860 and <= 0x08FF) or (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFE)
            or (>= 0x1EE00 and <= 0x1EEFF);

    /// <summary>
    /// Marks follow what they mark; a number after Arabic letters is an Arabic number; a lone separator joins two numbers of
    /// a kind, and terminators a European number; the remaining signs are neutral; and a number after Latin letters is Latin.
    /// </summary>
    private static void ResolveWeak(Kind[] types, Kind edge)
    {
        for (var i = 0; i < types.Length; i++)
        {
            types[i] = types[i] == Kind.NSM ? (i > 0 ? types[i - 1] : edge) : types[i];
        }

        ChangeAfterStrong(types, edge, after: Kind.AL, Kind.EN, Kind.AN);
        types.AsSpan().Replace(Kind.AL, Kind.R);

        for (var i = 1; i + 1 < types.Length; i++)
        {
            var (before, after) = (types[i - 1], types[i + 1]);
            var joins = types[i] switch
            {
                Kind.ES => before == Kind.EN && after == Kind.EN,
                Kind.CS => before is Kind.EN or Kind.AN && after == before,
                _ => false,
            };
            types[i] = joins ? before : types[i];
        }

        foreach (var (start, end) in Stretches(types, type => type == Kind.ET))
        {
            if ((start > 0 && types[start - 1] == Kind.EN) || (end < types.Length && types[end] == Kind.EN))
            {
                types.AsSpan(start..end).Fill(Kind.EN);
            }
        }

        for (var i = 0; i < types.Length; i++)
        {
            types[i] = types[i] is Kind.ES or Kind.ET or Kind.CS ? Kind.ON : types[i];
        }

        ChangeAfterStrong(types, edge, after: Kind.L, Kind.EN, Kind.L);
    }

    /// <summary>Turns <paramref name="from"/> into <paramref name="to"/> where the last strong type before it is
    /// <paramref name="after"/>.</summary>
    private static void ChangeAfterStrong(Kind[] types, Kind edge, Kind after, Kind from, Kind to)
    {
        var strong = edge;
        for (var i = 0; i < types.Length; i++)
        {
            strong = types[i] is Kind.L or Kind.R or Kind.AL ? types[i] : strong;
            types[i] = types[i] == from && strong == after ? to : types[i];
        }
    }

    /// <summary>
    /// The two brackets of a pair run the same way: the paragraph's if it is inside them, else the other one if it is inside
    /// and also before them. Marks on a bracket follow it.
    /// </summary>
    private static void ResolveBrackets(char[] text, Kind[] types, Kind[] original, Kind direction)
    {
        var opposite = direction == Kind.L ? Kind.R : Kind.L;
        foreach (var (open, close) in BracketPairs(text, types))
        {
            var inside = Enumerable.Range(open + 1, close - open - 1).Select(i => Side(types[i])).ToList();
            Kind? side = inside.Contains(direction) ? direction
                : !inside.Contains(opposite) ? null
                : Enumerable.Range(0, open).Reverse().Select(i => Side(types[i])).FirstOrDefault(IsStrongSide, direction);
            if (side is { } resolved)
            {
                foreach (var bracket in (int[])[open, close])
                {
                    types[bracket] = resolved;
                    for (var i = bracket + 1; i < types.Length && original[i] == Kind.NSM; i++)
                    {
                        types[i] = resolved;
                    }
                }
            }
        }
    }

    private static List<(int Open, int Close)> BracketPairs(char[] text, Kind[] types)
    {
        var pairs = new List<(int, int)>();
        var open = new List<(char Closer, int Index)>();
        for (var i = 0; i < text.Length; i++)
        {
            if (types[i] != Kind.ON)
            {
                continue;
            }

            if (Openers.IndexOf(text[i]) is >= 0 and var opener)
            {
                if (open.Count == DeepestBrackets)
                {
                    break;
                }

                open.Add((Closers[opener], i));
            }
            else if (Closers.Contains(text[i]) && open.FindLastIndex(bracket => bracket.Closer == text[i]) is >= 0 and var match)
            {
                pairs.Add((open[match].Index, i));
                open.RemoveRange(match, open.Count - match);
            }
        }

        pairs.Sort();
        return pairs;
    }

    /// <summary>Spaces and punctuation between two runs of one direction take it, and otherwise the paragraph's.</summary>
    private static void ResolveNeutrals(Kind[] types, Kind direction)
    {
        foreach (var (start, end) in Stretches(types, type => type is Kind.B or Kind.S or Kind.WS or Kind.ON))
        {
            var before = start > 0 ? Side(types[start - 1]) : direction;
            var after = end < types.Length ? Side(types[end]) : direction;
            types.AsSpan(start..end).Fill(before == after ? before : direction);
        }
    }

    /// <summary>The way that a resolved type runs, as far as brackets and neutrals are concerned: numbers count as R.</summary>
    private static Kind Side(Kind type) => type switch
    {
        Kind.L => Kind.L,
        Kind.R or Kind.AL or Kind.EN or Kind.AN => Kind.R,
        _ => Kind.ON,
    };

    private static bool IsStrongSide(Kind side) => side != Kind.ON;

    private static int LevelOf(Kind type, int baseLevel) => (type, baseLevel % 2) switch
    {
        (Kind.R, 0) or (Kind.L or Kind.EN or Kind.AN, 1) => baseLevel + 1,
        (Kind.EN or Kind.AN, 0) => baseLevel + 2,
        _ => baseLevel,
    };

    /// <summary>Separators, and the spaces before them or at the end of the paragraph, stand at the paragraph's level.</summary>
    private static void ResetSpaces(Kind[] original, int[] levels, int baseLevel)
    {
        var trailing = true;
        for (var i = original.Length - 1; i >= 0; i--)
        {
            var isSpace = original[i] is Kind.WS or Kind.BN;
            trailing = original[i] is Kind.S or Kind.B || (trailing && isSpace);
            levels[i] = trailing ? baseLevel : levels[i];
        }
    }

    /// <summary>The stretches of consecutive types that meet the condition, as start and end indexes.</summary>
    private static IEnumerable<(int Start, int End)> Stretches(Kind[] types, Func<Kind, bool> condition)
    {
        for (var start = 0; start < types.Length; start++)
        {
            if (condition(types[start]))
            {
                var end = start;
                while (end < types.Length && condition(types[end]))
                {
                    end++;
                }

                yield return (start, end);
                start = end;
            }
        }
    }
}
