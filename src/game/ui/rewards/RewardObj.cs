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

    private readonly RewardedVideo _video;
    private UpgradeSpot m_getspot;

    /// <summary>The amount after the upgrade.</summary>
    private int m_icon_label_ad;

    /// <summary>The upgrade was taken during this opening.</summary>
    private bool isvaluechange;

    /// <summary>The video has paid, but the screen has not been told yet.</summary>
    private bool _isUpgradeOwed;

    public RewardObj() => _video = new RewardedVideo(this, RewardSpot.RewardObj);

    private Node Body => Node.Child("Reward");
    private TweenScale m_tweenscale => Body.Get<TweenScale>();
    private TweenAlpha m_tweenalpha => Body.Get<TweenAlpha>();

    /// <summary>The line that names the amount.</summary>
    private Label RewardLabel_shadow => Body.Get<Label>("name");
    private VideoButton ADBtn => Body.Get<VideoButton>("Button_ad");
    private Node AdBtnSprite => ADBtn.Node.Child("Btnimg");

    /// <param name="_icon_label">The amount to announce.</param>
    /// <param name="_getspot">The reward that a video can raise, if any.</param>
    /// <param name="_icon_label_ad">The amount after that video.</param>
    public void Open(int _icon_label, UpgradeSpot _getspot = UpgradeSpot.None, int _icon_label_ad = 0)
    {
        Open();
        result = MessageBox.ResultType.No;
        (m_getspot, m_icon_label_ad, isvaluechange) = (_getspot, _icon_label_ad, false);
        ADBtn.IsSpent = false;
        AdBtnSprite.Get<DigitLabel>("Amount").Value = _icon_label_ad;
        Present(_icon_label, _doubleon: _getspot != UpgradeSpot.None);
    }

    public void CloseRewardObj() =>
        CloseWith(isvaluechange ? MessageBox.ResultType.YesDouble : MessageBox.ResultType.Yes, sound_btn_cancel);

    public void MoreAdBtn()
    {
        if (_video.IsPending)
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
        _video.Show(TakeUpgrade);
    }

    protected override void OnClosed()
    {
        // A close cuts the animation short, but not the reward.
        HandOverUpgrade();
        base.OnClosed();
    }

    private void TakeUpgrade()
    {
        isvaluechange = _isUpgradeOwed = ADBtn.IsSpent = true;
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
        foreach (var tween in (Tween[])[m_tweenscale, m_tweenalpha])
        {
            tween.PlayReverse();
            tween.ResetToBeginning();
        }

        yield return Wait.Seconds(SwapSeconds);
        Open_Temp();
        HandOverUpgrade();
    }

    private void Open_Temp()
    {
        PlaySound(sound_reward);
        Present(m_icon_label_ad, _doubleon: false);
    }

    private void HandOverUpgrade()
    {
        if (_isUpgradeOwed)
        {
            _isUpgradeOwed = false;
            var account = Account.Instance;
            account.m_videoviewmore_title |= m_getspot == UpgradeSpot.TimeBonus;
            account.m_videoviewmore_clear |= m_getspot is UpgradeSpot.StageGauge or UpgradeSpot.ModeGauge;
        }
    }

    /// <summary>
    /// Pops up with the amount and, if <paramref name="_doubleon"/>, the offer of the upgrade after the collect button in the
    /// language's reading order.
    /// </summary>
    private void Present(int amount, bool _doubleon)
    {
        RewardLabel_shadow.Text = $"{World.Localization.Get("Carat")} x{amount}";
        ADBtn.Node.Active = _doubleon;
        Body.Child("Button_close").Toned(_doubleon ? ButtonTone.Accent : ButtonTone.Mint).LocalX =
            _doubleon ? Kit.InReadingOrder(-ButtonX) : 0;
        Body.Get<ParticleSystem>("Burst").Play();
        m_tweenscale.Restart();
        m_tweenalpha.Restart();
    }
}
