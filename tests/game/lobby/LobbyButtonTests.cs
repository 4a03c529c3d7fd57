/*
 * Drives the lobby's buttons through a headless game and checks where they lead: into a play mode,
 * to a panel that the back key closes, or out to a device or game service. Each test launches its
 * own game into the lobby, taps by button name, and then reads the saved account, the visible
 * panels or the calls that the services recorded. The ad banner is watched too, since it has to
 * give way to play and to the exit panel.
 */
using Quellin.Core;
using Quellin.Lobby;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Lobby;

public sealed class LobbyButtonTests
{
    [Theory]
    [InlineData(10, "stage0010_start stage_start_lobby")]
    [InlineData(11, "stage_start_lobby")]
    public void TheFirstStartWinsAndTakesTheBannerDown(int stage, string events)
    {
        using var game = Launch.With(cleared: 10).InLobby();
        Assert.True(game.Services.Ads.Banner.IsVisible);
        // Drops what was logged on the way into the lobby, so that only the events of the start
        // are compared.
        game.Services.Analytics.Events.Clear();

        game.TapStage(stage);
        // The handlers are called directly, so a second start has to be refused behind the button
        // and not merely by it. The back press must not undo the first start either.
        TitlePanel.instance.OnClickClassicMode();
        TitlePanel.instance.OnMoveStage(3);
        game.Back().RunUntil(() => game.World.Scenes.Current == SceneName.Play, 0.5f);

        Assert.Equal((PlayMode.Stage, stage), game.Read(a => (a.GameMode, a.Select_StageNum)));
        Assert.Equal(events, string.Join(' ', game.Services.Analytics.Names));
        Assert.False(game.Services.Ads.Banner.IsVisible);
    }

    [Theory]
    [InlineData("Button_Classic", PlayMode.Classic)]
    [InlineData("Button_100Ball", PlayMode.Ball100)]
    public void AModeButtonLeadsIntoItsMode(string button, PlayMode mode)
    {
        using var game = Launch.With().InLobby().Tap(button).AwaitTurn();

        Assert.Equal(mode, game.Read(a => a.GameMode));
    }

    [Theory]
    [InlineData("Button_Shop", "Panel_Shop")]
    [InlineData("Button_Package", "Panel_Shop")]
    [InlineData("Button_Setting", "Panel_Setting")]
    [InlineData("Button_Bonus", "RewardObj")]
    public void OneBackPressClosesOneThingAndThenTogglesTheExitPanel(string button, string panel)
    {
        using var game = Launch.With().InLobby();
        (bool Panel, bool Exit, bool Banner) Shown() =>
            (game.Run(0.5f).Shows(panel), game.Shows("Panel_GameExit"), game.Services.Ads.Banner.IsVisible);

        Assert.True(game.Tap(button).Shows(panel));
        game.Back();
        Assert.Equal((false, false, true), Shown());
        game.Back();
        Assert.Equal((false, true, false), Shown());
        game.Back();
        Assert.Equal((false, false, true), Shown());
    }

    [Fact]
    public void TheLinksReachTheirServices()
    {
        using var game = Launch.With().InLobby();
        game.Tap("Button_MoreGames").Tap("Button_Share").Tap("Button_Achievement").Tap("Button_Leaderboard").Step(5);

        Assert.Equal(["https://example.org/developer"], game.Services.Device.OpenedLinks);
        Assert.Equal([("Quellin", "https://example.org/store")], game.Services.Device.Shared);
        // The list is filtered because the service may record calls of other kinds in it.
        Assert.Equal(
            ["ShowAchievements", "ShowLeaderboards"], game.Services.GameServices.Calls.Where(call => call.StartsWith("Show")));
    }
}
