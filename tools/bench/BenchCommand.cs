using System.CommandLine;
using Quellin.Desktop;

namespace Quellin.Tools;

/// <summary>The <c>bench</c> verb: measures the hot paths and prints each figure beside its budget.</summary>
internal static class BenchCommand
{
    private static (string Name, Func<IEnumerable<Figure>> Measure)[] Cases =>
    [
        ("stars", CoreBench.Thresholds),
        ("save", CoreBench.Save),
        ("cast", CastBench.Measure),
        ("flight", FlightBench.Measure),
        ("start", LobbyBench.FirstFrame),
        ("fling", LobbyBench.Fling),
    ];

    public static Command Create()
    {
        var names = new Argument<string[]>("cases") { Description = "The cases to run; all of them when none is named." };
        names.AcceptOnlyFromAmong([.. Cases.Select(c => c.Name)]);
        var command = new Command("bench", "Measure the hot paths against their budgets. Build with -c Release.") { names };
        command.SetAction(result => Run(result.GetValue(names) ?? []));
        return command;
    }

    private static int Run(string[] names)
    {
        Console.WriteLine($"{"case",-10}{"figure",-58}{"measured",14}{"budget",14}");
        var allMet = true;
        foreach (var (name, measure) in Cases.Where(c => names.Length == 0 || names.Contains(c.Name)))
        {
            try
            {
                foreach (var figure in measure())
                {
                    var (value, budget) = (figure.Format(figure.Value), figure.Format(figure.Budget));
                    Console.WriteLine($"{name,-10}{figure.Name,-58}{value,14}{budget,14}{(figure.IsMet ? "" : "  OVER")}");
                    allMet &= figure.IsMet;
                }
            }
            catch (StartupException problem)
            {
                Console.WriteLine($"{name,-10}not measured: {problem.Message}");
                allMet = false;
            }
        }

        return allMet ? 0 : 1;
    }
}
