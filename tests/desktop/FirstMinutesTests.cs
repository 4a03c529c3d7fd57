/*
 * Plays a new game in the real window, quits, starts again on the same data folder and checks that
 * the bonus was kept and not given twice. The headless twin is tapped through the same screens
 * first, and the pointer positions it leaves become the click targets. The saved preferences are
 * at last read by another headless game.
 */
using Quellin.Tools.Headless;

namespace Quellin.Tests.Desktop;

/// <summary>The real program, played with the real mouse. A headless twin goes the same way to find the buttons.</summary>
[Trait("Category", "Published")]
public sealed class FirstMinutesTests : IDisposable
{
    private readonly ScratchFolder _data = new();

    public void Dispose() => _data.Dispose();

    [WindowFact]
    public void ANewPlayerPlaysGoesHomeTakesTheBonusQuitsAndFindsItKept()
    {
        using var twin = new Launch().Started().AwaitTurn();
        // The order of the taps matters, since each moves the twin on to the screen that has the
        // next button.
        Vector2[] wayHome = [Tap(twin, "Button_Pause"), Tap(twin, "Button_Home"), Tap(twin, "Button_OK")];
        var (bonus, collect, share) = (Tap(twin, "Button_Bonus"), Tap(twin, "Button_close"), Tap(twin, "Button_Share"));
        var quit = Tap(twin.Back(), "Button_Exit");

        using var screen = new VirtualScreen();
        using (var player = new WindowPlayer(screen, _data))
        {
            player.PlayFirstTurn();
            player.ClickFor("lobby_start", times: 1, wayHome);
            player.ClickFor("btn_timebonus", times: 1, bonus);
            player.ClickFor("btn_sharing_lobby", times: 1, collect, share);
            player.Game.Press("Escape");
            player.WaitFor("GameExit_Open");
            Assert.Equal(0, player.QuitBy(quit));
        }

        using (var player = new WindowPlayer(screen, _data))
        {
            // Two shares show that the click on the bonus between them has been dealt with.
            player.WaitFor("lobby_start", times: 2);
            player.ClickFor("btn_sharing_lobby", player.Count("btn_sharing_lobby") + 2, bonus, share);
            // The second start may add neither a first stage nor a bonus to the one of each from
            // the first.
            Assert.Equal((1, 1), (player.Count("stage0001_start"), player.Count("btn_timebonus")));
            player.AssertNothingWentWrong();
        }

        var reader = new Launch();
        reader.Files.Write(Preferences.FileName, File.ReadAllBytes(_data[Preferences.FileName]));
        using var kept = reader.Started();
        // The carat comes from the file on disk, so it proves the saving and not just what the
        // window showed.
        Assert.Equal(30, kept.Read(a => a.MyJewel));
    }

    private static Vector2 Tap(Driver twin, string button) => twin.Tap(button).World.Input.Pointer;
}
