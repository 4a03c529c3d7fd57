using Quellin.Core;

namespace Quellin.Editor;

/// <summary>Counts maps for the stage summary, from which the game works out its star thresholds.</summary>
public static class SummaryBuilder
{
    public const int LastStage = MapFile.StageCount;
    public const string FileName = "Score.txt";

    /// <summary>The game's own summary, in its packaged maps, which a summary replaces only when it counts every stage.</summary>
    public const string GameFileName = "maps.txt";

    public static bool IsBrick(BrickType type) => type is >= BrickType.Normal and <= BrickType.NormalBonus;

    /// <summary>A stage's row. Only lines that hold a brick count; their other cells are its blanks.</summary>
    public static MapXML_Score_Schema Count(int stage, string mapText)
    {
        var bricksByLine = MapText.ReadTypes(mapText).Chunk(CellGrid.width_count)
            .Where(line => line.Length == CellGrid.width_count)
            .Select(line => line.Count(IsBrick))
            .Where(bricks => bricks > 0)
            .ToList();
        int total = bricksByLine.Count * CellGrid.width_count;
        return new(stage, total, total - bricksByLine.Sum(), bricksByLine.Count);
    }

    /// <summary>
    /// How many stages a summary counts, up to which, and which below that it lacks; past <paramref name="shownRuns"/> runs
    /// of missing stages, only their number is given. The game needs every stage, so a summary with fewer says so.
    /// </summary>
    public static string Coverage(IReadOnlyCollection<int> counted, int shownRuns = int.MaxValue)
    {
        if (counted.Count == LastStage)
        {
            return $"{LastStage} stages counted.";
        }

        string needed = $"{GameFileName} needs every stage from 1 to {LastStage}.";
        if (counted.Count == 0)
        {
            return $"no stage counted. {needed}";
        }

        var missing = MissingRuns(counted);
        string runs = string.Join(", ", missing.Take(shownRuns).Select(run => run.First == run.Last
            ? $"{run.First}"
            : $"{run.First}–{run.Last}"));
        string more = missing.Count > shownRuns ? $" and {missing.Count - shownRuns} more" : "";
        string gaps = missing.Count > 0 ? $", missing {runs}{more}" : "";
        return $"{counted.Count} {(counted.Count == 1 ? "stage" : "stages")} counted up to stage {counted.Max()}{gaps}. {needed}";
    }

    /// <summary>The stages from 1 to the highest counted that are not counted, as runs of neighbours, the lowest first.</summary>
    private static List<(int First, int Last)> MissingRuns(IReadOnlyCollection<int> counted)
    {
        var runs = new List<(int First, int Last)>();
        foreach (int stage in Enumerable.Range(1, counted.Max()).Except(counted))
        {
            if (runs.Count > 0 && runs[^1].Last == stage - 1)
            {
                runs[^1] = runs[^1] with { Last = stage };
            }
            else
            {
                runs.Add((stage, stage));
            }
        }

        return runs;
    }

    /// <summary>The text of the summary file.</summary>
    public static string Write(IEnumerable<MapXML_Score_Schema> rows) =>
        string.Concat(rows.Select(row => $"{row.Stage},{row.Total},{row.Blank},{row.LineCount}{MapFile.LineEnd}"));
}
