using System.Globalization;
using Quellin.Editor;

namespace Quellin.Desktop;

/// <summary>Puts a launch together: the data folder, the devices, the world and its window.</summary>
internal static class Launcher
{
    /// <summary>Runs the game or the editor until it is closed.</summary>
    /// <exception cref="StartupException">It cannot start.</exception>
    public static void Run(bool editor, string dataLocation, int seed)
    {
        var sprites = SpriteLibrary.Packaged();
        var fonts = new FontLibrary(CultureInfo.CurrentUICulture.Name);
        sprites.Warm();
        fonts.Warm();

        using var folder = DataFolder.Open(dataLocation);
        var log = new Log();
        log.Written += new LogFile(folder, TimeProvider.System).Write;

        // The JSON reader is slow to start, and so is the window: they do it side by side.
        var readSettings = Task.Run(() => Settings.Load(Resources.PackagedFolder, folder, log.Warning));

        // Before the sound device, whose drivers may talk on stderr.
        Display.Connect();
        var speaker = new Speaker();
        log.Info($"Started with seed {seed}{(speaker.IsPresent ? "" : " and no sound device")}.");

        var world = NewWorld(new WorldOptions(Resources.PackagedFolder, folder, speaker)
        {
            Seed = seed,
            Log = log,
            ScreenSize = editor ? EditorContent.ScreenSize : World.PortraitScreen,
        });
        using var window = WorldWindow.Open(world, editor ? "Quellin Editor" : "Quellin", sprites, fonts);
        var settings = world.Registry.Set(readSettings.GetAwaiter().GetResult());
        if (editor)
        {
            EditorContent.Install(world, settings, Environment.GetEnvironmentVariable(FtpMapServer.PasswordVariable) ?? "");
            world.Scenes.Load(EditorContent.SceneName);
        }
        else
        {
            DesktopServices.Install(world, folder.Location, DesktopHost.OfThisMachine());
            GameContent.Install(world);
            world.Scenes.Load(SceneName.Start);
        }

        window.Play();
        world.Shutdown();
    }

    private static World NewWorld(WorldOptions options)
    {
        try
        {
            return new World(options);
        }
        catch (IOException error)
        {
            throw new StartupException($"The preferences cannot be read: {error.Message}");
        }
    }
}
