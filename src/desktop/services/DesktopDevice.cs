using System.Runtime.InteropServices;
using Quellin.UI;

namespace Quellin.Desktop;

/// <summary>The computer as the game's device: links go to the system's opener, and sharing copies to the clipboard.</summary>
internal sealed class DesktopDevice(World world, DesktopHost host, Notices notices) : IDevice
{
    /// <summary>High enough for every feature that asks.</summary>
    private const int ApiLevel = 30;

    public DeviceInfo Info { get; } = new(
        AppId: "quellin",
        AppVersion: typeof(DesktopDevice).Assembly.GetName().Version!.ToString(3),
        Model: $"Desktop {RuntimeInformation.OSArchitecture}",
        RuntimeInformation.OSDescription,
        Platform: OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux",
        ApiLevel);

    public Locale Locale => host.Locale;

    /// <summary>The cloud is a folder here, so being off line stops nothing.</summary>
    public bool IsInternetReachable => true;

    public void OpenLink(string link) => TryOpenLink(link);

    /// <summary>Opens web and mail links only: the opener would just as gladly run a program.</summary>
    public bool TryOpenLink(string link)
    {
        // Callers append their query to an address that may not be set.
        if (link.Split('?')[0] is "" or "mailto:")
        {
            notices.Show("link", "notice_no_link");
            return false;
        }

        bool started = Uri.TryCreate(link, UriKind.Absolute, out var uri)
            && uri.Scheme is "http" or "https" or "mailto"
            && host.Open(uri, () => world.Post(ReportFailure));
        if (!started)
        {
            ReportFailure();
        }

        return started;

        void ReportFailure() => notices.Show("link", "notice_link_failed");
    }

    public void Share(string title, string text) =>
        notices.Show("share", text.Length == 0 ? "notice_no_link" : host.Copy(text) ? "notice_copied" : "notice_copy_failed");

    public void Quit() => world.Quit();
}
