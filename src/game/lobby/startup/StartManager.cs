using Quellin.Core;
using Quellin.Services;

namespace Quellin.Lobby;

/// <summary>Runs the first scene, once a launch: the logo intro, the loading during which it halts, and the way on.</summary>
public sealed partial class StartManager : Component
{
    private const float CoveredSeconds = 0.5f;

    /// <summary>The logo's animation.</summary>
    private Animation m_CI_ani = null!;
    private Node endcover = null!;
    private UIRoot m_uiroot = null!;
    private IntroState m_ci_loadstate;

    /// <summary>Seconds since the intro ended.</summary>
    private float playanitime;

    /// <summary>The next scene has been asked for.</summary>
    private bool scene_pass;

    private enum IntroState
    {
        Playing = 0,
        Loading = 1,
        Resumed = 2,
    }

    private ClipState Intro => m_CI_ani[LogoIntro.ClipName];

    protected override void OnCreate()
    {
        m_CI_ani = Node.Get<Animation>("Logo");
        endcover = Node.Child("endcover");
        SetUpConsent();
        m_uiroot = Node.Get<UIRoot>();
        m_uiroot.m_check_UpdateScale = true;

        // Started before the scene is first drawn, or the finished logo would flash up.
        m_CI_ani.Play(LogoIntro.ClipName);
    }

    protected override void OnFrame()
    {
        if (m_ci_loadstate == IntroState.Playing && Intro.Time >= LogoIntro.HaltTime)
        {
            (m_ci_loadstate, Intro.Speed) = (IntroState.Loading, 0);
            Play_StartBtn_Ani();
        }

        if (m_ci_loadstate == IntroState.Loading && load2_end)
        {
            (m_ci_loadstate, Intro.Speed) = (IntroState.Resumed, 1);
            AdMgr._Instance.RequestBannerAd();
            AdMgr._Instance.RequestSquareBannerAd();
            AdMgr._Instance.RequestNativeAd();
        }

        if (m_ci_loadstate == IntroState.Resumed && !m_CI_ani.IsPlayingAny)
        {
            endcover.Active = true;
            playanitime += World.Time.Delta;
            if (playanitime > CoveredSeconds)
            {
                SettleConsent();
            }
        }
    }

    /// <summary>Loads the lobby or, for a new player, the first stage.</summary>
    private void StartNext()
    {
        if (scene_pass)
        {
            return;
        }

        scene_pass = true;
        var account = Account.Instance;
        if (!account.m_firstAttendance)
        {
            World.Scenes.Load(SceneName.Lobby);
            return;
        }

        account.m_firstAttendance = false;
        (account.GameMode, account.Select_StageNum) = (PlayMode.Stage, 1);
        FirebaseMgr._Instance.FirebaseLog($"stage{DisplayFormat.StageId(account.Select_StageNum)}_start");
        World.Scenes.Load(SceneName.Play);
    }
}
