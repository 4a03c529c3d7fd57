using Quellin.Core;
using Quellin.Services;

namespace Quellin.UI;

/// <summary>
/// One screen's way to a rewarded video. The close of a video does not say whether it paid: that shows in the spot's
/// flag, which is read and cleared a moment later.
/// </summary>
public sealed class RewardedVideo(Component owner, RewardSpot spot)
{
    private const float FlagDelay = 0.01f;

    /// <summary>A video has been asked for and its outcome is not known yet.</summary>
    public bool IsPending { get; private set; }

    /// <summary>Shows one video. If it pays, the action is called once, also if the owner is hidden by then.</summary>
    public void Show(Action onPaid)
    {
        if (IsPending)
        {
            return;
        }

        IsPending = true;
        AdMgr._Instance.ShowRewardAd(
            answer =>
            {
                IsPending = answer == AdMgr.ADRewardType.Close;
                if (IsPending)
                {
                    owner.Invoke(() => Settle(onPaid), FlagDelay);
                }
            },
            spot);
    }

    private static ref bool FlagOf(RewardSpot spot, Account account)
    {
        switch (spot)
        {
            case RewardSpot.Title: return ref account.m_videoview_title;
            case RewardSpot.Clear: return ref account.m_videoview_clear;
            case RewardSpot.Result: return ref account.m_videoview_result;
            case RewardSpot.Shop: return ref account.m_videoview_shop;
            case RewardSpot.RewardObj: return ref account.m_videoview_rewardobj;
            case RewardSpot.GameStartBall: return ref account.m_videoview_game_startball;
            default: throw new ArgumentOutOfRangeException(nameof(spot));
        }
    }

    private void Settle(Action onPaid)
    {
        IsPending = false;
        ref bool paid = ref FlagOf(spot, Account.Instance);
        if (paid)
        {
            paid = false;
            onPaid();
        }
    }
}
