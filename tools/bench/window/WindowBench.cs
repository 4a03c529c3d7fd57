using System.Diagnostics;

namespace Quellin.Tools;

/// <summary>The whole program at work in its window: how long its worst frames take, and how much memory it holds.</summary>
internal static class WindowBench
{
    private const double MedianBudget = 6, SlowBudget = 16, MemoryBudget = 250;

    /// <summary>What two readings of the same thing may differ by.</summary>
    private const double TimeNoise = 0.5, MemoryNoise = 5;

    private const double Megabyte = 1 << 20;

    /// <summary>The first stages of a launch compile the code that all later ones use; growth is counted after them.</summary>
    private const int SettlingStages = 20;
    private const int StagesInARow = 50;
    private const int MostTurns = 12;
    private const int ReadingsAtEachEnd = 9;
    private const int StepsSkippedInPlay = 15;
    private const int FramesToLook = 4 * GameTime.FramesPerSecond;

    /// <summary>Nothing is warmed up, so whatever happens for the first time in a launch is in the figures.</summary>
    public static IEnumerable<Figure> Volley()
    {
        List<double> frames = [];
        WindowScript.Run(script => HeavyVolley.Play(script, frames));
        return
        [
            new("a whole frame of the heaviest volley, median", Meter.Median(frames), MedianBudget, "ms"),
            new("the same, 99th percentile", Meter.Percentile(frames, 99), SlowBudget, "ms"),
            PeakMemory(),
        ];
    }

    public static IEnumerable<Figure> Stages()
    {
        List<double> before = [], after = [], memory = [];
        WindowScript.Run(script => PlayStages(script, 1, SettlingStages, [])
            .Concat(HeavyVolley.Play(script, before))
            .Concat(PlayStages(script, SettlingStages + 1, StagesInARow, memory))
            .Concat(HeavyVolley.Play(script, after))
            .Concat(VisitShop(script)));

        // Memory rises and falls with the collector, so the ends of the run are compared by their medians.
        double growth = Meter.Median(memory.TakeLast(ReadingsAtEachEnd)) - Meter.Median(memory.Take(ReadingsAtEachEnd));
        double slowing = Meter.Median(after) - Meter.Median(before);
        return
        [
            new($"growth of the volley's median frame over {StagesInARow} stages", slowing, TimeNoise, "ms"),
            new("the volley's 99th percentile after them", Meter.Percentile(after, 99), SlowBudget, "ms"),
            new($"growth of resident memory over {StagesInARow} stages", growth, MemoryNoise, "MB"),
            PeakMemory(),
        ];
    }

    /// <summary>Plays each stage to its result, in fast forward, and notes the memory after it.</summary>
    private static IEnumerable<Until> PlayStages(WindowScript script, int first, int count, List<double> memory)
    {
        script.StepsSkipped = StepsSkippedInPlay;
        foreach (int stage in Enumerable.Range(first, count))
        {
            yield return script.Enter(stage);
            for (int turn = 0; turn < MostTurns && !WindowScript.IsRunOver; turn++)
            {
                yield return script.FireAll(script.World.Random.Range(-65f, 65));
                yield return new(() => WindowScript.Game.AwaitsAim || WindowScript.IsRunOver);
            }

            yield return script.Frames(FramesToLook);
            memory.Add(Environment.WorkingSet / Megabyte);
        }

        script.StepsSkipped = 0;
    }

    /// <summary>The lobby and the shop have art of their own, which counts towards the most memory.</summary>
    private static IEnumerable<Until> VisitShop(WindowScript script)
    {
        var scenes = script.World.Scenes;
        WindowScript.Game.Leave(SceneName.Lobby);
        yield return script.Frames(FramesToLook);
        scenes.Find("Button_Shop")!.Get<Button>().OnClick!();
        yield return script.Frames(FramesToLook);
    }

    private static Figure PeakMemory()
    {
        using var process = Process.GetCurrentProcess();
        return new("resident memory at its highest", process.PeakWorkingSet64 / Megabyte, MemoryBudget, "MB");
    }
}
