/*
 * Starts the game with different accounts and locales and checks what the player meets first: the
 * scene, the language, the consent boxes and the sign-in. Launch sets up the device and Started
 * runs the start-up. Relaunch then starts again from a running game, which shows what the earlier
 * run left behind.
 */
using Quellin.Core;
using Quellin.Lobby;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Lobby;

public sealed class StartUpTests
{
    [Fact]
    public void ANewPlayerGoesStraightIntoStageOneAndLaterToTheLobby()
    {
        using var first = new Launch().Started();

        Assert.Equal(SceneName.Play, first.World.Scenes.Current);
        Assert.Equal((PlayMode.Stage, 1, 1), first.Read(a => (a.GameMode, a.Select_StageNum, a.IsOnPrivacy)));
        Assert.InRange(first.World.Time.RealNow, 2.5, 3.5);
        Assert.Equal(["logo", "stage0001_start"], first.Services.Analytics.Names.Take(2));
        Assert.Equal(
            ["LoadBanner", "LoadSquareBanner", "LoadNativeAd"],
            first.Services.Ads.Calls.Where(call => call.Contains("Banner") || call.Contains("Native")));

        // The stage is left without being cleared, so having been there once must be enough for
        // the next start to open in the lobby.
        first.AwaitTurn().Tap("Button_Pause").Tap("Button_Home").Tap("Button_OK").WaitForLobby();
        using var second = first.Relaunch();
        Assert.Equal(SceneName.Lobby, second.World.Scenes.Current);
    }

    /// <summary>
    /// A known country wins, so en_DE gives DE; an unknown one falls back to the language, so de_AT
    /// also gives DE, and when neither is known the result is US. The country AR must not be taken
    /// for the language ar: es_AR gives ES and en_AR gives US.
    /// </summary>
    [Theory]
    [InlineData("en_US", "US")]
    [InlineData("en_DE", "DE")]
    [InlineData("de_AT", "DE")]
    [InlineData("pt_BR", "PT")]
    [InlineData("ja", "JP")]
    [InlineData("es_AR", "ES")]
    [InlineData("en_AR", "US")]
    [InlineData("ar_EG", "AR")]
    [InlineData("ar_AR", "AR")]
    [InlineData("ar_FR", "FR")]
    [InlineData("ar_JP", "JP")]
    [InlineData("it_IT", "US")]
    [InlineData("nl_NL", "US")]
    public void TheCountryPicksTheLanguageElseTheLanguageCodeDoes(string locale, string language)
    {
        using var game = Launch.With().Speaking(locale).Started();

        Assert.Equal((language, language), (game.World.Localization.Language, game.Read(a => a.m_LastLanguage)));
        Assert.Equal(SceneName.Lobby, game.World.Scenes.Current);
    }

    [Fact]
    public void InKoreaNothingStartsUntilBothBoxesAreTicked()
    {
        using var undecided = Launch.With().Speaking("ko_KR").Started();
        // The second tap takes the tick off the terms again, so only the privacy box is left
        // ticked.
        undecided.Tap(ConsentScreen.TermsBox).Tap(ConsentScreen.TermsBox).Tap(ConsentScreen.PrivacyBox).Back().Run(2);
        Assert.Equal((false, true), (undecided.Shows("terms_default/check"), undecided.Shows("privacy_default/check")));

        // Ticking the terms alone does not go on, so the privacy tick from the run before must not
        // have been kept.
        using var game = undecided.Relaunch().Tap(ConsentScreen.TermsBox).Run(1);
        Assert.Equal(SceneName.Start, game.World.Scenes.Current);
        game.Tap(ConsentScreen.PrivacyBox).WaitForLobby();
        Assert.Single(game.Services.Analytics.Names, "terms");

        using var later = game.Relaunch();
        Assert.Equal(SceneName.Lobby, later.World.Scenes.Current);
    }

    [Fact]
    public void TheConsentTextsScrollAndLinkToTheirPages()
    {
        using var game = new Launch().Speaking("ko_KR").Started();
        game.Tap("Button_terms").Tap("Button_privacy").Wheel(game.Find("privacy/View")!.ScreenPosition, -10).Run(1);

        Assert.Equal((-64, -358), (game.Find("terms/Thumb")!.LocalY, game.Find("privacy/Thumb")!.LocalY));
        Assert.Equal(
            ["https://example.org/terms?detail=sko", "https://example.org/privacy?detail=pko"], game.Services.Device.OpenedLinks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAPlayerWhoWasSignedInIsSignedInAgain(bool wasSignedIn)
    {
        using var game = new Launch().Having(a => a.m_lastgooglelogin = wasSignedIn).Started();

        Assert.Equal(wasSignedIn, game.Services.GameServices.IsSignedIn);
    }
}
