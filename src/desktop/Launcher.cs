using System.Globalization;
using Quellin.Core;
using Quellin.Editor;

namespace Quellin.Desktop;

/// <summary>Puts a launch together: the data folder, the devices, the world and its window.</summary>
internal static class Launcher
{
    /// <summary>Runs the game or the editor until it is closed.</summary>
    /// <param name="watch">Is shown the launch just before its first frame.</param>
    /// <exception cref="StartupException">It cannot start.</exception>
    public static void Run(bool editor, string dataLocation, int seed, Action<World, WorldWindow>? watch = null)
    {
        if (!Directory.Exists(Resources.PackagedFolder))
        {
            throw new StartupException($"The game's files are missing from {Resources.PackagedFolder}.");
        }

        // The game has its own texts and formats, and asks for the player's culture by name where a text needs it.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

        var sprites = SpriteLibrary.Packaged();
        sprites.Warm();

        using var folder = DataFolder.Open(dataLocation);
        var log = new Log();
        log.Written += new LogFile(folder, TimeProvider.System).Write;

        // After the log, which is to hear of a machine without fonts.
        var host = DesktopHost.OfThisMachine();
        var fonts = new FontLibrary(host.Locale.Language, log.Warning);
        fonts.Warm();

        // The window keeps this thread busy for most of the start, so all that can be is made ready on others.
        var settings = Task.Run(() => Settings.Load(Resources.PackagedFolder, folder, log.Warning));
        var screen = editor ? EditorContent.ScreenSize : World.PortraitScreen;

        // Before the sound device, whose drivers may talk on stderr.
        Display.Connect();
        var preparing = Task.Run(async () =>
        {
            var speaker = new Speaker();
            log.Info($"Started with seed {seed}{(speaker.IsPresent ? "" : " and no sound device")}.");
            var options = new WorldOptions(Resources.PackagedFolder, folder, speaker)
            {
                Seed = seed,
                Log = log,
                ScreenSize = screen,
            };
            return Prepare(options, await settings, editor, folder.Location, host);
        });

        using var window = OpenWindow();
        var world = preparing.GetAwaiter().GetResult();

        if (!editor)
        {
            // Han characters take the forms of the language that the game speaks, which its start picks from the locale so.
            fonts.ChangeLanguage(LanguageChoice.TagOf(LanguageChoice.For(host.Locale, world.Localization.Languages)));
        }

        world.Enter();
        watch?.Invoke(world, window);
        window.Play(world);
        world.Shutdown();

        WorldWindow OpenWindow()
        {
            try
            {
                return WorldWindow.Open(editor ? "Quellin Editor" : "Quellin", screen, sprites, fonts, log);
            }
            finally
            {
                // Even if there is to be no window, the folder must not be given up while another thread writes to it.
                Task.WaitAny(preparing);
            }
        }
    }

    private static World Prepare(WorldOptions options, Settings settings, bool editor, string dataLocation, DesktopHost host)
    {
        var world = NewWorld(options);
        world.Registry.Set(settings);
        if (editor)
        {
            EditorContent.Install(world, settings, Environment.GetEnvironmentVariable(FtpMapServer.PasswordVariable) ?? "");
            world.Scenes.Load(EditorContent.SceneName);
        }
        else
        {
            DesktopServices.Install(world, dataLocation, host);
            GameContent.Install(world);
            world.Scenes.Load(SceneName.Start);
        }

        return world;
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
