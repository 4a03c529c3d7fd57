using Quellin.Editor;

namespace Quellin.Tools.Headless;

public sealed partial class Launch
{
    /// <summary>A device with the editor's landscape screen.</summary>
    public static Launch ForEditor(int seed = 1) => new() { Seed = seed, ScreenSize = EditorContent.ScreenSize };

    /// <summary>The level editor, ready for its first click. Without settings it keeps its maps in <see cref="Files"/>.</summary>
    public Driver InEditor(Settings? settings = null, string mapPassword = "")
    {
        var driver = Empty();
        EditorContent.Install(driver.World, settings ?? new(), mapPassword);
        driver.World.Scenes.Load(EditorContent.SceneName);
        return driver.Step(2);
    }
}
