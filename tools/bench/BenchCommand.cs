/*
 * Runs the chosen cases in one of two modes and turns the outcome into the exit code. Normally
 * Tabulate prints the table head and starts a child process for each case, giving it this same
 * verb, the case's name and --here. The child therefore ends up in Measure, which runs the case
 * and prints only its rows, so they continue the parent's table on the shared console. The child's
 * exit code then tells the parent whether the budgets were met.
 */
using System.CommandLine;
using Quellin.Desktop;
using Quellin.Tools.Headless;

namespace Quellin.Tools;

/// <summary>The <c>bench</c> verb: prints each figure beside its budget, as the Markdown table of docs/performance.md.</summary>
internal static class BenchCommand
{
    private const string HowToGetADisplay =
        "The cases in a window need a display. For a virtual one, run:\n"
        + "  xvfb-run -a -s '-screen 0 1400x1100x24' dotnet run --project tools -c Release -- bench";

    private static BenchCase[] Cases =>
    [
        new("stars", CoreBench.Thresholds),
        new("save", CoreBench.Save),
        new("cast", CastBench.Measure),
        new("flight", FlightBench.Measure),
        new("start", LobbyBench.FirstFrame) { NeedsDisplay = true },
        new("damage", LobbyBench.DamagedFirstFrame) { NeedsDisplay = true },
        new("fling", LobbyBench.Fling) { NeedsDisplay = true },
        new("volley", WindowBench.Volley) { NeedsDisplay = true },
        new("stages", WindowBench.Stages) { NeedsDisplay = true },
        new("korean", WindowBench.Stages) { NeedsDisplay = true, Locale = "ko_KR.UTF-8" },
    ];

    public static Command Create()
    {
        var names = new Argument<string[]>("cases") { Description = "The cases to run; all of them when none is named." };
        names.AcceptOnlyFromAmong([.. Cases.Select(c => c.Name)]);
        var here = new Option<bool>("--here") { Description = "Measure only the first case, in this process: for a profiler." };
        var command = new Command("bench", "Measure the hot paths against their budgets. Build with -c Release.") { names, here };
        command.SetAction(result =>
        {
            string[] named = result.GetValue(names) ?? [];
            // Filtering Cases keeps the table in declared order, whatever order the names were
            // typed in, and runs a case once even if it is named twice.
            var cases = Cases.Where(c => named.Length == 0 || named.Contains(c.Name)).ToList();
            bool allMet = result.GetValue(here)
                ? Measure(cases[0])
                : Tabulate(cases, c => c.RunApart(command.Name, c.Name, here.Name));
            return allMet ? 0 : 1;
        });
        return command;
    }

    private static bool Tabulate(List<BenchCase> cases, Func<BenchCase, bool> run)
    {
        Console.WriteLine($"{Machine.Describe()}\n");
        WriteRow("case", "figure", "measured", "budget");
        WriteRow("---", "---", "---:", "---:");
        // The display is only tried when a chosen case needs one.
        bool lacksDisplay = cases.Any(c => c.NeedsDisplay) && !HasDisplay();
        bool allMet = true;
        foreach (var next in cases)
        {
            // The &= operator does not short-circuit, so the remaining cases still run after one
            // has failed.
            allMet &= next.NeedsDisplay && lacksDisplay ? Skip(next, "there is no display") : run(next);
        }

        if (lacksDisplay)
        {
            Console.Error.WriteLine($"\n{HowToGetADisplay}");
        }

        return allMet;
    }

    private static bool Measure(BenchCase measured)
    {
        try
        {
            // Cases may be lazy iterators, so ToList makes the measuring happen inside this try
            // and before any row is printed. A case that fails halfway thus leaves a single "not
            // measured" row and no partial figures.
            var figures = measured.Measure().ToList();
            foreach (var figure in figures)
            {
                string verdict = figure.IsMet ? "" : "OVER ";
                WriteRow(measured.Name, figure.Name, verdict + figure.Format(figure.Value), figure.Format(figure.Budget));
            }

            return figures.All(figure => figure.IsMet);
        }
        catch (Exception problem) when (problem is StartupException or DriverException)
        {
            return Skip(measured, problem.Message);
        }
    }

    /// <summary>A case that was not measured has not met its budgets.</summary>
    private static bool Skip(BenchCase skipped, string reason)
    {
        // The reason goes into the figure column, which keeps the row at four cells and the table
        // valid.
        WriteRow(skipped.Name, $"not measured: {reason}", "", "");
        return false;
    }

    private static bool HasDisplay()
    {
        try
        {
            Display.Connect();
            return true;
        }
        catch (StartupException)
        {
            return false;
        }
    }

    private static void WriteRow(string name, string figure, string measured, string budget) =>
        Console.WriteLine($"| {name,-6} | {figure,-66} | {measured,13} | {budget,8} |");
}
