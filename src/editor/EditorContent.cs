using Quellin.UI;

namespace Quellin.Editor;

/// <summary>What the level editor adds to a new world: its one scene.</summary>
public static class EditorContent
{
    public const string SceneName = "MapTool";

    public static readonly Vector2 ScreenSize = new(1920, 1080);

    private const float Margin = 20, Gutter = 16;

    /// <summary>Registers the scene. Maps go to the server of the settings or, when none is set, to the data folder.</summary>
    public static void Install(World world, Settings settings, string mapPassword) => world.Scenes.Register(SceneName, () =>
    {
        var tool = new NewMapTool(world.Random, world.Log.Info)
        {
            Clock = world.Clock,
            SettingsFault = settings.Fault?.Text,
            MapServer = settings.MapServer == ""
                ? new FolderMapServer(world.Files, world.Resources)
                : new FtpMapServer(settings.MapServer, settings.MapUser, mapPassword, FtpMapServer.UsualTimeout),
        };
        tool.XMLLoad(world.Resources.Load<TextAsset>("xml/map")?.Text);
        return [Kit.Background(), Workspace(tool)];
    });

    /// <summary>The grid on the left; the status and the commands fill the rest.</summary>
    private static Node Workspace(NewMapTool tool)
    {
        var room = Rect.Around(Vector2.Zero, ScreenSize - new Vector2(2 * Margin));
        float panelLeft = room.Min.X + GridView.WidthFor(room.Height) + Gutter;
        var panel = room with { Min = room.Min with { X = panelLeft } };
        return new Node("Editor", GridView.Build(tool, room.Height).At(room.Min.X, room.Min.Y), CommandPanel.Build(tool, panel));
    }
}
