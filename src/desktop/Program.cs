using System.CommandLine;

namespace Quellin.Desktop;

/// <summary>
/// The command line. Whatever keeps the program from starting is one line on stderr and a non-zero exit code; where there
/// is a display, a box of the system's own shows the line as well.
/// </summary>
internal static class Program
{
    private const int CannotStart = 1;
    private const int BadUsage = 2;

    private static int Main(string[] args)
    {
        var editor = new Option<bool>("--editor") { Description = "Open the level editor instead of the game." };
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "The folder for the saved game, the settings and the log.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.UsualLocation,
        };
        var seed = new Option<int?>("--seed") { Description = "Seed the random numbers, to repeat a run.", HelpName = "N" };
        var command = new RootCommand("Quellin, a ball-shooting brick breaker.") { editor, dataDir, seed };
        command.SetAction(parsed => Launcher.Run(
            parsed.GetValue(editor), parsed.GetRequiredValue(dataDir), parsed.GetValue(seed) ?? Random.Shared.Next()));

        var line = command.Parse(args);
        if (line.Errors is [var mistake, ..])
        {
            return Refuse($"{mistake.Message} See --help.", BadUsage);
        }

        try
        {
            return line.Invoke(new() { EnableDefaultExceptionHandler = false });
        }
        catch (StartupException error)
        {
            int exitCode = Refuse(error.Message, CannotStart);
            ErrorBox.Show(error.Message);
            return exitCode;
        }
        catch (Exception error) when (error.GetBaseException() is DllNotFoundException missing)
        {
            // The loader lists every place that it tried, a line each; what a library itself lacks is named among them.
            return Refuse(missing.Message.ReplaceLineEndings(" ").TrimEnd(), CannotStart);
        }
    }

    private static int Refuse(string reason, int exitCode)
    {
        Console.Error.WriteLine($"Quellin: {reason}");
        return exitCode;
    }
}
