using System.Diagnostics;

namespace Quellin.Tools;

/// <summary>The stopwatch and the allocation counter of the bench cases.</summary>
internal static class Meter
{
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(1.5);

    /// <summary>Repeats the work until the runtime has had time to optimise it.</summary>
    public static void WarmUp(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < WarmUpTime)
        {
            work();
        }
    }

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
    }

    /// <summary>The median of several timed runs, after a warm-up.</summary>
    public static double MedianMilliseconds(Action work, int runs)
    {
        WarmUp(work);
        return Median(Enumerable.Range(0, runs).Select(_ => Milliseconds(work)));
    }

    public static long BytesAllocated(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public static double Median(IEnumerable<double> samples) => Percentile(samples, 50);

    public static double Percentile(IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToList();
        return sorted[sorted.Count * percent / 100];
    }
}
