using SkiaSharp;

namespace Quellin.Tests.Desktop;

/// <summary>Tests that need something of the machine skip without it, except with CI=true, where they must run.</summary>
internal static class Requirements
{
    private static readonly string[] WindowTools = ["Xvfb", "xdotool"];

    public static string? MissingForWindows => Unless(WindowTools.All(IsOnPath), "Needs Xvfb and xdotool.");

    public static string? MissingFonts =>
        Unless("한か汉ع".All(c => SKFontManager.Default.MatchCharacter(c) is not null), "Needs Arabic and CJK fonts.");

    private static string? Unless(bool met, string reason) =>
        met || Environment.GetEnvironmentVariable("CI") == "true" ? null : reason;

    private static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => File.Exists(Path.Combine(dir, program)));
}

internal sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = Requirements.MissingForWindows;
}

internal sealed class FontsFactAttribute : FactAttribute
{
    public FontsFactAttribute() => Skip = Requirements.MissingFonts;
}

internal sealed class FontsTheoryAttribute : TheoryAttribute
{
    public FontsTheoryAttribute() => Skip = Requirements.MissingFonts;
}
