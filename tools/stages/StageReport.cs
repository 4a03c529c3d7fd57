using Quellin.Core;
using static System.FormattableString;

namespace Quellin.Tools;

/// <summary>How both players fare, by band of stages, as a Markdown table.</summary>
internal static class StageReport
{
    /// <summary>Every stage is played; those of a narrow band are played again until the band has this many runs.</summary>
    private const int FewestRuns = 200;

    /// <summary>Far from the seeds with which the stages were chosen, whose runs would flatter them.</summary>
    private const int FirstSeed = 1000;

    private static readonly int[] BandEnds = [10, 50, 100, 300, 600, 1000, 1500, 2000, 2500, MapFile.StageCount];

    public static void Write(StageFolder folder, TextWriter output)
    {
        var jobs = BandEnds.Prepend(0).Zip(BandEnds, (before, last) => (First: before + 1, Count: last - before))
            .SelectMany(band => Enumerable.Range(0, Math.Max(band.Count, FewestRuns))
                .Select(run => (Band: $"{band.First}–{band.First + band.Count - 1}", Stage: band.First + run % band.Count)))
            .Index().ToList();
        var runs = AllCores.Run("Playing", jobs, job =>
        {
            var map = folder.Read(job.Item.Stage);
            int seed = FirstSeed + job.Index;
            return (job.Item.Band, Aimed: Trial.Aimed(map, seed), AtRandom: Trial.AtRandom(map, seed));
        });

        output.WriteLine("| stages | runs | aiming: cleared | turns | 1/2/3 stars | random: cleared | turns | 1/2/3 stars |");
        output.WriteLine("|---|--:|--:|--:|--:|--:|--:|--:|");
        foreach (var band in runs.GroupBy(run => run.Band))
        {
            string aimed = Figures([.. band.Select(run => run.Aimed)]), atRandom = Figures([.. band.Select(run => run.AtRandom)]);
            output.WriteLine($"| {band.Key} | {band.Count()} | {aimed} | {atRandom} |");
        }
    }

    /// <summary>The turns and the stars are those of the cleared runs.</summary>
    private static string Figures(List<TrialResult> runs)
    {
        var cleared = runs.FindAll(run => run.Cleared);
        if (cleared.Count == 0)
        {
            return "0 % | – | –";
        }

        var stars = Enumerable.Range(1, 3).Select(count => Percent(cleared.Count(run => run.Stars == count), cleared.Count));
        double turns = cleared.Average(run => run.Turns);
        return Invariant($"{Percent(cleared.Count, runs.Count)} % | {turns:0.0} | {string.Join(" / ", stars)} %");
    }

    private static int Percent(int part, int whole) => (int)Math.Round(100.0 * part / whole);
}
