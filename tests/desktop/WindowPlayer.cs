using Quellin.Desktop;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Desktop;

/// <summary>Plays the real program with the real mouse. The analytics file tells how far the program has come.</summary>
internal sealed class WindowPlayer : IDisposable
{
    /// <summary>The pause between clicks. Nothing depends on its length: a click that comes too early is made again.</summary>
    private static readonly TimeSpan Glance = TimeSpan.FromSeconds(0.6);

    private readonly ScratchFolder _data;
    private readonly VirtualScreen _screen;

    public WindowPlayer(VirtualScreen screen, ScratchFolder data, string? soundSettings = null)
    {
        File.WriteAllText(data[Settings.FileName], """{ "analytics": true }""");
        (_screen, _data, Game) = (screen, data, new(screen, ["--data-dir", data.Location], soundSettings));
    }

    public RunningProgram Game { get; }

    /// <summary>How often the event has been recorded, in this launch and the earlier ones.</summary>
    public int Count(string eventName)
    {
        var file = File.Open(_data[AnalyticsFile.FileName], FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(file);
        return reader.ReadToEnd().AsSpan().Count($"\"{eventName}\"");
    }

    public void WaitFor(string eventName, int times = 1) => Game.WaitUntil(() => Count(eventName) >= times, eventName);

    /// <summary>Clicks the points in turn until the event has been recorded so many times.</summary>
    public void ClickFor(string eventName, int times, params Vector2[] points)
    {
        int clicks = 0;
        Repeat(ClickNext, () => Count(eventName) >= times, eventName);

        void ClickNext() => Game.ClickBetweenFrames(points[clicks++ % points.Length], World.PortraitScreen);
    }

    /// <summary>Plays a new player's first turn. The game takes a second shot only when the first has come home.</summary>
    public void PlayFirstTurn()
    {
        WaitFor("stage0001_start");
        ClickFor("Ingame_Fire_Normal", times: 2, new Vector2(60, 0));
    }

    /// <summary>Clicks the point until the program ends, and returns its exit code.</summary>
    public int QuitBy(Vector2 point)
    {
        var pixel = Game.PixelOf(point, World.PortraitScreen);
        Repeat(() => _screen.Click(pixel), () => !Game.IsRunning, "the program to end");
        return Game.WaitForExit().Code;
    }

    public void AssertNothingWentWrong() => Assert.DoesNotMatch("Error:|Cannot draw", RunningProgram.ReadLog(_data.Location));

    public void Dispose() => Game.Dispose();

    private void Repeat(Action click, Func<bool> isDone, string what) => Game.WaitUntil(
        () =>
        {
            click();
            Thread.Sleep(Glance);
            return isDone();
        },
        what);
}
