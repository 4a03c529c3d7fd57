namespace Quellin.Platform;

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    DeviceInfo Info { get; }

    Locale Locale { get; }

    bool IsInternetReachable { get; }

    /// <summary>Opens a web or mail link. The device tells the player when it cannot, as with a link that is not set.</summary>
    void OpenLink(string link);

    void Share(string title, string text);

    void Quit();
}

/// <summary>What the application and the device say about themselves.</summary>
/// <param name="ApiLevel">The operating system's level on a phone's scale; newer features ask for a minimum.</param>
public sealed record DeviceInfo(
    string AppId, string AppVersion, string Model, string OperatingSystem, string Platform, int ApiLevel);
