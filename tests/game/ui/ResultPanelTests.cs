/*
 * Plays the game-over panel in a headless scene and checks which answers it gives. Open creates
 * the panel and passes on the number of continues already taken, which decides between a video for
 * a continue and a video for carat. The tests start the scene first, tap nodes by name, let time
 * run and then read the collected answers or the saved account.
 */
using Quellin.Services;
using Quellin.Tools.Headless;
using Quellin.UI;
using static Quellin.UI.MessageBox;

namespace Quellin.Tests.UI;

public sealed class ResultPanelTests
{
    private static GameResultPanel Open(int continuesTaken)
    {
        var panel = PanelUtility.CreatePanel<GameResultPanel>("Panel_GameResult")!;
        panel.Open(continuesTaken);
        return panel;
    }

    [Fact]
    public void AVideoBlocksTheOtherAnswersAndContinuesOnlyIfItPays()
    {
        using var game = PanelScene.Start(carat: 500);
        var video = game.Services.Ads.Video;
        // The stalled video keeps its outcome open, so the next taps land while it plays; the
        // empty list after CloseEarly shows that they were dropped and not queued.
        video.Watching = Answer.Stall;
        var answers = Open(continuesTaken: 1).Answers();

        game.Tap("Button_ads").Tap("Button_giveup").Tap("Button_carat");
        video.CloseEarly();
        game.Run(0.2f);
        Assert.Empty(answers);

        game.Tap("Button_ads");
        video.Finish();
        game.Run(0.2f);
        Assert.Equal([ResultType.ADOk], answers);
    }

    [Fact]
    public void FromTheThirdGameOverAVideoBringsCaratOnceAnOpening()
    {
        // 270 carat are 30 short of the price of 300. The video brings just those 30, so the later
        // tap on Button_carat can pay and answer Yes.
        using var game = PanelScene.Start(carat: 270);
        var panel = Open(continuesTaken: 2);
        var answers = panel.Answers();
        Assert.Equal(("300", false), (game.TextOf("Button_carat/Label"), game.Shows("Button_ads")));

        game.Tap("Button_plus_carat").Tap("RewardObj/Button_close").Run(0.5f);
        Assert.Equal((300, false), (SavedAccount.Read().MyJewel, game.CanTap("Button_plus_carat")));

        game.Tap("Button_carat");
        Assert.Equal([ResultType.Yes], answers);

        panel.Open(3);
        Assert.True(game.Run(0.5f).CanTap("Button_plus_carat"));
    }

    /// <summary>The continue follows the video; the carat are offered only if a video was ready when the panel opened.</summary>
    [Theory]
    [InlineData(1, "Button_ads", true)]
    [InlineData(2, "Button_plus_carat", false)]
    public void AVideoThatLoadsLateWakesTheContinueButNotTheCarat(int continuesTaken, string button, bool wakes)
    {
        using var game = PanelScene.Start();
        var video = game.Services.Ads.Video;
        (video.Watching, video.Loading) = (Answer.Fail, Answer.Stall);
        // Uses up the ready video while the next load stalls, so the panel opens with none;
        // AnswerStalled completes that load later.
        AdMgr._Instance.ShowRewardAd(null, RewardSpot.Title);
        var panel = Open(continuesTaken);
        Assert.False(game.Run(0.5f).CanTap(button));

        video.Loading = Answer.Succeed;
        game.Services.Ads.AnswerStalled(success: true);
        Assert.Equal(wakes, game.Run(0.5f).CanTap(button));

        game.Tap("Button_giveup");
        panel.Open(continuesTaken);
        Assert.True(game.Run(0.5f).CanTap(button));

        // A video closed early, with no other ready, darkens either button.
        video.Loading = Answer.Stall;
        Assert.False(game.Tap(button).Run(0.5f).CanTap(button));
    }

    [Fact]
    public void TooFewCaratLeadToTheShopAndBackToTheOffer()
    {
        using var game = PanelScene.Start(carat: 99);
        var answers = Open(continuesTaken: 0).Answers();

        Assert.True(game.Tap("Button_carat").Shows("Panel_Shop"));
        // The first Back only leaves the shop, without an answer; the second reaches the panel
        // itself and counts as No.
        game.Back();
        Assert.Empty(answers);

        game.Back();
        Assert.Equal([ResultType.No], answers);
    }
}
