/*
 * Checks the lobby's daily bonus, its reward video and the reminders that a claim schedules. The
 * tests set the answers of the ad service, move the launch's clock to let hours pass, and compare
 * labels with the account. A relaunch after a payment shows that the result was saved and not only
 * displayed.
 */
using Quellin.Core;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Lobby;

public sealed class LobbyRewardTests
{
    [Fact]
    public void TheBonusPaysOnceADayAlsoAcrossLaunches()
    {
        using var first = Launch.With(carat: 990).InLobby().Tap("Button_Bonus").Run(0.5f).Back();
        // 990 + 30 = 1,020, and the countdown from 24 hours has already begun during the half
        // second.
        Assert.Equal(("1,020", "23:59:59"), (first.TextOf("Carat/Label"), first.TextOf("Time/Label")));

        first.Launch.Clock.Advance(TimeSpan.FromHours(23));
        using var game = first.Relaunch().WaitForLobby();
        Assert.False(game.CanTap("Button_Bonus"));
        // The last digit is left open, as relaunching takes some seconds of the final hour.
        Assert.StartsWith("00:59:5", game.TextOf("Time/Label"));

        game.Launch.Clock.Advance(TimeSpan.FromHours(1));
        game.Tap("Button_Bonus").Tap("Button_close");
        Assert.Equal(
            (1050, "1,050", false), (game.Read(a => a.MyJewel), game.TextOf("Carat/Label"), game.CanTap("Button_Bonus")));
    }

    [Theory]
    [InlineData(Answer.Succeed, 0.1f, 150)]
    [InlineData(Answer.Succeed, 1, 150)]
    [InlineData(Answer.Fail, 1, 30)]
    public void AWatchedVideoRaisesTheBonusHoweverSoonThePopupCloses(Answer watching, float wait, int carat)
    {
        using var game = Launch.With().InLobby();
        game.Services.Ads.Video.Watching = watching;
        // The popup closes after wait seconds, perhaps before the video has answered; the last
        // second lets a late answer still raise the 30 to 150.
        game.Tap("Button_Bonus").Tap("Button_ad").Run(wait).Back().Run(1);

        Assert.Equal($"{carat}", game.TextOf("Carat/Label"));
        using var later = game.Relaunch();
        Assert.Equal(carat, later.Read(a => a.MyJewel));
    }

    [Fact]
    public void TheLobbyVideoPaysOnceAVisitAndOnlyWhenWatched()
    {
        using var game = Launch.With().InLobby();
        game.Tap("Button_Video").Tap("Button_close").Run(1);
        Assert.Equal(("30", false), (game.TextOf("Carat/Label"), game.CanTap("Button_Video")));

        // Loading the scene anew counts as another visit and offers the video again. A failed one
        // pays nothing and leaves the button usable.
        game.World.Scenes.Load(SceneName.Lobby);
        game.Services.Ads.Video.Watching = Answer.Fail;
        game.Step().Tap("Button_Video").Run(1);
        Assert.True(game.CanTap("Button_Video"));

        game.Services.Ads.Video.Loading = Answer.Fail;
        using var later = game.Relaunch().WaitForLobby();
        // The balance is still the 30 of the first video, and without a loaded video the button
        // can't be tapped.
        Assert.Equal((30, false), (later.Read(a => a.MyJewel), later.CanTap("Button_Video")));
    }

    [Theory]
    [InlineData("en_US", 19, "Quellin", new[] { 1, 3, 5, 7, 10, 13, 16, 20, 25, 30, 35, 40, 50 })]
    [InlineData("ko_KR", 18, "퀠린", new[] { 1 })]
    public void AClaimSchedulesTheRemindersAndSavesTheirSlots(string locale, int apiLevel, string title, int[] days)
    {
        var launch = Launch.With().Speaking(locale);
        launch.Services.Device.Info = launch.Services.Device.Info with { ApiLevel = apiLevel };
        using var game = launch.InLobby().Tap("Button_Bonus");
        // Both are taken right after the claim, as the days below are counted from this moment.
        var (claimed, pending) = (game.World.LocalNow, game.Services.Notifications.Pending);

        Assert.Equal(days, pending.Values.Select(reminder => reminder.Delay.Days));
        Assert.All(pending.Values, r => Assert.Equal((title, game.World.Localization.Get("pushmsg")), (r.Title, r.Text)));
        using var later = game.Relaunch();
        // Days cuts off fractions, so a slot saved a moment before claimed would come out one day
        // short: 2 days 23:59:59.9 gives 2, and with the added second 3.
        Assert.Equal(
            pending.Keys.Zip(days),
            later.Read(a => a.m_noti)
                .Where(slot => slot.Scheduled)
                .Select(slot => (slot.Id, (slot.Time.AddSeconds(1) - claimed).Days)));
    }

    [Fact]
    public void WithRemindersOffAClaimOnlyCancelsTheOldOnes()
    {
        using var game = Launch.With().InLobby().Tap("Button_Bonus").Back();
        GlobalVariables.Instance.AlarmOff();
        game.Launch.Clock.Advance(TimeSpan.FromHours(24));
        // Turning reminders off leaves the earlier ones pending, which proves that it is the next
        // claim that removes them. The 24 hours make that claim possible.
        Assert.NotEmpty(game.Step().Services.Notifications.Pending);

        Assert.Empty(game.Tap("Button_Bonus").Services.Notifications.Pending);
    }
}
