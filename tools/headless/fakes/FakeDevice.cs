namespace Quellin.Tools.Headless;

/// <summary>A device that can be of any age and country, and only notes what it is asked to open or share.</summary>
public sealed class FakeDevice : IDevice
{
    public DeviceInfo Info { get; set; } = new("quellin.test", "1.2.3", "Test Model 7", "Test OS 1.0", "Headless", ApiLevel: 30);
    public Locale Locale { get; set; } = Locale.Default;
    public bool IsInternetReachable { get; set; } = true;
    public List<string> OpenedLinks { get; } = [];
    public List<(string Title, string Text)> Shared { get; } = [];

    public void OpenLink(string link) => OpenedLinks.Add(link);

    public void Share(string title, string text) => Shared.Add((title, text));

    public void Quit() => World.Current.Quit();
}
