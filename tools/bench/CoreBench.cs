using Quellin.Core;

namespace Quellin.Tools;

/// <summary>What start-up spends on the star thresholds, and what a save costs a player who has cleared every stage.</summary>
internal static class CoreBench
{
    public static IEnumerable<Figure> Thresholds()
    {
        string summary = string.Concat(Stages.Select(n => $"{n},{9 * (5 + n % 30)},{n % 40},{5 + n % 30}\r\n"));

        // The game computes them once, so the first, cold run is the one that counts.
        yield return new("thresholds of 3000 stages, first run", Meter.Milliseconds(() => StageScore.Compute(summary)), 20, "ms");
    }

    public static IEnumerable<Figure> Save()
    {
        var account = new Account();
        account.ReplaceStars(Stages.Select(stage => new StageStar { stagename = stage, clearstar = 1 + stage % 3 }));
        double time = Meter.MedianMilliseconds(() => BinaryRecord.Decode(BinaryRecord.Encode(SaveData.Of(account)), out _), 501);
        yield return new("a save with 3000 star records, encoded and decoded", time, 1, "ms");
    }

    private static IEnumerable<int> Stages => Enumerable.Range(1, MapFile.StageCount);
}
