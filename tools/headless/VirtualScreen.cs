using System.Diagnostics;

namespace Quellin.Tools.Headless;

/// <summary>An X server of its own, with a mouse and a keyboard.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process _server;

    public VirtualScreen(int width = 1400, int height = 1100)
    {
        // The server picks a free display, and prints its number when it is ready.
        string[] arguments = ["-displayfd", "1", "-noreset", "-screen", "0", $"{width}x{height}x24"];
        var start = new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        _server = Process.Start(start)!;
        _server.BeginErrorReadLine();
        Name = $":{_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.")}";
    }

    public string Name { get; }

    /// <summary>Runs xdotool and returns what it printed.</summary>
    public string Do(params object[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments.Select(word => $"{word}")) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(start)!;
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    public void Click(Vector2 pixel, int times = 1) =>
        Do("mousemove", (int)pixel.X, (int)pixel.Y, "click", "--repeat", times, "--delay", 10, 1);

    public void Dispose()
    {
        // Asked politely, the server removes its socket.
        Signal.Send(_server, "TERM");
        _server.WaitForExit();
        _server.Dispose();
    }
}

/// <summary>The signals that <see cref="Process"/> cannot send.</summary>
internal static class Signal
{
    public static void Send(Process process, string name)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{name} {process.Id}"]);
        kill.WaitForExit();
    }
}
