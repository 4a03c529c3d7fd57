using Quellin.Core;
using Quellin.Play;

namespace Quellin.Tools.Headless;

/// <summary>
/// A short way to write a board: its lines from the top down, apart by slashes or line breaks, with cells apart by blanks.
/// "." is empty, "12" a plain brick of 12 hit points, and "NMNormal:5" or "ItemPlus1" any other kind. A short line is filled up.
/// </summary>
public static class MapSketch
{
    public static string ToMapFile(string sketch)
    {
        var lines = sketch.Trim().Split('/', '\n').Select(Cells).ToList();
        return Section(cell => (int)cell.Kind) + Section(cell => cell.HitPoints);

        string Section(Func<(BrickType Kind, int HitPoints), int> value) =>
            string.Concat(lines.Select(line => string.Join(',', line.Select(value))).Prepend(MapFile.SectionMark)
                .Select(line => line + MapFile.LineEnd));
    }

    private static List<(BrickType Kind, int HitPoints)> Cells(string line)
    {
        string[] cells = line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return [.. cells.Concat(Enumerable.Repeat(".", BoardGrid.Columns - cells.Length)).Select(Cell)];
    }

    private static (BrickType, int) Cell(string cell) => cell.Split(':') switch
    {
        ["."] => (BrickType.None, 0),
        [var number] when int.TryParse(number, out int hitPoints) => (BrickType.Normal, hitPoints),
        [var kind, var hitPoints] => (Enum.Parse<BrickType>(kind), int.Parse(hitPoints)),
        _ => (Enum.Parse<BrickType>(cell), 0),
    };
}
