using System.Globalization;
using System.Text.RegularExpressions;
using Quellin.Play;

namespace Quellin.Tools;

/// <summary>A map as it is drawn in a picture file (see README.md beside this file).</summary>
/// <param name="Id">The map's id.</param>
/// <param name="Title">What the picture shows.</param>
/// <param name="Strength">A red brick's hit points, in per cent of the stage's ramp.</param>
/// <param name="Lines">The top line first.</param>
internal sealed partial record Picture(string Id, string Title, int Strength, IReadOnlyList<Piece[]> Lines)
{
    private const int LineWidth = BoardGrid.Columns * Piece.Width;

    /// <summary>The pictures of a file, where an empty line stands between one and the next.</summary>
    /// <exception cref="FormatException">A picture is malformed; the message names it.</exception>
    public static IEnumerable<Picture> ReadAll(string text) => text.ReplaceLineEndings("\n")
        .Split("\n\n", StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Select(block => Read(block.Split('\n')));

    private static Picture Read(string[] lines)
    {
        if (Heading().Match(lines[0]) is not { Success: true, Groups: var heading })
        {
            throw Malformed("expected a heading such as \"7: Umbrella, 80%\"");
        }

        int strength = int.Parse(heading["strength"].Value, CultureInfo.InvariantCulture);
        return new(heading["id"].Value, heading["title"].Value, strength, [.. lines.Skip(1).Select(Pieces)]);

        // A line that ends in an empty cell need not keep its last blank.
        Piece[] Pieces(string line) => line.Length is LineWidth or LineWidth - 1
            ? [.. line.PadRight(LineWidth).Chunk(Piece.Width).Select(cell => PieceOf(new(cell)))]
            : throw Malformed($"\"{line}\" is not {BoardGrid.Columns} cells wide");

        Piece PieceOf(string cell) => Piece.Read(cell) ?? throw Malformed($"\"{cell}\" is not in the legend");

        FormatException Malformed(string reason) => new($"{lines[0]}: {reason}");
    }

    [GeneratedRegex(@"^(?<id>\w+): (?<title>.+), (?<strength>[0-9]+)%$")]
    private static partial Regex Heading();
}
