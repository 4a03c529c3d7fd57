namespace Quellin.Tools.Headless;

/// <summary>
/// A device on which the game can be launched without a window, again and again: its files and its clock outlive a
/// launch. The ways into the game's scenes are in this class's other files.
/// </summary>
public sealed partial class Launch
{
    public int Seed { get; init; } = 1;
    public Vector2 ScreenSize { get; init; } = World.PortraitScreen;
    public MemoryFiles Files { get; init; } = new();
    public ManualClock Clock { get; } = new();
    public FakeServices Services { get; } = new();

    /// <summary>Resources that stand in for packaged ones, by path; null hides one.</summary>
    public Dictionary<string, object?> Resources { get; } = [];

    /// <summary>Puts a text, such as a map, in place of the packaged one.</summary>
    public Launch WithText(string path, string? text)
    {
        Resources[path] = text is null ? null : new TextAsset(System.Text.Encoding.UTF8.GetBytes(text));
        return this;
    }

    /// <summary>A world that has the game's templates and scenes, with no scene loaded.</summary>
    public Driver Empty()
    {
        var driver = new Driver(this);
        GameContent.Install(driver.World);
        foreach (var (path, resource) in Resources)
        {
            driver.World.Resources.Supply(path, resource);
        }

        Services.Install(driver.World);
        return driver;
    }
}
