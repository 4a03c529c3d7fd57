namespace Quellin.Core;

// Stage progress and stars.
public sealed partial class Account
{
    private readonly OrderedDictionary<int, StageStar> _starsByStage = [];

    /// <summary>The stars in the reward gauge of stage mode, and in that of the other two modes.</summary>
    public int CurrentStarCount, CurrentStarCount_Mode;

    public int AllStarCount;

    /// <summary>The highest stage cleared; never negative.</summary>
    public int Last_ClearStageNum
    {
        get;
        set => field = Math.Max(0, value);
    }

    /// <summary>The best stars of each stage, in the order in which the stages were first cleared.</summary>
    public IReadOnlyList<StageStar> mapstars => _starsByStage.Values;

    public static int GetMaxState() => MapFile.StageCount;

    public static int GetMaxStage_Scroll() => MapFile.StageCount;

    /// <summary>The stars that fill the reward gauge of stage mode.</summary>
    public static int GetRewardStart() => 15;

    /// <summary>The stars that fill the reward gauge of the 100-ball and classic modes.</summary>
    public static int GetRewardStart_Mode() => 30;

    public StageStar? GetMapStarData(int stagenum) => _starsByStage.GetValueOrDefault(stagenum);

    /// <summary>Records a clear. A stage keeps its best result, and the counters grow only by the improvement.</summary>
    public void SetMapStarData(StageStar data)
    {
        int gain = data.clearstar;
        if (GetMapStarData(data.stagename) is { } best)
        {
            gain = Math.Max(0, data.clearstar - best.clearstar);
            best.clearstar += gain;
        }
        else
        {
            _starsByStage.Add(data.stagename, data with { });
        }

        CurrentStarCount += gain;
        AllStarCount += gain;
    }

    /// <summary>Puts saved stars in the place of the present ones. The counters are saved on their own and stay.</summary>
    internal void ReplaceStars(IEnumerable<StageStar> stars)
    {
        var counters = (CurrentStarCount, AllStarCount);
        _starsByStage.Clear();
        foreach (var star in SaveLimits.Stars(stars))
        {
            SetMapStarData(star);
        }

        (CurrentStarCount, AllStarCount) = counters;
    }
}
