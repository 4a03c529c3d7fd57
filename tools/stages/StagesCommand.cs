/*
 * Builds the command line verb and runs one of three jobs on a StageFolder: verify, report or
 * make. Verify checks and plays stages that are already in the folder, Report prints a table, and
 * Make builds the whole set and writes it last. Verify and Make both pass their maps through
 * KeepTheRules, which prints the faults. A job's bool becomes the exit code, 0 for success and 1
 * for failure.
 */
using System.CommandLine;
using Quellin.Core;

namespace Quellin.Tools;

/// <summary>The verb "stages": makes the packaged maps, their summary and the stage models, or plays them.</summary>
internal static class StagesCommand
{
    /// <summary>The seed of the committed stages.</summary>
    private const int PackagedSeed = 1;

    public static Command Create()
    {
        var resources = new Option<DirectoryInfo>("--resources")
        {
            Description = "The resources folder to write into or to read from.",
            DefaultValueFactory = _ => new DirectoryInfo("resources"),
        };
        resources.AcceptExistingOnly();
        var seed = new Option<int>("--seed")
        {
            Description = "Another seed makes other stages.",
            DefaultValueFactory = _ => PackagedSeed,
        };
        var report = new Option<bool>("--report") { Description = "Write nothing; print how the players fare, by band." };
        var verify = VerifyOption();
        var command = new Command("stages", "Make all the stages, or play them.") { resources, seed, verify, report };
        command.SetAction(result =>
        {
            var folder = new StageFolder(result.GetRequiredValue(resources).FullName);
            try
            {
                // The presence of --verify decides, not its values, since it may stand alone. It
                // wins over --report, and the seed matters only when neither is given.
                bool succeeded = result.GetResult(verify) is not null ? Verify(folder, result.GetValue(verify))
                    : result.GetValue(report) ? Report(folder)
                    : Make(folder, result.GetValue(seed));
                return succeeded ? 0 : 1;
            }
            catch (Exception failure) when (failure.GetBaseException() is IOException or UnauthorizedAccessException)
            {
                // Work on all cores wraps its failures in an AggregateException, so the base
                // exception is what gets tested and printed. Other kinds of failure pass through.
                Console.Error.WriteLine(failure.GetBaseException().Message);
                return 1;
            }
        });
        return command;
    }

    private static Option<int[]> VerifyOption()
    {
        var verify = new Option<int[]>("--verify")
        {
            Description = "Write nothing; play all the stages, or those of a range, and fail if one is not cleared.",
            HelpName = "FROM TO",
            Arity = new ArgumentArity(0, 2),
            AllowMultipleArgumentsPerToken = true,
        };
        verify.Validators.Add(result =>
        {
            // A token that is no number becomes 0, which the lower bound then rejects. No tokens
            // pass, as does "5 8"; "5" alone fits neither pattern, and "8 5" fails the comparison.
            int[] range = [.. result.Tokens.Select(token => int.TryParse(token.Value, out int stage) ? stage : 0)];
            if (range is not ([] or [>= 1, <= MapFile.StageCount]) || range.FirstOrDefault() > range.LastOrDefault())
            {
                result.AddError($"--verify takes nothing, or a first and a last stage from 1 to {MapFile.StageCount}.");
            }
        });
        return verify;
    }

    private static bool Verify(StageFolder folder, int[]? range)
    {
        // Without two values the range is every stage. For 5 and 8, the count below is 8 - 5 + 1 =
        // 4.
        var (first, last) = range is [var from, var to] ? (from, to) : (1, MapFile.StageCount);
        List<StageMap> stages = [.. Enumerable.Range(first, last - first + 1).Select(folder.Read)];
        return KeepTheRules(stages) && StageVerifier.Verify(stages, Console.Out);
    }

    private static bool Report(StageFolder folder)
    {
        StageReport.Write(folder, Console.Out);
        return true;
    }

    /// <summary>Writes nothing unless every map is sound. The composed ones go first: no roll can mend them.</summary>
    private static bool Make(StageFolder folder, int seed)
    {
        List<StageMap> maps = [.. ComposedMaps.All()];
        // The 100-ball maps are held to the rules but not played, as they have no stage number.
        if (!KeepTheRules(maps) || !StageVerifier.Verify(maps.FindAll(map => map.Stage is not null), Console.Out))
        {
            return false;
        }

        var generated = AllCores.Run("Generating", [.. StagePlan.All(seed)], StageGenerator.Generate);
        maps.AddRange(generated.Select(stage => stage.Map));
        // Checked again as a whole set, because a generated map may have the same layout as a
        // composed one or as another generated one.
        if (!KeepTheRules(maps))
        {
            return false;
        }

        folder.Write(maps, generated.Select(stage => stage.Model));
        int rolls = generated.Sum(stage => stage.Rolls);
        Console.WriteLine($"Wrote {maps.Count} maps, {generated.Length} of them from {rolls} rolls.");
        return true;
    }

    private static bool KeepTheRules(List<StageMap> maps)
    {
        var faults = MapRules.Faults(maps).ToList();
        faults.ForEach(Console.WriteLine);
        return faults.Count == 0;
    }
}
