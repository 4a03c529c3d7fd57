/*
 * Builds the command line of the developer tools from one subcommand per tool, runs the one named
 * and returns its exit code.
 */
using System.CommandLine;

namespace Quellin.Tools;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Developer tools for Quellin.")
        {
            AssetsCommand.Create(),
            BenchCommand.Create(),
            SheetCommand.Create(),
            Soak.SoakCommand.Create(),
            StagesCommand.Create(),
        };
        return root.Parse(args).Invoke();
    }
}
