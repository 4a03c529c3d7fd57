using Quellin.Core;
using Quellin.UI;

namespace Quellin.Lobby;

// The time bonus: carat once a day, and more for a video in the popup that announces it.
public sealed partial class TitlePanel
{
    public const int BonusCarat = 30;
    private const int DoubledBonusCarat = 150;

    private static readonly TimeSpan BonusInterval = TimeSpan.FromHours(24);

    /// <summary>Enabled exactly while the bonus can be claimed.</summary>
    private Button bonusitem_btn = null!;

    /// <summary>The button's two looks: claimable, and counting down.</summary>
    private Node bonusitem_get = null!, bonusitem_timeobj = null!;
    private DigitLabel bonusitem_itemtxt = null!;

    /// <summary>Claims the bonus.</summary>
    public void GetRandomItem()
    {
        Account.Instance.MyJewel += BonusCarat;
        GlobalVariables.Instance.SetNextBonus(World.LocalNow + BonusInterval);
        ShowBonus(claimable: false);
        OpenReward(BonusCarat, UpgradeSpot.TimeBonus, DoubledBonusCarat);
        PlayClick();
        PlaySound(SoundManager.EffectType.sound_reward);
        LogEvent("btn_timebonus");
        Reminders.Reschedule(World);
        SaveDataUtility.Save();
    }

    private void SetUpBonusButton()
    {
        var button = Node.Child("Footer/Button_Bonus");
        bonusitem_btn = button.Get<Button>();
        (bonusitem_get, bonusitem_timeobj) = (button.Child("Get"), button.Child("Time"));
        bonusitem_itemtxt = bonusitem_timeobj.Get<DigitLabel>("Label");
        var globals = GlobalVariables.Instance;
        ShowBonus(globals.CheckNextBonus(globals.GetEstimatedServerTime()));
    }

    private void ShowBonus(bool claimable)
    {
        bonusitem_btn.Enabled = bonusitem_get.Active = claimable;
        bonusitem_timeobj.Active = !claimable;
    }

    private void CountDownToBonus()
    {
        if (!bonusitem_btn.Enabled)
        {
            var left = GlobalVariables.Instance.GetNextBonusDate() - World.LocalNow;
            bonusitem_itemtxt.Text = DisplayFormat.Countdown(left);
            ShowBonus(claimable: left <= TimeSpan.Zero);
        }
    }

    private void PayDoubledBonus()
    {
        var account = Account.Instance;
        if (account.m_videoviewmore_title)
        {
            account.m_videoviewmore_title = false;
            account.MyJewel += DoubledBonusCarat - BonusCarat;
            SaveDataUtility.Save();
            ShowCarat();
            LogEvent("btn_timebonus_double");
        }
    }
}
