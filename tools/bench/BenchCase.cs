using System.Diagnostics;
using Quellin.Desktop;

namespace Quellin.Tools;

/// <summary>Something to measure, and what the process that measures it needs.</summary>
internal sealed record BenchCase(string Name, Func<IEnumerable<Figure>> Measure)
{
    public bool NeedsDisplay { get; init; }
    public string Locale { get; init; } = "en_US.UTF-8";

    /// <summary>
    /// Runs these tools anew under the game's own runtime settings, so that a case pays for its own compiling and memory and
    /// for no other's. Tells whether they succeeded.
    /// </summary>
    public bool RunApart(params string[] arguments)
    {
        string settings = Path.ChangeExtension(typeof(Launcher).Assembly.Location, "runtimeconfig.json");
        string tools = typeof(BenchCase).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", ["exec", "--runtimeconfig", settings, tools, .. arguments]);
        start.Environment["LC_ALL"] = start.Environment["LANG"] = Locale;

        // Sounds are mixed as usual, and then thrown away.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
