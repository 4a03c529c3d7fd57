/*
 * Drives the lobby from its first frame to its close. OnCreate finds the nodes; OnFirstFrame fills
 * the labels and the bonus button, then starts OpenMap and FadeScreen side by side, so the map is
 * aimed behind the cover. OnFrame polls for input and for flags that others raise in the account.
 * To leave, DelayClose fades the cover in and closes the panel, and InternalClose loads the next
 * scene.
 */
using Quellin.Core;
using Quellin.Services;
using Quellin.UI;

namespace Quellin.Lobby;

/// <summary>The lobby. This file holds its frame, its labels, and how it comes and goes.</summary>
public sealed partial class TitlePanel : Panel
{
    /// <summary>
    /// TitleScene gives the cover's fade this same length, so FadeScreen switches the cover off
    /// just as the fade ends.
    /// </summary>
    public const float FadeInSeconds = 0.2f;

    /// <summary>The cover stays this long while the map and the buttons settle behind it.</summary>
    private const float SettleSeconds = 0.3f;
    private const float FadeOutSeconds = 0.1f;

    private DigitLabel myjewel = null!, myallstarcount = null!;

    /// <summary>The cover, and its fade.</summary>
    private Node m_screen = null!;
    private TweenAlpha m_screen_ta = null!;

    /// <summary>Closing loads the lobby again instead of the play scene.</summary>
    private bool m_isreload;

    /// <summary>
    /// Valid only once OnCreate has registered the panel.
    /// </summary>
    public static TitlePanel instance => World.Current.Registry.Get<TitlePanel>();

    /// <summary>
    /// Closing this panel loads a scene, so the back key must not do it; AnswerBackKey asks whether
    /// to quit instead.
    /// </summary>
    public override bool ClosesOnBackKey => false;

    private Node Root => Node.Parent!;
    private UIRoot m_uiroot => Root.Get<UIRoot>();

    public void ReLoadScene()
    {
        m_isreload = true;
        StartSequence(DelayClose());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        World.Registry.Set(this);
        m_uiroot.m_check_UpdateScale = true;
        myjewel = Node.Get<DigitLabel>("Header/Carat/Label");
        myallstarcount = Node.Get<DigitLabel>("Header/Stars/Label");
        m_screen = Root.Child("Screen");
        m_screen_ta = m_screen.Get<TweenAlpha>();
        SetUpBonusButton();
        SetUpMap();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Account.Instance.m_ad_ShowInterstitial_ison = false;
        AdMgr._Instance.ShowBannerAd();
        LogEvent("lobby_start");
        TimeManager.Instance.AccelEnd();
        LoadData();
        ProcessLoading();
        StartSequence(OpenMap());
        StartSequence(FadeScreen());
    }

    protected override void OnFrame()
    {
        // Skips the whole frame's polling, not just the key. Nothing is lost, since the flags stay
        // raised and the countdown is worked out from the clock.
        if (World.Input.BackPressed && Account.Instance.m_isloadpanelon)
        {
            return;
        }

        AnswerBackKey();
        FollowShop();
        CountDownToBonus();
        HideFingerOnDrag();
        WatchForDoubledBonus();
    }

    protected override void OnClosed() => AdMgr._Instance.Destroy_banner();

    protected override void InternalClose()
    {
        base.InternalClose();
        World.Scenes.Load(m_isreload ? SceneName.Lobby : SceneName.Play);
    }

    private static void PlayClick() => PlaySound(SoundManager.EffectType.sound_btn_nomal);

    private void LoadData()
    {
        ShowCarat();
        myallstarcount.Value = Account.Instance.AllStarCount;
    }

    private void ShowCarat() => myjewel.Text = DisplayFormat.DrawnAmount(Account.Instance.MyJewel, PlayerCulture.Of(World));

    private IEnumerable<Wait> FadeScreen()
    {
        yield return Wait.Seconds(SettleSeconds);
        m_screen_ta.Restart();
        yield return Wait.Seconds(FadeInSeconds);
        m_screen.Active = false;
    }

    private IEnumerable<Wait> DelayClose()
    {
        // FadeScreen has switched the cover off, so it is switched on again, and its fade is
        // turned round to run from clear to opaque.
        m_screen.Active = true;
        (m_screen_ta.From, m_screen_ta.To, m_screen_ta.Duration) = (0, 1, FadeOutSeconds);
        m_screen_ta.Restart();
        yield return Wait.Real(FadeOutSeconds);
        Close();
    }
}
