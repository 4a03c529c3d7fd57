using Quellin.Core;
using Quellin.Play;
using Quellin.Units;

namespace Quellin.Tools;

/// <summary>What every packaged map must hold to, whoever made it.</summary>
internal static class MapRules
{
    /// <summary>A fixed piece never comes down, so higher up it would bar the way of everything above it.</summary>
    private const int LinesForFixedPieces = 3;

    /// <summary>The lines that stand on the board when a run begins; later ones are built as it comes down.</summary>
    private const int FirstBuildLines = 11;

    /// <summary>The rules that a map breaks, in words.</summary>
    /// <exception cref="FormatException">The text is no map.</exception>
    public static IEnumerable<string> Faults(StageMap map)
    {
        var cells = MapFile.Parse(map.Text);
        var lines = cells.GroupBy(cell => cell.brickpos_y).Select(line => line.Select(cell => cell.bricktype).ToList()).ToList();
        (bool IsBroken, string Fault)[] rules =
        [
            (lines.Any(line => line.Count != BoardGrid.Columns), "a line is not nine cells wide"),
            (!lines[0].Any(IsMovingBrick), "the bottom line has no brick"),
            (lines.Skip(LinesForFixedPieces).Any(line => line.Any(BrickKinds.IsFixed)), "a fixed piece is above the lowest lines"),
            (HasGap(lines), "a gap could end the stage before its last line is built"),
            (cells.Any(cell => !IsAllowed(cell.bricktype)), "a piece comes down with the board and cannot be broken"),
            (cells.Any(cell => cell.bricktype.HasHitPoints() && cell.hp < 1), "a brick has no hit points"),
            (map.Stage is null && lines.Skip(BoardGrid.VisibleLines).Any(line => line.Any(IsMovingBrick)), "a brick is out of sight"),
        ];
        return rules.Where(rule => rule.IsBroken).Select(rule => rule.Fault);
    }

    /// <summary>The faults of a whole set of maps, each with its map's id. No two maps may have the same layout.</summary>
    public static IEnumerable<string> Faults(IReadOnlyCollection<StageMap> maps) =>
        maps.SelectMany(map => Faults(map).Select(fault => $"{map.Id}: {fault}"))
            .Concat(maps.GroupBy(Layout).SelectMany(same => same.Skip(1).Select(map => $"{map.Id}: the same as {same.First().Id}")));

    private static string Layout(StageMap map) => map.Text[..map.Text.LastIndexOf(MapFile.SectionMark, StringComparison.Ordinal)];

    private static bool IsMovingBrick(BrickType kind) => kind.HasHitPoints() && !kind.IsFixed();

    private static bool IsAllowed(BrickType kind) =>
        kind == BrickType.None || kind.ToItem() != ItemType.None || kind.IsFixed() || kind.HasHitPoints();

    /// <summary>
    /// A stage ends when no built brick is left. A pass of five lines brings all that is built into reach, and the build that
    /// follows may be a single line, so from the last line of the first build on every line needs a brick.
    /// </summary>
    private static bool HasGap(List<List<BrickType>> lines) =>
        lines.Take(lines.FindLastIndex(line => line.Any(IsMovingBrick))).Skip(FirstBuildLines - 1).Any(line => !line.Any(IsMovingBrick));
}
