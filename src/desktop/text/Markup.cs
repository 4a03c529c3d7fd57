using System.Globalization;
using System.Text;

namespace Quellin.Desktop;

/// <summary>Colour markup: "[rrggbb]" starts a colour and "[-]" returns to the one before. Other brackets are text.</summary>
internal static class Markup
{
    private const string End = "[-]";
    private const int StartLength = 8;

    /// <summary>The text without its markup, and the colour of each of its characters (null where the label's holds).</summary>
    public static (string Text, Color?[] Colors) Parse(string marked)
    {
        var text = new StringBuilder();
        var colors = new List<Color?>();
        var open = new Stack<Color>();
        for (var rest = marked.AsSpan(); !rest.IsEmpty;)
        {
            if (rest.StartsWith(End))
            {
                open.TryPop(out _);
                rest = rest[End.Length..];
            }
            else if (rest is ['[', _, _, _, _, _, _, ']', ..]
                && int.TryParse(rest[1..(StartLength - 1)], NumberStyles.AllowHexSpecifier, null, out var rgb))
            {
                open.Push(Color.Hex(rgb));
                rest = rest[StartLength..];
            }
            else
            {
                text.Append(rest[0]);
                colors.Add(open.TryPeek(out var color) ? color : null);
                rest = rest[1..];
            }
        }

        return (text.ToString(), [.. colors]);
    }
}
