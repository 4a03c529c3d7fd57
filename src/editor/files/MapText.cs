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
            string[] types = FromBottom(typeLines, line), hps = FromBottom(hpLines, line);
            if (hps.Length > types.Length)
            {
                throw new EditorException($"Map line {line + 1} has hit points for cells that do not exist.");
            }

            records.AddRange(types.Select((type, x) =>
                new StateIn_Map(ParseType(type), x < hps.Length ? ParseHp(hps[x]) : 0, x, line)));
        }
        return records;
    }

    /// <summary>The brick types in file order; the hit points are not looked at.</summary>
    public static IEnumerable<BrickType> ReadTypes(string text) => Sections(text).Types.SelectMany(Values).Select(ParseType);

    private static (string[] Types, string[] HitPoints) Sections(string text)
    {
        string[] lines = text.Split([LineEnd, "\n"], StringSplitOptions.RemoveEmptyEntries);
        int separator = Array.LastIndexOf(lines, Marker);
        return separator < 1 ? ([], []) : (lines[1..separator], lines[(separator + 1)..]);
    }

    private static string[] FromBottom(string[] lines, int line) => line < lines.Length ? Values(lines[^(line + 1)]) : [];

    private static string[] Values(string line) => line.Split(',', StringSplitOptions.RemoveEmptyEntries);

    private static BrickType ParseType(string value) =>
        Enum.TryParse(value, out BrickType type)
            ? type
            : throw new EditorException($"The map has an unknown brick type: {value}");

    private static int ParseHp(string value) =>
        int.TryParse(value, CultureInfo.InvariantCulture, out int hp)
            ? hp
            : throw new EditorException($"The map has hit points that are not a number: {value}");
}
