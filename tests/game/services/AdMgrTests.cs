/*
 * Drives the ad manager against a fake ad service whose loads and videos are answered only as the
 * game steps. A test sets the answers, makes requests, steps a few frames for the results to
 * arrive, and then compares callbacks, account flags and the calls the service received. How many
 * steps lie between two requests therefore decides whether an ad has loaded. The last test checks
 * on the same frame loop that scheduled reminders are cancelled when they come close.
 */
using Quellin.Core;
using Quellin.Services;
using Quellin.Tools.Headless;
using static Quellin.Services.AdMgr;

namespace Quellin.Tests.Services;

public sealed class AdMgrTests : IDisposable
{
    private readonly Driver _game = new Launch().Empty();
    private readonly List<ADRewardType> _results = [];

    private static AdMgr Ads => _Instance;
    private FakeAds Service => _game.Services.Ads;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ABannerThatLoadsLateFollowsTheLastWish()
    {
        Ads.RequestBannerAd();
        Ads.RequestSquareBannerAd();
        Ads.ShowBannerAd();
        Ads.ShowSquareBannerAd();
        // Both banners are still loading at this point. The square one was asked for and then
        // withdrawn, so its late load must not bring it up.
        Ads.Destroy_Squarebanner();
        _game.Step();
        Assert.Equal((true, false), (Service.Banner.IsVisible, Service.SquareBanner.IsVisible));
    }

    [Fact]
    public void AnAdFreeAccountSeesOnlyTheVideosThatItAsksFor()
    {
        Ads.RequestBannerAd();
        _game.Step(2);
        Account.Instance.ADFREEBUY = true;
        // Drops the calls made by the loads so far, so that the list below holds only what an
        // ad-free account causes.
        Service.Calls.Clear();

        Ads.ShowBannerAd();
        Ads.ShowInterstitial_Ad(_results.Add);
        Ads.ReLoadInterstitial_Ad();
        Ads.ShowRewardAd(null, RewardSpot.Title);

        Assert.False(Service.Banner.IsVisible);
        // The callback is answered at once, without a step, so a caller that waits for the
        // interstitial can carry on.
        Assert.Equal([ADRewardType.ADFREEBUY], _results);
        Assert.Equal(["ShowVideo"], Service.Calls);
    }

    [Fact]
    public void TheInterstitialShowsOnceForEachLoad()
    {
        Ads.ShowInterstitial_Ad(_results.Add);
        _game.Step(2);
        Ads.ShowInterstitial_Ad(_results.Add);
        Assert.True(Account.Instance.m_ad_ShowInterstitial_ison);
        _game.Step(3);
        Assert.False(Account.Instance.m_ad_ShowInterstitial_ison);
        Ads.ShowInterstitial_Ad(_results.Add);

        Ads.ReLoadInterstitial_Ad();
        _game.Step();
        Ads.ShowInterstitial_Ad();
        _game.Step();

        // Four requests meet two loads. The third request comes after the first ad was used up and
        // reports LoadFail; the last one passes no callback, so it adds no result.
        Assert.Equal([ADRewardType.Close, ADRewardType.Close, ADRewardType.LoadFail], _results);
        Assert.Equal(2, Service.Interstitial.TimesShown);
    }

    [Theory]
    [InlineData(RewardSpot.Title, Answer.Succeed, "x----")]
    [InlineData(RewardSpot.Clear, Answer.Succeed, "-x---")]
    [InlineData(RewardSpot.Result, Answer.Succeed, "--x--")]
    [InlineData(RewardSpot.RewardObj, Answer.Succeed, "---x-")]
    [InlineData(RewardSpot.GameStartBall, Answer.Succeed, "----x")]
    [InlineData(RewardSpot.Title, Answer.Fail, "-----")]
    public void OnlyAWatchedVideoRaisesItsSpotsFlagBeforeTheClose(RewardSpot spot, Answer watching, string flags)
    {
        Service.Video.Watching = watching;
        _game.Step(2);
        var a = Account.Instance;
        string? atClose = null;

        // The flags are read inside the callback, because whoever handles the close needs the
        // reward flag to be up by then. A failed video closes too, but with no flag.
        Ads.ShowRewardAd(result => atClose = $"{result} {Flags()}", spot);
        Assert.Equal((false, false), (a.m_videoview_load, Ads.CheckRewardAD()));
        _game.Step(2);

        Assert.Equal($"Close {flags}", atClose);
        // Two steps after the show the next video has loaded by itself, with no reload call.
        Assert.Equal((true, true, false), (a.m_videoview_load, Ads.CheckRewardAD(), a.m_ad_ShowInterstitial_ison));

        // One character per spot, in the order of the rows above: a video for Clear gives "-x---".
        string Flags() => string.Concat(new[]
        {
            a.m_videoview_title, a.m_videoview_clear, a.m_videoview_result, a.m_videoview_rewardobj, a.m_videoview_game_startball,
        }.Select(raised => raised ? 'x' : '-'));
    }

    [Fact]
    public void AFailedVideoIsLoggedAndWaitsForAReload()
    {
        Service.Video.Loading = Answer.Fail;
        _game.Step(5);
        Ads.ShowRewardAd(_results.Add, RewardSpot.Title);
        Assert.Equal([ADRewardType.LoadFail], _results);

        Service.Video.Loading = Answer.Succeed;
        Ads.ReLoadRewardAD();
        _game.Step();
        Service.Video.Loading = Answer.Fail;
        // This video is loaded and does show; it is the load after it that fails and logs the
        // second, differently named event. Five steps bring one event only, so a failed load is
        // not tried again on its own.
        Ads.ShowRewardAd(null, RewardSpot.Title);
        _game.Step(5);

        Assert.Equal(["ad_rewardload_fail_first", "ad_rewardload_fail"], _game.Services.Analytics.Names);
    }

    /// <summary>
    /// Slot 0 is cancelled when about 10 seconds or less remain, slots 1 and 12 within 48 hours,
    /// which is 172800 seconds. A reminder long overdue counts as nearly due.
    /// </summary>
    [Theory]
    [InlineData(0, 9.5, true)]
    [InlineData(0, 10.5, false)]
    [InlineData(0, -1e6, true)]
    [InlineData(1, 48 * 3600 - 60, true)]
    [InlineData(12, 48 * 3600 - 60, true)]
    [InlineData(1, 48 * 3600 + 1, false)]
    public void ANearlyDueReminderIsCancelledOnce(int index, double secondsLeft, bool cancelled)
    {
        var slot = Account.Instance.m_noti[index];
        (slot.Scheduled, slot.Id, slot.Time) = (true, 77, _game.World.LocalNow.AddSeconds(secondsLeft));
        _game.Step(3);
        // Three steps produce one cancel call, since the slot is no longer marked as scheduled
        // after the first.
        Assert.Equal(cancelled ? ["Cancel 77"] : [], _game.Services.Notifications.Calls);
        Assert.Equal(!cancelled, slot.Scheduled);
    }
}
