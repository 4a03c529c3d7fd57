/*
 * Builds the soak verb, whose action starts KillCheck when --kills is above zero and Run
 * otherwise. Run draws seeds until their planned lengths cover the frames asked for, plays a
 * separate Session for each in parallel, and merges the outcomes under one lock. Either path
 * returns 0 if nothing failed and 1 if something did.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;

namespace Quellin.Tools.Soak;

/// <summary>The <c>soak</c> verb: random play of the game and the editor under watch, or the kill check.</summary>
internal static class SoakCommand
{
    public static Command Create()
    {
        var frames = Number("--frames", 1_000_000, "Play at least this many frames.");
        var seed = Number("--seed", 1, "The seed of the first session; each further session takes the next number.");
        var jobs = Number("--jobs", Math.Max(1, Environment.ProcessorCount / 2), "How many to run side by side.");
        var kills = Number("--kills", 0, "Instead, kill the real program this often while it saves. Needs Xvfb and xdotool.");
        Array.ForEach([frames, jobs], RequireAtLeastOne);
        var command = new Command("soak", "Let a random player loose on the game and the editor. Build with -c Release.")
        {
            frames, seed, jobs, kills,
        };
        command.SetAction(line => line.GetValue(kills) > 0
            ? KillCheck.Run(line.GetValue(kills), line.GetValue(jobs))
            : Run(line.GetValue(seed), line.GetValue(frames), line.GetValue(jobs)));
        return command;
    }

    private static Option<int> Number(string name, int usual, string description) =>
        new(name) { Description = description, HelpName = "N", DefaultValueFactory = _ => usual };

    /// <summary>A soak that does nothing would pass.</summary>
    private static void RequireAtLeastOne(Option<int> option) => option.Validators.Add(result =>
    {
        // A missing option falls back on its default, and text that is no number is left to the
        // parser to report, so only a parsed number below 1 is refused here.
        if (result.Tokens is [var token] && int.TryParse(token.Value, out int number) && number < 1)
        {
            result.AddError($"{option.Name} must be at least 1.");
        }
    });

    private static int Run(int firstSeed, long frames, int jobs)
    {
        var clock = Stopwatch.StartNew();
        var coverage = new Coverage();
        var (played, sessions, failures) = (0L, 0, 0);
        // Without buffering a worker takes one seed at a time, so none holds a chunk of waiting
        // sessions while others run idle.
        var seeds = Partitioner.Create(Seeds(firstSeed, frames), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(seeds, new() { MaxDegreeOfParallelism = jobs }, seed =>
        {
            var session = Session.Of(seed);
            string? failure = session.Run();
            // Guards the counters as well as the coverage; play stays outside, or the sessions
            // would run one after another.
            lock (coverage)
            {
                coverage.Add(session.Coverage);
                (played, sessions) = (played + session.Frames, sessions + 1);
                if (failure is not null)
                {
                    failures++;
                    Console.WriteLine(failure);
                }
            }
        });

        Console.WriteLine(coverage);
        Console.WriteLine($"{played:N0} frames ({played / (3600.0 * GameTime.FramesPerSecond):N1} hours of play) "
            + $"in {sessions} sessions, {failures} failed. It took {clock.Elapsed:hh\\:mm\\:ss}.");
        return failures == 0 ? 0 : 1;
    }

    private static IEnumerable<int> Seeds(int seed, long frames)
    {
        // Each session made here only gives its Length and is not played. With seed 1, 100,000
        // frames and lengths of 60,000, seeds 1 and 2 come out, as 40,000 and then -20,000 frames
        // remain. With 1 frame just the first seed comes, which is what replaying a failure relies
        // on.
        for (; frames > 0; frames -= Session.Of(seed++).Length)
        {
            yield return seed;
        }
    }
}
