using Quellin.Core;
using Quellin.Services;
using static Quellin.Core.SoundManager.EffectType;

namespace Quellin.UI;

/// <summary>
/// The popup that announces carat, and may offer more for a video. It never changes the balance: after a paid upgrade
/// it raises a flag in the account, and the screen that opened it grants the difference.
/// </summary>
public sealed partial class RewardObj : DialogPanel
{
    public const string TemplateName = "RewardObj";

    private const float SwapSeconds = 0.3f;

    private readonly RewardedVideo video;
    private UpgradeSpot m_getspot;

    /// <summary>The amount after the upgrade.</summary>
    private int m_icon_label_ad;

    /// <summary>The upgrade was taken during this opening.</summary>
    private bool isvaluechange;

    /// <summary>The video has paid, but the screen has not been told yet.</summary>
    private bool isUpgradeOwed;

    public RewardObj() => video = new RewardedVideo(this, RewardSpot.RewardObj);

    private Node Body => Node.Child("Reward");
    private VideoButton ADBtn => Body.Get<VideoButton>("Button_ad");

    public void Open(int amount, UpgradeSpot upgrade = UpgradeSpot.None, int upgradedAmount = 0)
    {
        Open();
        result = MessageBox.ResultType.No;
        (m_getspot, m_icon_label_ad, isvaluechange) = (upgrade, upgradedAmount, false);
        ADBtn.IsSpent = false;
        ADBtn.Node.Get<DigitLabel>("Amount").Value = upgradedAmount;
        Present(amount, offersUpgrade: upgrade != UpgradeSpot.None);
    }

    public void CloseRewardObj() =>
        CloseWith(isvaluechange ? MessageBox.ResultType.YesDouble : MessageBox.ResultType.Yes, sound_btn_cancel);

    public void MoreAdBtn()
    {
        if (video.IsPending)
        {
            return;
        }

        LogEvent(m_getspot switch
        {
            UpgradeSpot.TimeBonus => "ad_lobby_TimeBonus_x2_click",
            UpgradeSpot.StageGauge => "ad_clear_stage_GaugeReward_x2_click",
            _ => "ad_clear_mode_GaugeReward_x2_click",
        });
        PlaySound(sound_btn_nomal);
        video.Show(TakeUpgrade);
    }

    protected override void OnClosed()
    {
        // A close cuts the animation short, but not the reward.
        HandOverUpgrade();
        base.OnClosed();
    }

    private void TakeUpgrade()
    {
        isvaluechange = isUpgradeOwed = ADBtn.IsSpent = true;
        if (isOpened)
        {
            StartSequence(Close_Temp());
        }
        else
        {
            HandOverUpgrade();
        }
    }

    /// <summary>Shrinks away and comes back with the larger amount.</summary>
    private IEnumerable<Wait> Close_Temp()
    {
        foreach (var tween in Body.Components.OfType<Tween>())
        {
            tween.PlayReverse();
            tween.ResetToBeginning();
        }

        yield return Wait.Seconds(SwapSeconds);
        PlaySound(sound_reward);
        Present(m_icon_label_ad, offersUpgrade: false);
        HandOverUpgrade();
    }

    private void HandOverUpgrade()
    {
        if (isUpgradeOwed)
        {
            isUpgradeOwed = false;
            var account = Account.Instance;
            account.m_videoviewmore_title |= m_getspot == UpgradeSpot.TimeBonus;
            account.m_videoviewmore_clear |= m_getspot is UpgradeSpot.StageGauge or UpgradeSpot.ModeGauge;
        }
    }

    private void Present(int amount, bool offersUpgrade)
    {
        Body.Get<Label>("name").Text = $"{World.Localization.Get("Carat")} x{amount}";
        ADBtn.Node.Active = offersUpgrade;
        Body.Child("Button_close").Toned(offersUpgrade ? ButtonTone.Accent : ButtonTone.Mint).LocalX = offersUpgrade ? -ButtonX : 0;
        Body.Get<ParticleSystem>("Burst").Play();
        foreach (var tween in Body.Components.OfType<Tween>())
        {
            tween.Restart();
        }
    }
}
