/*
 * Opens the panel that ends a run and follows it by the clock: stars, gauge, reward popup, videos
 * for carat and the review request. Most tests open it alone in a bare scene with chosen numbers,
 * and the last reaches it through a real clear. Run times add up along a chain, so a pair of short
 * runs brackets the moment at which something must happen. Rewards are checked both in the balance
 * label and in the saved account, because the two can differ while a popup is open.
 */
using Quellin.Core;
using Quellin.Services;
using Quellin.Tools.Headless;
using Quellin.UI;
using Quellin.Units;

namespace Quellin.Tests.UI;

public sealed class ClearPanelTests
{
    private const string Balance = "mode_top/carat/Label";

    private static GameClearPanel Create() => PanelUtility.CreatePanel<GameClearPanel>("Panel_GameClear")!;

    private static GameClearPanel ClearStage(int stars, int owned = 0, int gauge = 0)
    {
        var panel = Create();
        // Owned stars count from earlier runs, so only the difference feeds the gauge, and carat
        // is due from 15 on: a gauge of 14 with 3 new stars gives 17. The difference is negative
        // when the run was worse than before.
        panel.Open(stars, stars - owned, true, PlayMode.Stage, 0, 7, gauge, owned, pluscarat: gauge + stars - owned >= 15);
        return panel;
    }

    [Theory]
    [InlineData(3, 1, 2, "12/15")]
    [InlineData(1, 0, 1, "11/15")]
    [InlineData(1, 2, 0, "10/15")]
    public void OnlyNewStarsAreCelebratedAndCounted(int stars, int owned, int chimes, string gauge)
    {
        // With 3 stars of which 1 is owned, two chime and the gauge goes from 10 to 12. With 1
        // star against 2 owned, nothing chimes, the gauge stays at 10 and both owned stars are
        // still shown.
        using var game = PanelScene.Start();
        ClearStage(stars, owned, gauge: 10);

        // The exits unlock between 1.1 and 1.2 seconds after opening.
        Assert.False(game.Run(1.1f).CanTap("Button_Next"));
        Assert.True(game.Run(0.1f).CanTap("Button_Next"));
        game.Run(2);

        Assert.Equal((chimes, gauge), (game.Audio.Heard.GetValueOrDefault("star"), game.TextOf("Label_number")));
        Assert.Equal(Math.Max(stars, owned), Enumerable.Range(1, 3).Count(star => game.Shows($"Star{star}/img")));
    }

    [Fact]
    public void AFailedStageLosesAtHalfASecondAndHoldsTheVideoUntilThePanelHasArrived()
    {
        using var game = PanelScene.Start();
        Create().Open(0, 0, false, PlayMode.Stage, 0, 7, 5, 1, false);

        // The steps add up to 0.45, 0.55, 1.2 and 1.4 seconds: the sound falls between the first
        // two, replay is open at the third and the video only at the fourth.
        Assert.Equal((0, false), (game.Run(0.45f).Audio.Heard.GetValueOrDefault("lose"), game.CanTap("Button_AD")));
        Assert.Equal((1, "5/15"), (game.Run(0.1f).Audio.Heard.GetValueOrDefault("lose"), game.TextOf("Label_number")));
        Assert.Equal((true, false), (game.Run(0.65f).CanTap("Button_RePlay"), game.CanTap("Button_AD")));
        Assert.True(game.Run(0.2f).CanTap("Button_AD"));
        Assert.Equal((false, 1), (game.Shows("Button_Next"), Enumerable.Range(1, 3).Count(star => game.Shows($"Star{star}/img"))));
    }

    /// <summary>
    /// The fill is quicker for more stars; classic mode counts only the stars that fit. The popup follows 0.3 s later.
    /// </summary>
    [Theory]
    [InlineData(PlayMode.Ball100, 28, 4, 2.48f)]
    [InlineData(PlayMode.Classic, 20, 15, 2.62f)]
    [InlineData(PlayMode.Ball100, 20, 15, 2.82f)]
    public void AModeGaugeFillsAtItsPaceBeforeItsReward(PlayMode mode, int gauge, int stars, float rewardAt)
    {
        using var game = PanelScene.Start(carat: 100);
        Create().Open(0, stars, true, mode, 17000, 1, gauge, 0, pluscarat: true);

        // Looks 0.05 s before and after the expected time. A popup at 2.48 s means that the fill
        // ended at 2.18 s.
        Assert.False(game.Run(rewardAt - 0.05f).Shows("RewardObj"));
        Assert.True(game.Run(0.1f).Shows("RewardObj"));
    }

    [Fact]
    public void ASceneLeftDuringAStarEffectDoesNotTakeItFromItsPool()
    {
        using var game = PanelScene.Start();
        ClearStage(stars: 3);
        game.RunUntil(() => game.Shows("Star_01_Anim_03"));
        // The effect is held before the scene changes, since afterwards it has to be looked for
        // under the pool and not in the panel.
        var effect = game.Find("Star_01_Anim_03")!;

        game.ChangeScene();

        Assert.Equal(ObjectPoolManager.Instance.Node, effect.Parent);
    }

    [Theory]
    [InlineData(PlayMode.Stage, false)]
    [InlineData(PlayMode.Ball100, true)]
    [InlineData(PlayMode.Classic, true)]
    public void AReviewLeftOverFromAnEarlierRunDoesNotLockTheExits(PlayMode mode, bool cleared)
    {
        using var game = PanelScene.Start();
        Account.Instance._ReviewOn = true;
        // A stage that was not cleared and the two other modes ask for no review, so the leftover
        // flag must neither hold the buttons nor bring the review up later.
        Create().Open(0, 0, cleared, mode, 10, 7, 0, 0, false);

        Assert.True(game.Run(1.2f).CanTap("Button_RePlay") && game.CanTap("Button_Home"));
        Assert.False(game.Run(3).Shows("Panel_review"));
    }

    [Fact]
    public void ADueReviewFollowsTheStarsAndKeepsTheBackKeyToItself()
    {
        using var game = PanelScene.Start();
        var panel = ClearStage(stars: 3);
        // Set after the panel has opened, so the flag is read later than at opening. At 2 seconds
        // the exits are still held, where without a review they would be open after 1.2.
        Account.Instance._ReviewOn = true;
        Assert.False(game.Run(2).CanTap("Button_Next"));

        game.RunUntil(() => game.Shows("Panel_review"), 1);
        Assert.True(panel.IsShopClose());

        // Two presses in a row close the review but do not leave the panel, whose exits are open
        // from then on.
        game.Back().Back();
        Assert.Equal((false, true), (panel.IsShopClose(), game.CanTap("Button_Next")));
    }

    [Theory]
    [InlineData(PlayMode.Ball100, 90, 100)]
    [InlineData(PlayMode.Classic, 120, 120)]
    public void AModeKeepsItsBestScoreAndShowsAFullGaugesCaratAfterTheBackKey(PlayMode mode, int score, int best)
    {
        using var game = PanelScene.Start(carat: 500);
        Account.Instance._100BallBestScore = Account.Instance.ClassicBestScore = 100;
        SaveDataUtility.Save();
        Create().Open(0, 15, true, mode, score, 1, 20, 0, pluscarat: true);

        game.RunUntil(() => game.Shows("RewardObj"), 4);
        // The account's 500 already include the reward of 20. The label holds those back until the
        // popup has closed. The gauge stops at 30 although 20 + 15 is more.
        Assert.Equal(("480", "30/30"), (game.TextOf(Balance), game.TextOf("Label_number")));

        game.Back().Run(0.4f);
        Assert.Equal(("500", true), (game.TextOf(Balance), game.CanTap("Button_RePlay")));
        // A classic score of 120 replaces the best of 100, while 90 in the other mode leaves both
        // at 100.
        Assert.Equal((best, 100), (SavedAccount.Read().ClassicBestScore, SavedAccount.Read()._100BallBestScore));
    }

    /// <summary>The popup is closed before it has read the payment, while it shrinks away, and after it is back.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(60)]
    public void APaidUpgradeIsGrantedOnceWheneverItsPopupCloses(int framesAfterVideo)
    {
        using var game = PanelScene.Start(carat: 20);
        ClearStage(stars: 3, gauge: 14);

        game.Tap("RewardObj/Button_ad").Step(framesAfterVideo).Back().Run(1);
        // The video adds 80 to the 20 already held. A second grant would show as 180, a lost one
        // as 20.
        Assert.Equal(("100", 100), (game.TextOf(Balance), SavedAccount.Read().MyJewel));

        // Nothing is left over that would make the next upgrade free.
        game.ChangeScene().Launch.Services.Ads.Video.Watching = Answer.Fail;
        ClearStage(stars: 3, gauge: 14);
        game.Tap("RewardObj/Button_ad").Run(1);
        // This video fails, so the popup must still offer its plain 20 and let the player try
        // again.
        Assert.Equal(("Carat x20", 100, true), (game.TextOf("Reward/name"), Account.Instance.MyJewel, game.CanTap("Button_ad")));
    }

    [Fact]
    public void TheVideoForCaratWakesUpWhenOneLoadsLateAndPaysOnce()
    {
        using var game = PanelScene.Start();
        var ads = game.Services.Ads;
        (ads.Video.Watching, ads.Video.Loading) = (Answer.Fail, Answer.Stall);
        // Uses up the video that was loaded. Its successor stalls, so the panel opens with no
        // video to offer.
        AdMgr._Instance.ShowRewardAd(null, RewardSpot.Title);
        ClearStage(stars: 1);
        Assert.False(game.Run(3).CanTap("Button_AD"));

        ads.Video.Watching = ads.Video.Loading = Answer.Succeed;
        // The load completes while the panel is open, and the button must come alive without the
        // panel being opened again.
        ads.AnswerStalled(success: true);
        game.Tap("Button_AD").Tap("RewardObj/Button_close").Run(1);

        Assert.Equal(("30", 30, false), (game.TextOf(Balance), SavedAccount.Read().MyJewel, game.CanTap("Button_AD")));
    }

    /// <summary>A payment can reach the account after its panel has looked; the next panel starts from no payment.</summary>
    [Fact]
    public void APaymentLeftOverFromAnEarlierPanelDoesNotPayForAVideoClosedEarly()
    {
        using var game = PanelScene.Start();
        game.Services.Ads.Video.Watching = Answer.Fail;
        // Must be raised before the panel opens: opening is what clears it, and the failed video
        // then earns nothing.
        Account.Instance.m_videoview_clear = true;
        ClearStage(stars: 1);

        game.Run(1.5f).Tap("Button_AD").Run(1);
        Assert.Equal(("0", 0, false), (game.TextOf(Balance), Account.Instance.MyJewel, game.Shows("RewardObj")));
    }

    [Fact]
    public void AfterARealClearTheBackKeyWaitsForThePanelThenClosesThePopupThenGoesHome()
    {
        // With 14 stars held, a single new one fills the gauge of 15, so this clear brings up the
        // reward popup.
        using var game = new Launch().WithBoard(". . . . 1").InPlay(player: player => player.CurrentStarCount = 14).PlayTurn(0);
        var run = game.Game;
        game.RunUntil(() => game.Shows("Panel_GameClear"));
        var panel = game.Get<GameClearPanel>("Panel_GameClear");

        // The first press comes while the panel is still arriving and is ignored, as the popup
        // appears afterwards. The second closes only the popup.
        game.Back().RunUntil(() => game.Shows("RewardObj"), 3).Back();
        Assert.Equal((true, "20"), (panel.isOpened, game.TextOf(Balance)));

        game.Back().RunUntil(() => run.IsDestroyed, 1);
        Assert.Equal(("Title", false), (game.World.Scenes.Current, game.Services.Ads.Banner.IsVisible));
    }
}
