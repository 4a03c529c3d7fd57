using System.Globalization;

namespace Quellin.Core;

/// <summary>The star thresholds of every stage, computed at start-up from the stage summary.</summary>
public sealed class StageScore : Singleton<StageScore>
{
    private const int LastLookedUpStage = 500000;

    private Dictionary<int, string>? m_scoredata;

    public void Initialize() => m_scoredata = Compute(World.Resources.Load<TextAsset>(StageSummary.ResourcePath)?.Text ?? "");

    /// <summary>The thresholds as "first,second", or null for a stage without a usable summary row.</summary>
    public string? GetScore(int stagenum) =>
        m_scoredata is null ? "0,0"
        : stagenum > LastLookedUpStage ? "2000,3000"
        : m_scoredata.GetValueOrDefault(stagenum);

    internal static Dictionary<int, string> Compute(string summary)
    {
        var texts = new Dictionary<int, string>(MapFile.StageCount);
        var seen = new HashSet<int>(MapFile.StageCount);
        foreach (var row in StageSummary.Parse(summary))
        {
            // Of two rows for one stage the first counts, even if it is useless.
            if (seen.Add(row.Stage) && row is { Stage: >= 1 and <= MapFile.StageCount, LineCount: > 0 })
            {
                var (first, second) = StageSummary.Thresholds(row);
                texts[row.Stage] = string.Create(CultureInfo.InvariantCulture, $"{first},{second}");
            }
        }

        return texts;
    }
}
