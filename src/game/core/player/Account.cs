namespace Quellin.Core;

/// <summary>
/// The player's state for the whole launch. This file holds the saved possessions and settings. The account never saves
/// itself: whoever changes a saved field calls <see cref="SaveDataUtility.Save()"/>.
/// </summary>
public sealed partial class Account : Singleton<Account>
{
    public const int ReminderSlots = 13;
    private const string ConsentKey = "IsOnPrivacy";

    /// <summary>The carat balance.</summary>
    public int MyJewel;

    /// <summary>Boosters in stock.</summary>
    public int PlusBallCount, ThunderBallCount;

    public int _100BallBestScore, ClassicBestScore;

    /// <summary>The <see cref="SkinCode"/> in use.</summary>
    public int m_use_millile = 1;

    /// <summary>The <see cref="SkinCode"/>s that the player owns.</summary>
    public readonly HashSet<int> m_shop_millile = [];

    /// <summary>The reminders; slot 1 is at index 0.</summary>
    public readonly ReminderSlot[] m_noti = [.. Enumerable.Range(0, ReminderSlots).Select(_ => new ReminderSlot())];

    /// <summary>No banners and no interstitials are shown.</summary>
    public bool ADFREEBUY;

    /// <summary>Interstitial pacing of stage mode, of the other modes, and of a retry from the pause panel.</summary>
    public int m_adcount_new, m_adcount_new_mode, m_adcount_pretry;

    /// <summary>Paces the review prompt.</summary>
    public int ReviewCount;

    /// <summary>The player has answered the review prompt with the store button.</summary>
    public bool SeeReview;

    /// <summary>A new player, whose first start goes straight into stage 1.</summary>
    public bool m_firstAttendance;

    /// <summary>The player was signed in to the game services last time.</summary>
    public bool m_lastgooglelogin;

    /// <summary>The language code chosen at start-up, such as "US".</summary>
    public string m_LastLanguage = "";

    // No rule reads the rest. The records carry them, so they are kept from load to save.
    public int LineupCount, DeleteLineCount, MoveBallCount;
    public int m_adcount, m_adcount_fail, m_adcount_goout;
    public bool StartPackBUY, m_gamestart, TodayAttendanceBonus;
    public DateTime TodayAttendanceBonusTime;
    public string m_Language_device = "";

    /// <summary>The stocks of missiles 2 to 6.</summary>
    public readonly int[] MissileCount = new int[5];

    /// <summary>1 once the terms are accepted. Consent belongs to the device, so it stays out of the save record.</summary>
    public int IsOnPrivacy
    {
        get => World.Preferences.GetInt(ConsentKey);
        set => World.Preferences.SetInt(ConsentKey, value);
    }
}
