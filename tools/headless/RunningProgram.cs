using System.Diagnostics;
using System.Runtime.CompilerServices;
using Quellin.Desktop;

namespace Quellin.Tools.Headless;

/// <summary>The real program in a process of its own, on a virtual screen or on none.</summary>
internal sealed class RunningProgram : IDisposable
{
    /// <summary>Names a published executable to run in place of the program that was built with the tools.</summary>
    public const string ProgramVariable = "QUELLIN_PROGRAM";

    /// <summary>Only a failure waits this long, so it allows for a machine that is very busy.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly VirtualScreen? _screen;
    private readonly Process _process;
    private readonly Task<string> _output, _errors;
    private string _window = "";

    /// <param name="soundSettings">A file that chooses OpenAL's output. Without one, there is no sound device.</param>
    /// <param name="attended">Lets the program wait for a person, as a box that tells why it cannot start does.</param>
    /// <param name="variables">More of the program's environment.</param>
    public RunningProgram(
        VirtualScreen? screen,
        string[] arguments,
        string? soundSettings = null,
        bool attended = false,
        IReadOnlyDictionary<string, string>? variables = null)
    {
        var start = CommandLine(arguments);
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.Environment[ErrorBox.UnattendedVariable] = attended ? null : "1";
        start.Environment["DISPLAY"] = screen?.Name;
        start.Environment["WAYLAND_DISPLAY"] = "none";
        start.Environment["ALSOFT_DRIVERS"] = soundSettings is null ? "none" : null;
        start.Environment["ALSOFT_CONF"] = soundSettings;
        start.Environment["LC_ALL"] = start.Environment["LANG"] = "en_US.UTF-8";
        foreach (var (name, value) in variables ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        (_screen, _process) = (screen, Process.Start(start)!);
        (_output, _errors) = (_process.StandardOutput.ReadToEndAsync(), _process.StandardError.ReadToEndAsync());
    }

    public bool IsRunning => !_process.HasExited;

    public int Id => _process.Id;

    public string Title => Screen.Do("getwindowname", Window);

    public (int Width, int Height) Size => (Geometry["WIDTH"], Geometry["HEIGHT"]);

    private Dictionary<string, int> Geometry => Screen.Do("getwindowgeometry", "--shell", Window).Split('\n')
        .Select(line => line.Split('='))
        .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));

    private VirtualScreen Screen => _screen ?? throw new InvalidOperationException("The program has no screen.");

    private string Window
    {
        get
        {
            WaitUntil(() => _window != "" || (_window = Screen.Do("search", "--onlyvisible", "--pid", _process.Id)) != "");
            return _window;
        }
    }

    /// <summary>Starts the program from a folder that is not its own, as a shortcut would.</summary>
    public static ProcessStartInfo CommandLine(params string[] arguments)
    {
        var start = Environment.GetEnvironmentVariable(ProgramVariable) is { Length: > 0 } published
            ? new ProcessStartInfo(Path.GetFullPath(published), arguments)
            : new ProcessStartInfo("dotnet", [typeof(Launcher).Assembly.Location, .. arguments]);
        start.WorkingDirectory = Path.GetTempPath();
        return start;
    }

    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            // The program's last act may have been the one that is awaited.
            if (IsRunning ? waited.Elapsed > Patience : !condition())
            {
                throw new DriverException(IsRunning ? $"Waited in vain for: {what}" : $"The program ended: {_errors.Result}");
            }
        }
    }

    public static string ReadLog(string dataFolder)
    {
        // Opened so as not to lock the program out of its own log.
        string path = Path.Combine(dataFolder, LogFile.FileName);
        using var reader = new StreamReader(File.Open(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    public void WaitForLog(string dataFolder, string message) => WaitUntil(() => ReadLog(dataFolder).Contains(message), message);

    public (int Code, string Output, string Errors) WaitForExit() => _process.WaitForExit(Patience)
        ? (_process.ExitCode, _output.Result, _errors.Result)
        : throw new DriverException("The program is still running.");

    public void Resize(int width, int height) =>
        Screen.Do("windowmove", Window, 0, 0, "windowsize", "--sync", Window, width, height);

    /// <summary>Where a point of the game's screen lies on the virtual one.</summary>
    public Vector2 PixelOf(Vector2 point, Vector2 screenSize)
    {
        var window = Geometry;
        var view = Letterbox.Fit(screenSize, window["WIDTH"], window["HEIGHT"]);
        return Vector2.Transform(point, view.ToPixels) + new Vector2(window["X"], window["Y"]);
    }

    /// <summary>Clicks a point of the game's screen while the process is frozen, so that no frame sees the button down.</summary>
    public void ClickBetweenFrames(Vector2 point, Vector2 screenSize)
    {
        var pixel = PixelOf(point, screenSize);
        Signal.Send(_process, "STOP");
        Screen.Click(pixel);
        Signal.Send(_process, "CONT");
    }

    public void Press(params string[] keys) => Screen.Do(["windowfocus", "--sync", Window, "key", .. keys]);

    /// <summary>Ends the program at once, as a crash would.</summary>
    public void Kill() => _process.Kill();

    public void Dispose()
    {
        Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
