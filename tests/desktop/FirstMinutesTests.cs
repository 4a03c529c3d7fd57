using Quellin.Desktop;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Desktop;

/// <summary>
/// The real program, played with the real mouse. A headless twin goes the same way to find the buttons, and the
/// analytics file tells how far the program has come.
/// </summary>
public sealed class FirstMinutesTests : IDisposable
{
    /// <summary>Long enough for a dialog to ease in.</summary>
    private static readonly TimeSpan Glance = TimeSpan.FromSeconds(0.6);

    private readonly ScratchFolder _data = new();

    public void Dispose() => _data.Dispose();

    [WindowFact]
    public void ANewPlayerPlaysGoesHomeTakesTheBonusQuitsAndFindsItKept()
    {
        using var twin = new Launch().Started().AwaitTurn();
        Vector2[] wayHome = [Tap(twin, "Button_Pause"), Tap(twin, "Button_Home"), Tap(twin, "Button_OK")];
        var (bonus, collect, share) = (Tap(twin, "Button_Bonus"), Tap(twin, "Button_close"), Tap(twin, "Button_Share"));
        var quit = Tap(twin.Back(), "Button_Exit");

        File.WriteAllText(_data[Settings.FileName], """{ "analytics": true }""");
        using var screen = new VirtualScreen();
        using (var game = new RunningProgram(screen, ["--data-dir", _data.Location]))
        {
            game.WaitUntil(() => Count("stage0001_start") == 1);
            ClickUntil(game, () => Count("Ingame_Fire_Normal") > 0, new Vector2(60, 0));
            ClickUntil(game, () => Count("lobby_start") > 0, wayHome);
            ClickUntil(game, () => Count("btn_timebonus") > 0, bonus);
            ClickUntil(game, () => Count("btn_sharing_lobby") > 0, collect, share);
            game.Press("Escape");
            game.WaitUntil(() => Count("GameExit_Open") == 1);
            Thread.Sleep(2 * Glance);
            game.ClickBetweenFrames(quit, World.PortraitScreen);
            Assert.Equal(0, game.WaitForExit().Code);
        }

        using (var game = new RunningProgram(screen, ["--data-dir", _data.Location]))
        {
            game.WaitUntil(() => Count("lobby_start") == 2);
            ClickUntil(game, () => Count("btn_sharing_lobby") >= 3, bonus, share);
        }

        Assert.Equal((1, 1), (Count("stage0001_start"), Count("btn_timebonus")));
        Assert.DoesNotMatch("Error:|Cannot draw", RunningProgram.ReadLog(_data.Location));
        var reader = new Launch();
        reader.Files.Write(Preferences.FileName, File.ReadAllBytes(_data[Preferences.FileName]));
        using var kept = reader.Started();
        Assert.Equal(30, kept.Read(a => a.MyJewel));
    }

    private static Vector2 Tap(Driver twin, string button) => twin.Tap(button).World.Input.Pointer;

    /// <summary>Clicks the points in turn, again if the program was not ready for them yet.</summary>
    private static void ClickUntil(RunningProgram game, Func<bool> isDone, params Vector2[] points)
    {
        int clicks = 0;
        game.WaitUntil(() =>
        {
            game.ClickBetweenFrames(points[clicks++ % points.Length], World.PortraitScreen);
            Thread.Sleep(Glance);
            return isDone();
        });
    }

    private int Count(string eventName)
    {
        var file = File.Open(_data[AnalyticsFile.FileName], FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(file);
        return reader.ReadToEnd().AsSpan().Count($"\"{eventName}\"");
    }
}
