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
    /// How many stages a summary counts, up to which, which below that it lacks, and which it left out since they cannot be
    /// read; past <paramref name="shownRuns"/> runs of each, only their number is given. The game needs every stage, so a
    /// summary with fewer says so.
    /// </summary>
    public static string Coverage(
        IReadOnlyCollection<int> counted, IReadOnlyCollection<int>? refused = null, int shownRuns = int.MaxValue)
    {
        if (counted.Count == LastStage)
        {
            return $"{LastStage} stages counted.";
        }

        refused ??= [];
        string needed = $"{GameFileName} needs every stage from 1 to {LastStage}.";
        string refusals = refused.Count > 0 ? $"; refused {Runs(refused, shownRuns)} (the log says why)" : "";
        if (counted.Count == 0)
        {
            return $"no stage counted{refusals}. {needed}";
        }

        // A refused map is there, so it is not missing; the two call for different work.
        var missing = Enumerable.Range(1, counted.Max()).Except(counted).Except(refused).ToList();
        string gaps = missing.Count > 0 ? $", missing {Runs(missing, shownRuns)}" : "";
        return $"{counted.Count} {(counted.Count == 1 ? "stage" : "stages")} counted up to stage {counted.Max()}{gaps}{refusals}. {needed}";
    }

    /// <summary>Stages as runs of neighbours, the lowest first, such as "3, 5–8".</summary>
    private static string Runs(IEnumerable<int> stages, int shownRuns)
    {
        var runs = new List<(int First, int Last)>();
        foreach (int stage in stages.Order())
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

        string shown = string.Join(", ", runs.Take(shownRuns).Select(run => run.First == run.Last
            ? $"{run.First}"
            : $"{run.First}–{run.Last}"));
        return runs.Count > shownRuns ? $"{shown} and {runs.Count - shownRuns} more" : shown;
    }

    /// <summary>The text of the summary file.</summary>
    public static string Write(IEnumerable<MapXML_Score_Schema> rows) =>
        string.Concat(rows.Select(row => $"{row.Stage},{row.Total},{row.Blank},{row.LineCount}{MapFile.LineEnd}"));
}
