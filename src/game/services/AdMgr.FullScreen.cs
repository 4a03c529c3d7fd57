using Quellin.Core;

namespace Quellin.Services;

// The interstitial and the rewarded video.
public sealed partial class AdMgr
{
    private IFullScreenAd? interstital_ad;
    private IRewardedVideo? rewardedVideo;
    private Action<ADRewardType>? callback_intergame, callback_rewardvideo;

    /// <summary>The spot of the video being shown.</summary>
    private RewardSpot m_getspot;

    /// <summary>A video has loaded at least once in this launch.</summary>
    private bool m_reward_firstload;

    /// <summary>How a request to show a full-screen ad ended.</summary>
    public enum ADRewardType
    {
        None = 0,
        Playing = 1,
        Close = 2,
        RewardClose = 3,
        ADFREEBUY = 4,
        LoadFail = 5,
    }

    /// <summary>Shows the interstitial once; only <see cref="ReLoadInterstitial_Ad"/> loads the next.</summary>
    public void ShowInterstitial_Ad(Action<ADRewardType>? callback = null)
    {
        if (Account.Instance.ADFREEBUY)
        {
            callback?.Invoke(ADRewardType.ADFREEBUY);
        }
        else if (interstital_ad is not { IsLoaded: true })
        {
            callback?.Invoke(interstital_ad is null ? ADRewardType.Close : ADRewardType.LoadFail);
        }
        else
        {
            Account.Instance.m_ad_ShowInterstitial_ison = true;
            callback_intergame = callback;
            interstital_ad.Show();
        }
    }

    public void ReLoadInterstitial_Ad()
    {
        if (!Account.Instance.ADFREEBUY)
        {
            interstital_ad?.Load();
        }
    }

    public bool CheckRewardAD() => rewardedVideo is { IsLoaded: true };

    /// <summary>The callback learns only of the close; whether the video paid shows in the spot's flag.</summary>
    public void ShowRewardAd(Action<ADRewardType>? callback, RewardSpot spot)
    {
        if (rewardedVideo is not { IsLoaded: true })
        {
            callback?.Invoke(ADRewardType.LoadFail);
            return;
        }

        (callback_rewardvideo, m_getspot) = (callback, spot);
        Account.Instance.m_ad_ShowInterstitial_ison = true;
        rewardedVideo.Show();
        Account.Instance.m_videoview_load = false;
    }

    public void ReLoadRewardAD()
    {
        if (rewardedVideo is { IsLoaded: false })
        {
            rewardedVideo.Load();
        }
    }

    private static void ReportClose(ref Action<ADRewardType>? waiting)
    {
        Account.Instance.m_ad_ShowInterstitial_ison = false;

        // Forgotten before the call, which may show another ad with a callback of its own.
        var callback = waiting;
        waiting = null;
        callback?.Invoke(ADRewardType.Close);
    }

    private void PrepareFullScreenAds()
    {
        var video = rewardedVideo = Service.CreateRewardedVideo(Settings.RewardedVideoAdUnit);
        video.Loaded += () => Account.Instance.m_videoview_load = m_reward_firstload = true;
        video.LoadFailed += () =>
            FirebaseMgr._Instance.FirebaseLog(m_reward_firstload ? "ad_rewardload_fail" : "ad_rewardload_fail_first");
        video.Rewarded += () => m_getspot.FlagIn(Account.Instance) = true;
        video.Closed += () =>
        {
            video.Load();
            ReportClose(ref callback_rewardvideo);
        };

        interstital_ad = Service.CreateInterstitial(Settings.InterstitialAdUnit);
        interstital_ad.Closed += () => ReportClose(ref callback_intergame);

        interstital_ad.Load();
        video.Load();
    }
}
