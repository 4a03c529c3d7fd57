using Quellin.Services;
using Quellin.UI;

namespace Quellin.Play;

// In the first two turns of a run, a video that doubles the volley is offered in the place of the two paid boosters.
public sealed partial class Game
{
    /// <summary>Seconds for the video to go away before its balls arrive.</summary>
    private const float VideoBallsDelay = 0.3f;

    /// <summary>A video was loaded when the run began; only then is there an offer.</summary>
    private bool m_thisstage_adload;

    /// <summary>The video closed without paying, and the offer comes back once another has loaded.</summary>
    private bool m_thisstage_adload_buyball;

    /// <summary>The video has just closed.</summary>
    private bool m_viewvideo_end_startad;

    /// <summary>
    /// The turns before this one. The buttons of a turn are chosen before it is counted, hence the second offer.
    /// </summary>
    private int start_plusballcount;

    internal void BallBuy_AD()
    {
        if (CanUseBooster && !isballplus)
        {
            LogEvent("ad_Ingame_Item_PlusBall");
            AdMgr._Instance.ShowRewardAd(OnVideoResult, RewardSpot.GameStartBall);
        }
    }

    private void OnVideoResult(AdMgr.ADRewardType result) => m_viewvideo_end_startad |= result == AdMgr.ADRewardType.Close;

    private bool IsVideoOfferDue(bool alsoInSecondTurn) =>
        m_thisstage_adload && start_plusballcount <= (alsoInSecondTurn ? 1 : 0);

    private void ShowVideoOffer(bool shown)
    {
        ballplusbtn_ad.Node.Active = _lockedThunder.Active = shown;
        ballplusbtn.Node.Active = ballthunderbtn.Node.Active = !shown;
    }

    private void DimVideoOffer(bool dimmed)
    {
        ballplus_ani_sprite.Dim(dimmed);
        ballplus_ani_ad.Active = ballplus_ani_x2.Enabled = !dimmed;
    }

    private void RenewVideoOffer()
    {
        if (m_thisstage_adload_buyball && Account.m_videoview_load)
        {
            m_thisstage_adload_buyball = false;
            bool isDue = IsVideoOfferDue(alsoInSecondTurn: !isballplus);
            ShowVideoOffer(isDue);
            DimVideoOffer(!isDue);
        }
    }

    private void FollowUpVideo()
    {
        if (!m_viewvideo_end_startad || IsPaused)
        {
            return;
        }

        m_viewvideo_end_startad = false;
        DimVideoOffer(true);
        if (Account.m_videoview_game_startball)
        {
            Account.m_videoview_game_startball = false;
            StartSequence(BallBuyAni_AD());
        }
        else
        {
            m_thisstage_adload_buyball = true;
        }
    }

    private IEnumerable<Wait> BallBuyAni_AD()
    {
        noclickobj.Active = isitem = isballplus = true;
        yield return Wait.Seconds(VideoBallsDelay);
        LogEvent("ad_Ingame_Item_PlusBall_Get");
        yield return Wait.For(AddBalls(factor: 1));
    }
}
