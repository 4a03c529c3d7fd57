using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Quellin.Platform;

/// <summary>
/// What can still be read of a preferences file that does not parse: every key whose text or number the damage left whole
/// in form. A byte that is not UTF-8 reads as a replacement character, which a byte array's check then tells from the
/// bytes that were written.
/// </summary>
internal static partial class LenientValues
{
    internal static readonly SearchValues<char> Base64Text = SearchValues.Create(Preferences.Base64Digits + "=");

    /// <summary>Base64 as the preferences are written, where JSON escapes some of its characters, as it does a plus.</summary>
    private static readonly SearchValues<char> EscapedBase64Text = SearchValues.Create(Preferences.Base64Digits + "=\\");

    /// <summary>The key and the text of the value that the end of a file cut short ended, by what was read of the file.</summary>
    private static readonly ConditionalWeakTable<JsonObject, Tuple<string, string>> CutShort = [];

    /// <summary>
    /// The most characters of a byte array's text that may be taken as lost where damage over its key reached into it: a few
    /// bytes at the start of the array, and not a guess at where a text of some other length begins.
    /// </summary>
    private const int MostLostCharacters = 8;

    /// <summary>What JSON writes between a key and a text as the preferences are written: the quote, a colon, a space, a quote.</summary>
    private const int Separator = 4;

    /// <summary>Stands for a lost character: one that base64 does not know, as the damage left none of them.</summary>
    private const char LostCharacter = '?';

    public static JsonObject Read(ReadOnlySpan<byte> bytes)
    {
        string text = Encoding.UTF8.GetString(bytes);
        var values = new JsonObject();
        var pairs = new List<(int Start, int End)>();
        foreach (Match pair in Pair().Matches(text))
        {
            pairs.Add((pair.Index, pair.Index + pair.Length));
            var (key, value) = (Text(pair.Groups["key"].Value), pair.Groups["value"].Value);
            if (values.TryAdd(key, value.StartsWith('"') ? Text(value) : JsonNode.Parse(value)) && IsOpen(value))
            {
                CutShort.AddOrUpdate(values, new(key, Text(value)));
            }
        }

        // Damage to the quotes or the colon around a byte array's text leaves the text itself between two quotes, or at the
        // end of a piece when the quote before it was hit. Its check, where that was read, tells which it is, and the text
        // takes the place of whatever the damage made the value read as.
        Dictionary<string, string>? byCheck = null;
        Dictionary<int, string>? byLead = null;
        foreach (var (checkKey, check) in values.ToList())
        {
            if (!checkKey.EndsWith(Preferences.CheckSuffix, StringComparison.Ordinal)
                || check is not JsonValue sum || !sum.TryGetValue(out string? expected))
            {
                continue;
            }

            string key = checkKey[..^Preferences.CheckSuffix.Length];
            bool isWhole = values[key] is JsonValue value && value.TryGetValue(out string? read)
                && Preferences.CheckOf(read) == expected;
            if (!isWhole && (byCheck ??= ByCheck(text)).TryGetValue(expected, out string? found))
            {
                values[key] = found;
            }
            // Only where the key itself was lost: a text that was read under it, damaged as it may be, is a better reading
            // than a piece that only fits the key's length.
            else if (!isWhole && values[key] is null
                && (byLead ??= ByLead(text, pairs)).TryGetValue(key.Length + Separator, out var lost))
            {
                values[key] = lost;
            }
        }

        return values;
    }

    /// <summary>
    /// Damage that overwrote a byte array's key in place, and the first characters of its text with it, leaves a piece
    /// between the key's opening quote and the text's closing quote that was the key, what JSON writes between the two, and
    /// the text: what the key and that take up is known, and the characters between them and the base64 at the piece's end
    /// were lost. They stand as characters that base64 does not know, so that the rest keeps its place. A piece is taken
    /// only where it is no part of a pair that was read, a few characters were lost, and one piece alone fits the key.
    /// </summary>
    /// <param name="pairs">Where the pairs that were read stand in the text, in order.</param>
    /// <returns>By the length of what stood before the lost characters, the text that the piece gives.</returns>
    private static Dictionary<int, string> ByLead(string text, List<(int Start, int End)> pairs)
    {
        // By lead, how many pieces fit it, and where the base64 of the first one begins and ends, with its lost characters
        // and, where it holds escapes, what they stand for.
        var candidates = new Dictionary<int, (int Count, int Start, int End, int Lost, string? Read)>();
        int pair = 0;
        for (int start = text.IndexOf('"') + 1, end; start > 0 && (end = text.IndexOf('"', start)) >= 0; start = end + 1)
        {
            while (pair < pairs.Count && pairs[pair].End <= start)
            {
                pair++;
            }

            if (pair < pairs.Count && pairs[pair].Start < end)
            {
                continue;
            }

            var piece = text.AsSpan(start, end - start);
            int known = piece.LastIndexOfAnyExcept(EscapedBase64Text) + 1;
            string? read = piece[known..].Contains('\\') ? Text($"\"{piece[known..]}\"") : null;
            if (read is not null && read.AsSpan().ContainsAnyExcept(Base64Text))
            {
                (known, read) = (piece.LastIndexOfAnyExcept(Base64Text) + 1, null);
            }

            int length = read?.Length ?? piece.Length - known;
            for (int lost = 1; lost <= Math.Min(MostLostCharacters, known); lost++)
            {
                // A byte array's text is written in whole groups of four characters.
                if (length > 0 && (lost + length) % 4 == 0)
                {
                    candidates[known - lost] = candidates.TryGetValue(known - lost, out var other)
                        ? other with { Count = other.Count + 1 }
                        : (1, start + known, end, lost, read);
                }
            }
        }

        return candidates.Where(lead => lead.Value.Count == 1).ToDictionary(
            lead => lead.Key,
            lead => new string(LostCharacter, lead.Value.Lost) + (lead.Value.Read ?? text[lead.Value.Start..lead.Value.End]));
    }

    /// <summary>
    /// The first candidate of each check, in the order of the file: made once, since a file with many checks would otherwise
    /// be searched whole for each of them. A candidate that comes again is not hashed again.
    /// </summary>
    private static Dictionary<string, string> ByCheck(string text)
    {
        var byCheck = new Dictionary<string, string>();
        var seen = new HashSet<string>();
        foreach (string part in text.Split('"').SelectMany(Candidates))
        {
            if (seen.Add(part))
            {
                byCheck.TryAdd(Preferences.CheckOf(part), part);
            }
        }

        return byCheck;
    }

    /// <summary>
    /// The base64 at the end of a piece between two quotes, with and without its first character: a quote that was hit
    /// became another character, which may be one of base64's. A byte array is written as base64 and nothing else, so no
    /// other text can have its check.
    /// </summary>
    private static string[] Candidates(string piece)
    {
        string end = piece[(piece.AsSpan().LastIndexOfAnyExcept(Base64Text) + 1)..];
        return end.Length > 0 ? [end, end[1..]] : [end];
    }

    /// <summary>
    /// Whether the text under the key is the one that the end of the file ended, when the values were read from a file that
    /// does not parse: the bytes that it holds are then known to be cut short.
    /// </summary>
    public static bool EndsInACut(JsonObject values, string key, string text) =>
        CutShort.TryGetValue(values, out var cut) && cut.Item1 == key && cut.Item2 == text;

    /// <summary>
    /// A quoted text with its escapes read, or as it stands between its quotes when an escape is damaged. A text that the end
    /// of a file cut short ends has no closing quote, and loses an escape that the cut split.
    /// </summary>
    private static string Text(string quoted)
    {
        if (IsOpen(quoted))
        {
            quoted = (IsEscaped(quoted, quoted.Length) ? quoted[..^1] : quoted) + '"';
        }

        // The reader refuses an escape of half a character, which no later write could store.
        try
        {
            return JsonSerializer.Deserialize<string>(quoted)!;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException)
        {
            return quoted[1..^1];
        }
    }

    /// <summary>A text that the pattern of a pair found with no closing quote, since the file ends inside it.</summary>
    private static bool IsOpen(string value) => value.StartsWith('"')
        && (value.Length == 1 || !value.EndsWith('"') || IsEscaped(value, value.Length - 1));

    /// <summary>Whether the character at the index follows an odd number of backslashes.</summary>
    private static bool IsEscaped(string text, int index) => (index - text.AsSpan(0, index).TrimEnd('\\').Length) % 2 == 1;

    /// <summary>
    /// A key in quotes, a colon, and a text in quotes or a number as JSON writes one. A text may also run to the end of the
    /// file, which was cut short inside it. Without backtracking, a file of escaped quotes, in which every quote begins a
    /// text that runs on to the end, is read in time that grows with its size and not with its square.
    /// </summary>
    [GeneratedRegex(
        """
        (?<key>"(?:[^"\\]|\\.)*")\s*:\s*(?<value>"(?:[^"\\]|\\.)*(?:"|\\?\z)|-?(?:0|[1-9][0-9]*)(?:\.[0-9]+)?(?:[eE][+-]?[0-9]+)?)
        """,
        RegexOptions.NonBacktracking)]
    private static partial Regex Pair();
}
