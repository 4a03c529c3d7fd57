using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Quellin.Desktop;

/// <summary>What the stand-ins need of the operating system.</summary>
/// <param name="Open">
/// Hands a link to the system's opener and tells whether that started. If it fails later, the action is called, on any thread.
/// </param>
/// <param name="Copy">Puts a text on the clipboard and tells whether that worked.</param>
internal sealed record DesktopHost(Locale Locale, Func<Uri, Action, bool> Open, Func<string, bool> Copy)
{
    /// <summary>The variables that name the language of a program's texts, the first that is set deciding.</summary>
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static DesktopHost OfThisMachine() => new(
        SystemLocale(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture.Name),
        StartOpener,
        text => Sdl.SetClipboardText(text) == 0);

    /// <summary>
    /// The locale of the texts as POSIX decides it: LC_ALL over LC_MESSAGES over LANG, an empty one counting as unset. A
    /// system that sets none of them, as Windows, names it otherwise.
    /// </summary>
    internal static Locale SystemLocale(Func<string, string?> variable, string otherwise) =>
        Locale.Parse(LocaleVariables.Select(variable).FirstOrDefault(value => !string.IsNullOrEmpty(value)) ?? otherwise);

    private static bool StartOpener(Uri link, Action onFailure)
    {
        // The link travels as one argument; no command line is ever put together from it.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [link.AbsoluteUri]);
        try
        {
            var opener = Process.Start(start);
            opener?.WaitForExitAsync().ContinueWith(_ =>
            {
                using (opener)
                {
                    if (opener.ExitCode != 0)
                    {
                        onFailure();
                    }
                }
            });
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
