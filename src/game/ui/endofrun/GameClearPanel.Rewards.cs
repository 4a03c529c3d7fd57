/*
 * Opens the popups over the clear panel and pays the carat that is earned on it. The gauge's
 * reward is only announced here, while its upgrade is paid later, when OnFrame finds the account's
 * flag raised. The video button pays through the callback given to _video, so a click alone grants
 * nothing.
 */
using Quellin.Core;
using Quellin.Lobby;
using Quellin.Play;
using static Quellin.Core.SoundManager.EffectType;

namespace Quellin.UI;

// The gauge's reward, the video for carat, the review popup and the shop.
public sealed partial class GameClearPanel
{
    /// <summary>
    /// The whole amount after the upgrade, not an extra on top of the gauge's bonus.
    /// </summary>
    private const int UpgradedBonus = 100;
    private const float ReviewDelay = 0.5f;

    private readonly RewardedVideo _video;

    /// <summary>
    /// Keeps its value after the popup closes, hence the test of isOpened and not just of null.
    /// </summary>
    private GameReviewPanel? ReviewPanel;

    /// <summary>The review popup is open over the panel.</summary>
    private bool rewviewpanelopen => ReviewPanel is { isOpened: true };

    public void OnClickStore()
    {
        PlaySound(sound_btn_nomal);
        OpenShop(ShopTab.Carat);
    }

    public void OnClickStorePackage()
    {
        PlaySound(sound_btn_nomal);
        OpenShop(ShopTab.Packages);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Account.Instance.m_videoviewmore_clear)
        {
            Account.Instance.m_videoviewmore_clear = false;
            // Pays only the difference, as the bonus is already in the balance: were the bonus 40,
            // this would add 60 to reach 100.
            GrantCarat(UpgradedBonus - Prices.GaugeBonus, IsStage ? "clear_bonus_double" : "clear_bonus_mode_GaugeReward_x2_get");
        }
    }

    protected override void RefreshBalance()
    {
        base.RefreshBalance();
        // Raised by every redraw that comes through here; Open writes the label directly and
        // leaves the flag alone.
        Account.Instance.m_clear_reflash_carat = true;
    }

    /// <summary>Announces the gauge's carat, which the play controller has already added.</summary>
    private void GetReward()
    {
        Gauge.Celebrate();
        AnnounceReward(Prices.GaugeBonus, IsStage ? UpgradeSpot.StageGauge : UpgradeSpot.ModeGauge, UpgradedBonus);
    }

    private void OnClickVideoCarat()
    {
        PlaySound(sound_btn_nomal);
        LogEvent("clear_plus30_click");
        _video.Show(() => GrantVideoCarat(AdBtn_btn, "clear_plus30"));
    }

    private IEnumerable<Wait> SrartReviewPopup()
    {
        yield return Wait.Real(ReviewDelay);
        if (IsReviewDue)
        {
            ReviewPanel = PanelUtility.CreatePanel<GameReviewPanel>(GameReviewPanel.TemplateName);
        }
    }
}
