using System.Globalization;

namespace Quellin.Core;

/// <summary>
/// The text of a stage map: a header line, the kind lines, a line "[data]", then as many hit-point lines. Both sections list
/// the top board line first and hold comma-separated values, one for each column.
/// </summary>
public static class MapFile
{
    public const string SectionMark = "[data]";
    public const string LineEnd = "\r\n";

    /// <summary>The packaged stages, numbered from 1.</summary>
    public const int StageCount = 3000;

    /// <summary>The maps from which the 100-ball mode draws, numbered from 1.</summary>
    public const int HundredBallMaps = 10;

    public static string HundredBallId(int number) => $"ball100_{number}";

    /// <summary>The resource path of a packaged map. A stage's id is its number.</summary>
    public static string PathOf(string id) => $"map/{id}";

    /// <summary>Every cell, the empty ones too: bottom line first, left to right.</summary>
    /// <exception cref="FormatException">The text is no map. The message names the line, as a text editor counts.</exception>
    public static List<StateIn> Parse(string text)
    {
        var lines = text.Split(LineEnd).Select((line, i) => new Line(i + 1, line)).Where(line => line.Text != "").ToList();
        int mark = lines.FindLastIndex(line => line.Text == SectionMark);
        if (mark < 2)
        {
            throw Malformed(lines.Count > 0 ? lines[^1].Number : 1, $"expected kind lines and then a line \"{SectionMark}\"");
        }

        int height = mark - 1, hitPointLines = lines.Count - 1 - mark;
        if (hitPointLines != height)
        {
            throw Malformed(lines[^1].Number, $"{hitPointLines} hit-point lines for {height} kind lines");
        }

        var cells = new List<StateIn>();
        for (int boardLine = 0; boardLine < height; boardLine++)
        {
            cells.AddRange(Cells(lines[mark - 1 - boardLine], lines[^(1 + boardLine)], boardLine));
        }

        return cells;
    }

    private static IEnumerable<StateIn> Cells(Line kindLine, Line hitPointLine, int boardLine)
    {
        string[] kinds = kindLine.Values(), hitPoints = hitPointLine.Values();
        if (hitPoints.Length != kinds.Length)
        {
            throw Malformed(hitPointLine.Number, $"{hitPoints.Length} hit points for {kinds.Length} cells");
        }

        for (int column = 0; column < kinds.Length; column++)
        {
            if (!Enum.TryParse(kinds[column], out BrickType kind))
            {
                throw Malformed(kindLine.Number, $"\"{kinds[column]}\" is not a brick kind");
            }

            if (!int.TryParse(hitPoints[column], CultureInfo.InvariantCulture, out int hp))
            {
                throw Malformed(hitPointLine.Number, $"\"{hitPoints[column]}\" is not a whole number");
            }

            yield return new StateIn(kind, hp, column, boardLine);
        }
    }

    private static FormatException Malformed(int line, string reason) => new($"line {line}: {reason}");

    private readonly record struct Line(int Number, string Text)
    {
        public string[] Values() => Text.Split(',', StringSplitOptions.RemoveEmptyEntries);
    }
}
