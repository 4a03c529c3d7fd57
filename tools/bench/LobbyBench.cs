/*
 * Measures start-up from outside and scrolling from inside. The two first-frame cases launch the
 * real program several times on a fresh data folder and watch its log for the ready message. Fling
 * instead opens a window in this process and drives the map from a frame callback, counting the
 * textures that appear after the first frame.
 */
using System.Diagnostics;
using Quellin.Core;
using Quellin.Desktop;
using Quellin.Tools.Headless;

namespace Quellin.Tools;

/// <summary>How soon the program shows something, and what flinging the stage map costs.</summary>
internal static class LobbyBench
{
    private const int Launches = 7;
    private const int FramesPerFling = 20;

    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(30);

    /// <summary>A damaged file of this size is read leniently before the first frame.</summary>
    private const int DamagedSize = 1 << 20;

    public static IEnumerable<Figure> FirstFrame()
    {
        // With seven launches the median is the fourth fastest, so one slow start does not decide
        // the figure.
        double time = Meter.Median(Enumerable.Range(0, Launches).Select(_ => MillisecondsToFirstFrame(_ => { })));
        yield return new($"from the program's start to its first frame, median of {Launches}", time, 1000, "ms");
    }

    public static IEnumerable<Figure> DamagedFirstFrame()
    {
        string damaged = DamagedPreferences.ManyChecks(DamagedSize);
        double time = Meter.Median(Enumerable.Range(0, Launches).Select(_ => MillisecondsToFirstFrame(
            data => File.WriteAllText(Path.Combine(data, Preferences.FileName), damaged))));
        string figure = $"to the first frame on a damaged {DamagedSize >> 20} MB {Preferences.FileName}, median of {Launches}";
        yield return new(figure, time, 2000, "ms");
    }

    public static IEnumerable<Figure> Fling()
    {
        using var game = Launch.With(cleared: MapFile.StageCount / 2 - 1).InLobby();
        using var window = WorldWindow.Open("Quellin", World.PortraitScreen, SpriteLibrary.Packaged(), new(), game.World.Log);
        window.Unthrottle();
        var map = game.Get<ScrollView>("Map");
        int frame = 0, atRest = 0, most = 0;
        float direction = -1;
        window.FrameShown += () =>
        {
            // The first frame sets the baseline, and later frames keep it.
            atRest = frame == 0 ? window.TextureCount : atRest;
            most = Math.Max(most, window.TextureCount);
            if (frame++ % FramesPerFling == 0)
            {
                // The pointer first goes from 350 to -630; once the content has reached MinY the
                // sign flips for good, and it goes from -350 to 630.
                direction = map.ContentY <= map.MinY ? 1 : direction;
                game.World.Input.Queue.PointerDown(new(0, -350 * direction));
                game.World.Input.Queue.PointerUp(new(0, 630 * direction));
            }

            // Reaching MaxY is what ends Play, and the figure is only worked out after that.
            if (map.ContentY >= map.MaxY)
            {
                game.World.Quit();
            }
        };
        window.Play(game.World);
        yield return new("textures made while flinging the map to its top and its foot", most - atRest, 0, "");
    }

    /// <param name="prepare">Puts files into the data folder before the start.</param>
    private static double MillisecondsToFirstFrame(Action<string> prepare)
    {
        var data = Directory.CreateTempSubdirectory("quellin-bench-");
        prepare(data.FullName);
        // The clock starts after the folder is prepared but before the process exists, so loading
        // the runtime counts and writing the damaged file does not.
        var watch = Stopwatch.StartNew();
        using var program = Process.Start(RunningProgram.CommandLine("--data-dir", data.FullName))!;
        try
        {
            while (!RunningProgram.ReadLog(data.FullName).Contains(WorldWindow.ReadyMessage))
            {
                // Waiting up to 5 ms for an exit also paces the polling of the log.
                if (program.WaitForExit(5) || watch.Elapsed > LongestStart)
                {
                    throw new DriverException("The program showed no frame.");
                }
            }

            return watch.Elapsed.TotalMilliseconds;
        }
        finally
        {
            // This also runs after a failed start. The process must be gone before its data folder
            // is deleted.
            program.Kill();
            program.WaitForExit();
            data.Delete(recursive: true);
        }
    }
}
