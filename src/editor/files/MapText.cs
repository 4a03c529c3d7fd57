using System.Globalization;
using System.Text;
using Quellin.Core;

namespace Quellin.Editor;

/// <summary>
/// The stage map file: "[data]", the brick types, "[data]", the hit points; each section has its top line first.
/// </summary>
public static class MapText
{
    private const string LineEnd = MapFile.LineEnd;
    private const string Marker = MapFile.SectionMark;

    /// <summary>The text of a grid snapshot. Above the warning line, lines without a piece are left out.</summary>
    public static string Write(IEnumerable<StateIn_Map> snapshot)
    {
        var lines = snapshot.GroupBy(record => record.brickpos_y)
            .Where(line => line.Key < CellGrid.WarningLine || line.Any(record => record.bricktype != BrickType.None))
            .OrderByDescending(line => line.Key)
            .ToList();
        return Section(record => (int)record.bricktype) + Section(record => record.hp);

        string Section(Func<StateIn_Map, int> value)
        {
            var text = new StringBuilder(Marker + LineEnd);
            foreach (var line in lines)
            {
                foreach (var record in line)
                {
                    text.Append(CultureInfo.InvariantCulture, $"{value(record)},");
                }

                text.Append(LineEnd);
            }
            return text.ToString();
        }
    }

    /// <summary>One record for each value of the first section. The sections are matched from the bottom up.</summary>
    /// <exception cref="EditorException">The text is no map the editor can show; the message names the line.</exception>
    public static IReadOnlyList<StateIn_Map> Read(string text)
    {
        var (typeLines, hpLines) = Sections(text);
        if (typeLines.Length == 0)
        {
            throw new EditorException($"The file is not a map: it needs two {Marker} sections.");
        }

        var records = new List<StateIn_Map>();
        for (int line = 0; line < Math.Max(typeLines.Length, hpLines.Length); line++)
        {
            var (types, hps) = (FromBottom(typeLines, line), FromBottom(hpLines, line));
            if (hps.Values.Length > types.Values.Length)
            {
                throw new EditorException($"Line {hps.Number} of the map has hit points for cells that do not exist.");
            }

            records.AddRange(types.Values.Select((type, x) => new StateIn_Map(
                ParseType(type, types.Number), x < hps.Values.Length ? ParseHp(hps.Values[x], hps.Number) : 0, x, line)));
        }
        return records;
    }

    /// <summary>The brick types in file order; the hit points are not looked at.</summary>
    public static IEnumerable<BrickType> ReadTypes(string text) =>
        Sections(text).Types.SelectMany(line => line.Values.Select(type => ParseType(type, line.Number)));

    /// <summary>The lines that hold something, numbered as a text editor counts them.</summary>
    private static (NumberedLine[] Types, NumberedLine[] HitPoints) Sections(string text)
    {
        var lines = text.Split('\n')
            .Select((line, i) => new NumberedLine(i + 1, line.EndsWith('\r') ? line[..^1] : line))
            .Where(line => line.Text != "")
            .ToArray();
        int separator = Array.FindLastIndex(lines, line => line.Text == Marker);
        return separator < 1 ? ([], []) : (lines[1..separator], lines[(separator + 1)..]);
    }

    private static NumberedLine FromBottom(NumberedLine[] lines, int line) =>
        line < lines.Length ? lines[^(line + 1)] : new(0, "");

    /// <summary>Only types that the editor can show, so that a save gives back what the file held.</summary>
    private static BrickType ParseType(string value, int line) =>
        Enum.TryParse(value, out BrickType type) && PieceLooks.Knows(type)
            ? type
            : throw new EditorException($"Line {line} of the map has an unknown brick type: {value}");

    private static int ParseHp(string value, int line) =>
        int.TryParse(value, CultureInfo.InvariantCulture, out int hp)
            ? hp
            : throw new EditorException($"Line {line} of the map has hit points that are not a number: {value}");

    private readonly record struct NumberedLine(int Number, string Text)
    {
        public string[] Values { get; } = Text.Split(',', StringSplitOptions.RemoveEmptyEntries);
    }
}
