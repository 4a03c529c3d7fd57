using Quellin.Core;

namespace Quellin.Editor;

/// <summary>Counts maps for the stage summary, from which the game works out its star thresholds.</summary>
public static class SummaryBuilder
{
    public const int LastStage = MapFile.StageCount;
    public const string FileName = "Score.txt";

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

    /// <summary>The text of the summary file.</summary>
    public static string Write(IEnumerable<MapXML_Score_Schema> rows) =>
        string.Concat(rows.Select(row => $"{row.Stage},{row.Total},{row.Blank},{row.LineCount}{MapFile.LineEnd}"));
}
