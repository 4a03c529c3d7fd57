using System.Collections.Concurrent;

namespace Quellin.Tools;

/// <summary>Long work on all cores, with a progress line on the error stream.</summary>
internal static class AllCores
{
    /// <summary>The results in the order of the jobs, whichever ends first.</summary>
    public static TResult[] Run<TJob, TResult>(string title, IReadOnlyList<TJob> jobs, Func<TJob, TResult> work)
    {
        // A log gets a line for every tenth; a terminal's one line is written over at every hundredth.
        var (steps, lineEnd) = Console.IsErrorRedirected ? (10, '\n') : (100, '\r');
        var results = new TResult[jobs.Count];
        int done = 0;
        var oneByOne = Partitioner.Create(Enumerable.Range(0, jobs.Count), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, index =>
        {
            results[index] = work(jobs[index]);
            lock (results)
            {
                if (done++ * steps / jobs.Count != done * steps / jobs.Count)
                {
                    Console.Error.Write($"{title}: {done} of {jobs.Count}{(done == jobs.Count ? '\n' : lineEnd)}");
                }
            }
        });
        return results;
    }
}
