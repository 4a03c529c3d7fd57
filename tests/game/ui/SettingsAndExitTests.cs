/*
 * Walks from the lobby of a launched game into the settings and the exit panel. The tests tap
 * nodes by name, press Back and read what reached the simulated services, such as ads, audio and
 * analytics. Both panels hide the lobby banner while they are open and give it back on closing, so
 * it is checked on both sides.
 */
using Quellin.Tools.Headless;

namespace Quellin.Tests.UI;

public sealed class SettingsAndExitTests
{
    [Fact]
    public void TheSwitchesAreKeptAndTheSoundSwitchSilencesEvenItsOwnClick()
    {
        using var game = Launch.With().InLobby().Tap("Button_Setting");
        // Entering the lobby and opening the settings may have made sounds; without this the check
        // below would count them too.
        game.Audio.Heard.Clear();
        game.Tap("Button_Sound").Tap("Button_Notice/bgmObj");
        Assert.Empty(game.Audio.Heard);

        using var again = game.Relaunch().WaitForLobby().Tap("Button_Setting");
        Assert.Equal((true, true), (again.Shows("Button_Sound/img_off"), again.Shows("Button_Notice/img_off")));
        again.Tap("Button_Sound");
        Assert.NotEmpty(again.Audio.Heard);
        // The two Off names stem from taps before the relaunch, so the analytics record must span
        // both launches.
        Assert.Equal(
            ["Sound_Off", "Alarm_Off", "Sound_On"],
            again.Services.Analytics.Names.Where(name => name.EndsWith("_Off") || name.EndsWith("_On")));
    }

    [Fact]
    public void TheSettingsLeadOutsideSignInAndOutAndGiveTheBannerBack()
    {
        using var game = Launch.With().InLobby().Tap("Button_Setting");
        var (ads, device) = (game.Services.Ads, game.Services.Device);
        Assert.Equal(("V1.2.3", false, true), (game.TextOf("Label_v"), ads.Banner.IsVisible, ads.SquareBanner.IsVisible));

        game.Tap("Button_Review").Tap("Button_Email").Tap("Panel_Setting/Button_Share");
        Assert.Equal(
            ["https://example.org/store", "mailto:support@example.org"],
            device.OpenedLinks.Select(link => link.Split('?')[0]));
        Assert.Equal("https://example.org/store", device.Shared.Single().Text);
        // One button does both: the first tap signs in and the second signs out.
        Assert.True(game.Tap("Button_SignIn").Step().Read(a => a.m_lastgooglelogin));
        Assert.False(game.Tap("Button_SignIn").Step().Read(a => a.m_lastgooglelogin));

        game.Back();
        Assert.Equal((true, true, false), (game.CanTap("Button_Shop"), ads.Banner.IsVisible, ads.SquareBanner.IsVisible));
    }

    [Fact]
    public void TheBackKeyOpensAndClosesTheExitPanelWhichShowsEachAdOnce()
    {
        using var game = Launch.With().InLobby().Back().Tap("NativeAD/img");
        var ads = game.Services.Ads;
        Assert.Equal(("Headline", false), (game.TextOf("NativeAD/title"), ads.Banner.IsVisible));
        Assert.Contains("ClickNativeAd", ads.Calls);

        // Stalls the load that follows the ad already shown, so the second opening has none and
        // must hide the title and disable the install button.
        ads.NativeLoading = Answer.Stall;
        Assert.Equal((false, true), (game.Back().Shows("Panel_GameExit"), ads.Banner.IsVisible));
        Assert.Equal((false, false), (game.Back().Run(1).Shows("NativeAD/title"), game.CanTap("Button_install")));

        // The late ad is shown from the next opening on, hence Resume and Back before the tap on
        // Button_install.
        ads.AnswerStalled(success: true);
        game.Tap("Button_Resume").Back().Tap("Button_install");
        Assert.False(game.World.QuitRequested);
        Assert.True(game.Tap("Button_Exit").World.QuitRequested);
    }

    [Fact]
    public void AnAdFreePlayerIsAskedWithoutAnAd()
    {
        using var game = Launch.With().Having(account => account.ADFREEBUY = true).InLobby().Back();
        Assert.False(game.Shows("NativeAD"));
        Assert.True(game.Tap("Button_Exit").World.QuitRequested);
    }
}
