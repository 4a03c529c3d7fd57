namespace Quellin.Services;

/// <summary>Opens the player's mail program on a prepared support mail.</summary>
public static class EmailButton
{
    private const string Subject = "[Quellin] Bug Report / Other Inquiries";

    public static void OnClickEvent()
    {
        var registry = World.Current.Registry;
        var device = registry.Get<IDevice>();
        var info = device.Info;
        string body = $"Please write down the problem.\n\n\n\n________PackageName : {info.AppId}"
            + $"\n\nAppVersion : {info.AppVersion}\n\nDevice Model : {info.Model}\n\nDevice OS : {info.OperatingSystem}"
            + $"\n\nRegion : {device.Locale.LanguageName}\n\nPlatform : {info.Platform}\n\n________";
        device.OpenLink($"mailto:{registry.Get<Settings>().SupportAddress}?subject={EscapeURL(Subject)}&body={EscapeURL(body)}");
    }

    /// <summary>Writes a space as "%20": mail programs take the "+" of form escaping literally.</summary>
    public static string EscapeURL(string url) => Uri.EscapeDataString(url);
}
