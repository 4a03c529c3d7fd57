using Quellin.Core;
using Quellin.UI;

namespace Quellin.Lobby;

// The time bonus: carat once a day, and more for a video in the popup that announces it.
public sealed partial class TitlePanel
{
    public const int BonusCarat = 30;
    private const int DoubledBonusCarat = 150;


    /// <summary>Enabled exactly while the bonus can be claimed.</summary>
    private Button bonusitem_btn = null!;

    /// <summary>The button's two looks: claimable, and counting down.</summary>
    private Node bonusitem_get = null!, bonusitem_timeobj = null!;

    /// <summary>The countdown.</summary>
    private DigitLabel bonusitem_itemtxt = null!;

    /// <summary>When the next bonus is due, and how long that is from now.</summary>
    private static DateTime nexttime => GlobalVariables.Instance.GetNextBonusDate();
    private TimeSpan getdifftime => nexttime - currenttime;
    private DateTime currenttime => World.LocalNow;

    /// <summary>Claims the bonus.</summary>
    public void GetRandomItem() => GetRandomItem_Inner(ismoreget: false);

    /// <param name="ismoreget">Pays the rest of a doubled bonus instead of claiming a new one.</param>
    private void GetRandomItem_Inner(bool ismoreget)
    {
        if (ismoreget)
        {
            Account.Instance.MyJewel += DoubledBonusCarat - BonusCarat;
            ShowCarat();
            LogEvent("btn_timebonus_double");
        }
        else
        {
            Account.Instance.MyJewel += BonusCarat;
            GlobalVariables.Instance.SetNextBonus(currenttime + GlobalVariables.BonusInterval);
            ShowBonus(claimable: false);
            OpenReward(BonusCarat, UpgradeSpot.TimeBonus, DoubledBonusCarat);
            PlayClick();
            PlaySound(SoundManager.EffectType.sound_reward);
            LogEvent("btn_timebonus");
            Reminders.Reschedule(World);
        }

        SaveDataUtility.Save();
    }

    private void SetUpBonusButton()
    {
        var button = Node.Child("Footer/Button_Bonus");
        bonusitem_btn = button.Get<Button>();
        (bonusitem_get, bonusitem_timeobj) = (button.Child("Get"), button.Child("Time"));
        bonusitem_itemtxt = bonusitem_timeobj.Get<DigitLabel>("Label");
    }

    /// <summary>Gives the bonus button its first look, while the cover is still up.</summary>
    private void ProcessLoading()
    {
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
            var left = getdifftime;
            bonusitem_itemtxt.Text = DisplayFormat.Countdown(left);
            ShowBonus(claimable: left <= TimeSpan.Zero);
        }
    }

    private void WatchForDoubledBonus()
    {
        if (Account.Instance.m_videoviewmore_title)
        {
            Account.Instance.m_videoviewmore_title = false;
            GetRandomItem_Inner(ismoreget: true);
        }
    }
}
