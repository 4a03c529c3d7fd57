using Quellin.Core;
using Quellin.Play;
using Quellin.Units;

namespace Quellin.Tools;

/// <summary>What every packaged map must hold to, whoever made it.</summary>
internal static class MapRules
{
    /// <summary>A fixed piece never comes down, so higher up it would bar the way of everything above it.</summary>
    private const int LinesForFixedPieces = 3;

    /// <summary>The lines that are built and still out of sight when the game asks whether any brick is left.</summary>
    private const int LinesBuiltAhead = 5;

    /// <summary>The rules that a map breaks, in words.</summary>
    public static IEnumerable<string> Faults(StageMap map)
    {
        List<StateIn> cells;
        try
        {
            cells = MapFile.Parse(map.Text);
        }
        catch (FormatException failure)
        {
            return [failure.Message];
        }

        var lines = cells.GroupBy(cell => cell.brickpos_y).Select(line => line.Select(cell => cell.bricktype).ToList()).ToList();
        (bool IsBroken, string Fault)[] rules =
        [
            (lines.Any(line => line.Count != BoardGrid.Columns), "a line is not nine cells wide"),
            (!HasBrick(lines[0]), "the bottom line has no brick"),
            (lines.Skip(LinesForFixedPieces).Any(line => line.Any(BrickKinds.IsFixed)), "a fixed piece stands too high"),
            (HasGap(lines), "a gap could end the stage before its last line is built"),
            (cells.Any(cell => !IsAllowed(cell.bricktype)), "a piece comes down with the board and cannot be broken"),
            (cells.Any(cell => cell.bricktype.HasHitPoints() && cell.hp < 1), "a brick has no hit points"),
            (map.Stage is null && lines.FindLastIndex(HasBrick) >= BoardGrid.VisibleLines, "a brick is out of sight"),
        ];
        return rules.Where(rule => rule.IsBroken).Select(rule => rule.Fault);
    }

    /// <summary>The faults of a whole set of maps, each with its map's id. No two maps may have the same layout.</summary>
    public static IEnumerable<string> Faults(IReadOnlyCollection<StageMap> maps) =>
        maps.SelectMany(map => Faults(map).Select(fault => $"{map.Id}: {fault}")).Concat(
            maps.GroupBy(Layout).SelectMany(same => same.Skip(1).Select(map => $"{map.Id}: the same as {same.First().Id}")));

    private static string Layout(StageMap map) => map.Text.Split(MapFile.LineEnd + MapFile.SectionMark)[0];

    /// <summary>Only a brick that comes down with the board counts.</summary>
    private static bool HasBrick(List<BrickType> line) => line.Any(kind => kind.HasHitPoints() && !kind.IsFixed());

    private static bool IsAllowed(BrickType kind) =>
        kind == BrickType.None || kind.ToItem() != ItemType.None || kind.IsFixed() || kind.HasHitPoints();

    private static bool HasGap(List<List<BrickType>> lines)
    {
        var linesWithBricks = Enumerable.Range(BoardGrid.VisibleLines, Math.Max(0, lines.Count - BoardGrid.VisibleLines))
            .Where(line => HasBrick(lines[line])).Prepend(BoardGrid.VisibleLines - 1).ToList();
        return linesWithBricks.Zip(linesWithBricks.Skip(1), (lower, upper) => upper - lower - 1)
            .Any(gap => gap >= LinesBuiltAhead);
    }
}
