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
    public static DesktopHost OfThisMachine() => new(SystemLocale(), StartOpener, text => Sdl.SetClipboardText(text) == 0);

    private static Locale SystemLocale() => Locale.Parse(
        Environment.GetEnvironmentVariable("LANG") is { Length: > 0 } name ? name : CultureInfo.CurrentUICulture.Name);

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
