using System.Globalization;

namespace Quellin.Core;

/// <summary>One row of the stage summary: the cells counted for a stage, how many of them are blank, and its lines.</summary>
public readonly record struct MapXML_Score_Schema(int Stage, int Total, int Blank, int LineCount);

/// <summary>The text of the stage summary, and the star thresholds that follow from a row of it.</summary>
public static class StageSummary
{
    public const string ResourcePath = "map/maps";

    private const float SecondFactor = 1.7f;
    private const float FirstFactor = 0.66f;

    /// <summary>The rows in file order. Whatever is not four comma-separated integers is passed over.</summary>
    public static List<MapXML_Score_Schema> Parse(string text)
    {
        var rows = new List<MapXML_Score_Schema>();
        foreach (string piece in text.Split('\n', ' '))
        {
            if (piece.Split(',') is [var first, var second, var third, var fourth]
                && IsNumber(first, out int stage) && IsNumber(second, out int total)
                && IsNumber(third, out int blank) && IsNumber(fourth, out int lineCount))
            {
                rows.Add(new MapXML_Score_Schema(stage, total, blank, lineCount));
            }
        }

        return rows;
    }

    /// <summary>The lower and the higher score threshold of a row with at least one line.</summary>
    public static (int First, int Second) Thresholds(MapXML_Score_Schema row)
    {
        int bricks = row.Total - row.Blank;
        int totalScore = bricks < 1 ? 0 : ((bricks - 1) * (bricks - 2) / 2 + 2 * bricks) * 10 - 10;

        // Single precision on purpose: in double precision some stages come out one point apart.
        int second = (int)MathF.Floor(totalScore / row.LineCount * SecondFactor);
        return ((int)MathF.Floor(second * FirstFactor), second);
    }

    private static bool IsNumber(string text, out int value) => int.TryParse(text, CultureInfo.InvariantCulture, out value);
}
