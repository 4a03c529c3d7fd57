using System.Text;

namespace Quellin.Tools.Headless;

/// <summary>Preferences files that the start has to read leniently.</summary>
public static class DamagedPreferences
{
    /// <summary>
    /// A file of at least the size that does not parse, its closing brace lost, and holds nothing but checks: each of them
    /// stands for a byte array that is not in the file, so each one is looked for in all of it.
    /// </summary>
    public static string ManyChecks(int size)
    {
        var text = new StringBuilder("{\n");
        for (int i = 0; text.Length < size; i++)
        {
            text.Append($"  \"k{i}.Check\": \"{i:x16}\",\n");
        }

        return text.ToString();
    }

    /// <summary>A file of at least the size that holds escaped quotes and nothing else.</summary>
    public static string EscapedQuotes(int size) => "{" + new StringBuilder().Insert(0, "\\\"", size / 2);
}
