/*
 * Shows the footer's video and hands PayVideo over as the step that pays for it.
 */
using Quellin.Core;
using Quellin.Play;
using Quellin.Services;
using Quellin.UI;

namespace Quellin.Lobby;

// The lobby's own rewarded video, which pays once a visit.
public sealed partial class TitlePanel
{
    private RewardedVideo Video => field ??= new RewardedVideo(this, RewardSpot.Title);
    private VideoButton ADBtn => Node.Get<VideoButton>("Footer/Button_Video");

    public void OnClickVideo()
    {
        LogEvent("btn_main_rewards");
        PlayClick();
        Video.Show(PayVideo);
    }

    private void PayVideo()
    {
        // The mark lives on the button, which TitleScene builds anew for each visit.
        ADBtn.IsSpent = true;
        PlaySound(SoundManager.EffectType.sound_reward);
        LogEvent("btn_main_rewards_end");
        OpenReward(Prices.VideoReward);
        // Added before the save, so that the stored amount includes the reward.
        Account.Instance.MyJewel += Prices.VideoReward;
        SaveDataUtility.Save();
        ShowCarat();
    }
}
