/*
 * Checks the pause panel and what opens from it: the help, the exit question and the sound switch.
 * The tests begin in `Paused`, which starts stage 30 and presses back once, so a further back
 * press closes the topmost thing or resumes the game.
 */
using Quellin.Core;
using Quellin.Tools.Headless;

namespace Quellin.Tests.UI;

public sealed class PausePanelTests
{
    private static Driver Paused(Action<Account>? player = null) =>
        new Launch().WithBoard("500", stage: 30).InPlay(stage: 30, player: player).Back();

    [Fact]
    public void EachBackPressClosesOneThingAndTimeRunsAgainAfterTheLast()
    {
        using var game = Paused();
        Assert.Equal("Stage 30", game.TextOf("Panel_GamePause/Label_stage"));

        game.Tap("Button_Help").Back();
        Assert.Equal((false, true), (game.Shows("Panel_Help"), game.Shows("Panel_GamePause")));

        // The back press takes the exit question away, but the pause panel remains, so time must
        // still stand at 0.
        game.Tap("Panel_GamePause/Button_Home").Back();
        Assert.Equal((false, 0), (game.Shows("Panel_exit"), game.World.Time.Scale));

        game.Back();
        Assert.Equal((false, 1), (game.Shows("Panel_GamePause"), game.World.Time.Scale));
    }

    [Fact]
    public void TheHelpStopsAtBothEndsHasEveryTextAndReopensOnItsFirstPage()
    {
        // The left arrow is tapped on the first page and must do nothing; the loop below expects
        // page 1 first.
        using var game = Paused().Tap("Button_Help").Tap("arrow_left");
        // Inactive labels are included because only one page is active at a time.
        var keys = game.Find("Panel_Help")!.GetInChildren<Label>(includeInactive: true).Select(label => label.Key!);
        Assert.All(keys, key => Assert.True(game.World.Localization.Has(key), key));

        for (int page = 1; page <= 8; page++)
        {
            Assert.Equal([$"{page}"], game.Find("page")!.Children.Where(node => node.Active).Select(node => node.Name));
            // The eighth tap falls on the last page, which must stay at "8 / 8".
            game.Tap("arrow_right");
        }

        Assert.Equal("8 / 8", game.TextOf("btn_page/Label"));
        Assert.Equal("1 / 8", game.Tap("Panel_Help/Button_close").Tap("Button_Help").TextOf("btn_page/Label"));
    }

    [Fact]
    public void APressHeldWhileTheHelpRestartsItsPictureStillTurnsThePage()
    {
        using var game = Paused().Tap("Button_Help").Run(0.3f);
        var arrow = game.Find("arrow_right")!.ScreenPosition;

        // The arrow is held from 0.3 to 0.7 seconds after the help opens, a span that has to
        // include the picture's restart.
        game.Press(arrow).Run(0.4f).Release(arrow);

        Assert.Equal("2 / 8", game.TextOf("btn_page/Label"));
    }

    [Fact]
    public void TheSoundSwitchSilencesTheGameAndShowsItsStateWhenReopened()
    {
        using var game = Paused().Tap("Button_Sound");
        // Forgets what was heard up to the switch, so the next assertion covers only the silent
        // time.
        game.Audio.Heard.Clear();

        game.Tap("Button_Resume").Back();
        Assert.Empty(game.Audio.Heard);
        Assert.True(game.Shows("img_off"));

        // Switching the sound on is heard itself, so it must take effect before the button's sound
        // is played.
        game.Tap("Button_Sound");
        Assert.Equal(["sound_btn_nomal"], game.Audio.Heard.Keys);
    }

    [Fact]
    public void OnlyTheExitThatIsConfirmedIsTakenAndCounted()
    {
        using var game = Paused(player => (player.m_adcount_new, player.m_adcount_pretry) = (0, 2));
        var run = game.Game;

        // The way home is cancelled and the retry confirmed. The retry brings the ad and sets its
        // counter from 2 to 0, while `m_adcount_new` stays at 0.
        game.Tap("Panel_GamePause/Button_Home").Tap("Button_Cancel").Tap("Button_Retry").Tap("Button_OK");
        Assert.True(game.Services.Ads.Interstitial.IsShowing);

        // Waits until the old run is gone and the new one is ready, then reads what was stored and
        // not the account in memory.
        game.RunUntil(() => run.IsDestroyed, 1).AwaitTurn();
        var saved = SavedAccount.Read();
        Assert.Equal((0, 0, 1), (saved.m_adcount_new, saved.m_adcount_pretry, game.World.Time.Scale));
    }
}
