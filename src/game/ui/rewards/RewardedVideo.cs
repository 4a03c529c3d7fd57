using Quellin.Core;
using Quellin.Services;

namespace Quellin.UI;

/// <summary>
/// One screen's way to a rewarded video. The close of a video does not say whether it paid: that shows in the spot's
/// flag, which is read and cleared a moment later.
/// </summary>
public sealed class RewardedVideo(Component owner, RewardSpot spot)
{
    /// <summary>Seconds of game time from the close of a video to the look at its flag.</summary>
    private const float m_viewvideo_cooltime = 0.01f;

    private bool _isShowing;

    /// <summary>The video has closed, and its flag is yet to be read.</summary>
    private bool m_viewvideo_end;

    /// <summary>A video has been asked for and its outcome is not known yet.</summary>
    public bool IsPending => _isShowing || m_viewvideo_end;

    /// <summary>
    /// Shows one video. Once it has closed, one of the two actions is called, also if the owner is hidden by then.
    /// </summary>
    public void Show(Action onPaid, Action? onUnpaid = null)
    {
        if (IsPending)
        {
            return;
        }

        _isShowing = true;
        AdMgr._Instance.ShowRewardAd(
            answer =>
            {
                (_isShowing, m_viewvideo_end) = (false, answer == AdMgr.ADRewardType.Close);
                if (m_viewvideo_end)
                {
                    owner.Invoke(() => Settle(onPaid, onUnpaid), m_viewvideo_cooltime);
                }
            },
            spot);
    }

    private void Settle(Action onPaid, Action? onUnpaid)
    {
        m_viewvideo_end = false;
        ref bool paid = ref spot.FlagIn(Account.Instance);
        if (paid)
        {
            paid = false;
            onPaid();
        }
        else
        {
            onUnpaid?.Invoke();
        }
    }
}
