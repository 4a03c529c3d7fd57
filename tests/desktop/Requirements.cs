/*
 * Decides whether tests that need outside tools, fonts or a server can run on this machine. Each
 * Missing property gives null when its need is met and a reason otherwise, and the attributes pass
 * that to Skip, where xunit takes null to mean that the test runs. A test states its need by the
 * attribute it wears in place of Fact or Theory.
 */
using System.Diagnostics;
using Quellin.Desktop;
using Quellin.Tests.Editor;
using SkiaSharp;

namespace Quellin.Tests.Desktop;

/// <summary>Tests that need something of the machine skip without it, except with CI=true, where they must run.</summary>
internal static class Requirements
{
    private static readonly string[] WindowTools = ["Xvfb", "xdotool"];

    public static string? MissingForWindows => Unless(WindowTools.All(IsOnPath), "Needs Xvfb and xdotool.");

    /// <summary>
    /// This probe starts a process, so it runs once, when the class is initialised, and the answer
    /// is kept. The other properties check again at each read.
    /// </summary>
    public static string? MissingFtpServer { get; } = Unless(
        Succeeds(PythonFtpServer.Python, "-c", PythonFtpServer.Packages),
        $"Needs {PythonFtpServer.Python} with pyftpdlib and pyOpenSSL (python3-pyftpdlib, python3-openssl).");

    public static string? MissingFonts =>
        Unless("한か汉ع".All(c => SKFontManager.Default.MatchCharacter(c) is not null), "Needs Arabic and CJK fonts.");

    /// <summary>
    /// Missing fonts are reported first, and the line breaks are then not tried.
    /// </summary>
    public static string? MissingLineBreaks => MissingFonts ?? Unless(
        SystemLineBreaks.Find("a b", "") is not null, "Needs the system's ICU, whose rules break Japanese between phrases.");

    /// <summary>
    /// With CI=true the answer is null even for an unmet need, so the test is not skipped.
    /// </summary>
    private static string? Unless(bool met, string reason) =>
        met || Environment.GetEnvironmentVariable("CI") == "true" ? null : reason;

    private static bool Succeeds(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            // Read to the end before the wait, because a child that fills the pipe would block and
            // never exit. The text itself is dropped.
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // The program could not be started, as when it is not installed, which counts as an
            // unmet need.
            return false;
        }
    }

    private static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => File.Exists(Path.Combine(dir, program)));
}

internal sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = Requirements.MissingForWindows;
}

internal sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = Requirements.MissingForWindows;
}

internal sealed class FontsFactAttribute : FactAttribute
{
    public FontsFactAttribute() => Skip = Requirements.MissingFonts;
}

internal sealed class FontsTheoryAttribute : TheoryAttribute
{
    public FontsTheoryAttribute() => Skip = Requirements.MissingFonts;
}

internal sealed class LineBreaksTheoryAttribute : TheoryAttribute
{
    public LineBreaksTheoryAttribute() => Skip = Requirements.MissingLineBreaks;
}

internal sealed class FtpServerFactAttribute : FactAttribute
{
    public FtpServerFactAttribute() => Skip = Requirements.MissingFtpServer;
}

internal sealed class FtpServerTheoryAttribute : TheoryAttribute
{
    public FtpServerTheoryAttribute() => Skip = Requirements.MissingFtpServer;
}
