using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Quellin.Platform;

// A damaged byte array: how it is told by its check, read leniently and kept before the file is written again.
public sealed partial class Preferences
{
    /// <summary>The digits of base64, in the order of their values.</summary>
    internal const string Base64Digits = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";

    /// <summary>Copies of damaged values that go beside the file before it is written again.</summary>
    private readonly Queue<(string Name, byte[] Bytes)> _damaged = [];

    /// <summary>
    /// The byte array under the key, read leniently: a character that base64 does not know reads as zero bits, so that
    /// what follows keeps its place. Null when there is none and no check of one.
    /// </summary>
    public StoredBytes? FindBytes(string key) => FindBytes(_values, key);

    /// <summary>
    /// The same from the last good copy as it was at the start; when that took the place of a file that could not be read,
    /// from what could be read of the file.
    /// </summary>
    public StoredBytes? FindBackupBytes(string key) => FindBytes(_backup, key);

    /// <summary>
    /// Keeps a copy of a damaged value under a name of its own, set aside as a damaged file is, before the file is written
    /// again: it may still be mended by hand. While the copy cannot be written, the file is not written either.
    /// </summary>
    public void KeepDamaged(string name, byte[] bytes) => _damaged.Enqueue((name, bytes));

    private static StoredBytes? FindBytes(JsonObject values, string key)
    {
        if (values[key] is not JsonValue value || !value.TryGetValue(out string? text))
        {
            return FindByCheck(values, key);
        }

        byte[] bytes = new byte[text.Length];
        bool isCutShort = LenientValues.EndsInACut(values, key, text);
        string? stored = values[key + CheckSuffix] is JsonValue check && check.TryGetValue(out string? sum) ? sum : null;
        if (Convert.TryFromBase64String(text, bytes, out int length))
        {
            bool isWhole = values[key + CheckSuffix] is null ? !HasChecks(values) && !isCutShort : stored == CheckOf(text);
            return new(bytes[..length], isWhole) { IsCutShort = isCutShort, Check = stored };
        }

        // Characters that base64 does not know at the start of the text stand for what was lost there: the bytes that they
        // reach into are not known, even where some of their bits read as zero.
        byte[] lenient = LenientBase64(text);
        int lostBytes = Math.Min(lenient.Length, (LostCharacters(text) * 6 + 7) / 8);
        Array.Clear(lenient, 0, lostBytes);
        return new(lenient, IsWhole: false) { IsCutShort = isCutShort, LostLeadingBytes = lostBytes, Check = stored };
    }

    /// <summary>The characters that base64 does not know before the first one that it does.</summary>
    private static int LostCharacters(string text)
    {
        int known = text.AsSpan().IndexOfAny(LenientValues.Base64Text);
        return known < 0 ? text.Length : known;
    }

    /// <summary>
    /// A check whose key has no byte array of its own finds the array whose key was damaged: the array is whole, but it
    /// counts as damaged so that it is written back under its key. Without one, the check still proves that there was an
    /// array, which counts as damaged and empty.
    /// </summary>
    private static StoredBytes? FindByCheck(JsonObject values, string key)
    {
        if (values[key + CheckSuffix] is not JsonValue check || !check.TryGetValue(out string? sum))
        {
            return null;
        }

        foreach (var (_, other) in values)
        {
            if (other is JsonValue candidate && candidate.TryGetValue(out string? text) && CheckOf(text) == sum)
            {
                byte[] bytes = new byte[text.Length];
                return new(Convert.TryFromBase64String(text, bytes, out int length) ? bytes[..length] : [], IsWhole: false);
            }
        }

        return new([], IsWhole: false);
    }

    /// <summary>A file written with checks that lacks one has lost it to damage; older files have none at all.</summary>
    private static bool HasChecks(JsonObject values) => values.Any(pair => pair.Key.EndsWith(CheckSuffix, StringComparison.Ordinal));

    private bool HoldsDamage() => _values.Any(pair => pair.Key.EndsWith(CheckSuffix, StringComparison.Ordinal)
        && FindBytes(_values, pair.Key[..^CheckSuffix.Length]) is not { IsWhole: true });

    internal static string CheckOf(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text))[..8]);

    private static byte[] LenientBase64(string text)
    {
        string digits = text.TrimEnd('=');
        var bytes = new List<byte>(digits.Length * 3 / 4);
        int bits = 0, count = 0;
        foreach (char digit in digits)
        {
            bits = (bits << 6) | Math.Max(0, Base64Digits.IndexOf(digit));
            count += 6;
            if (count >= 8)
            {
                count -= 8;
                bytes.Add((byte)(bits >> count));
            }
        }

        return [.. bytes];
    }
}
