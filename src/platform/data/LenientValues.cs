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
    public static JsonObject Read(ReadOnlySpan<byte> bytes)
    {
        string text = Encoding.UTF8.GetString(bytes);
        var values = new JsonObject();
        foreach (Match pair in Pair().Matches(text))
        {
            string value = pair.Groups["value"].Value;
            values.TryAdd(Text(pair.Groups["key"].Value), value.StartsWith('"') ? Text(value) : JsonNode.Parse(value));
        }

        // Damage to the quotes or the colon around a byte array's text leaves the text itself between two quotes, and its
        // check, where that was read, tells which it is.
        string[] quoted = text.Split('"');
        foreach (var (key, check) in values.ToList())
        {
            if (key.EndsWith(Preferences.CheckSuffix, StringComparison.Ordinal)
                && check is JsonValue sum && sum.TryGetValue(out string? expected)
                && quoted.FirstOrDefault(part => Preferences.CheckOf(part) == expected) is { } found)
            {
                values.TryAdd(key[..^Preferences.CheckSuffix.Length], found);
            }
        }

        return values;
    }

    /// <summary>A quoted text with its escapes read, or as it stands between its quotes when an escape is damaged.</summary>
    private static string Text(string quoted)
    {
        try
        {
            string text = JsonSerializer.Deserialize<string>(quoted)!;

            // A broken escape may decode to half a character, which no later write could store.
            _ = JsonSerializer.Serialize(text);
            return text;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException)
        {
            return quoted[1..^1];
        }
    }

    /// <summary>A key in quotes, a colon, and a text in quotes or a number as JSON writes one.</summary>
    [GeneratedRegex("""
        (?<key>"(?:[^"\\]|\\.)*")\s*:\s*(?<value>"(?:[^"\\]|\\.)*"|-?(?:0|[1-9][0-9]*)(?:\.[0-9]+)?(?:[eE][+-]?[0-9]+)?)
        """)]
    private static partial Regex Pair();
}
