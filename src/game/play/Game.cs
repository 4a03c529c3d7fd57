using System.Globalization;
using Quellin.Core;
using Quellin.Services;
using Quellin.Units;

namespace Quellin.Play;

/// <summary>
/// The play controller: it owns one run, from the first board to the exit. This file holds its life cycle and the order
/// of a frame; each other file of the class holds one concern and the fields that belong to it.
/// </summary>
public sealed partial class Game : Component
{
    private const float HundredBallLaunchRange = 200;

    /// <summary>
    /// The game never writes the slide speed, which is 1 unless set by hand. A hand-set value is kept within a range in
    /// which the balls still come home: a negative one would slide them away for ever.
    /// </summary>
    private const float SlowestSlide = 0.25f, FastestSlide = 8, UsualSlide = 1;

    private PlayMode _gamemode;

    /// <summary>The stage that is shown and reported; 1 in the other modes.</summary>
    private int current_stage = 1;

    /// <summary>The map that the run plays. Classic mode has none.</summary>
    private string _mapId = "";

    /// <summary>The speed at which landed balls slide home, in world units a second.</summary>
    private float gameSpeed;

    private bool _isReleased;

    /// <summary>The controller of the play scene, while that scene is loaded.</summary>
    public static Game? instance => World.Current.Registry.Find<Game>() is { IsDestroyed: false } game ? game : null;

    private static Account Account => Account.Instance;
    private static GameUnitFactory Factory => GameUnitFactory.Instance;
    private static bool IsPaused => TimeManager.Instance.IsPaused();

    private float DeltaTime => World.Time.Delta;

    protected override void OnCreate()
    {
        World.Registry.Set(this);
        FindSceneObjects();
        m_uiroot.m_check_UpdateScale = true;
        ShowCover();
        _gamemode = Account.GameMode;
    }

    protected override void OnFirstFrame()
    {
        Account.m_ad_ShowInterstitial_ison = false;
        float slide = World.Preferences.GetFloat("GameSpeed", UsualSlide);
        gameSpeed = float.IsFinite(slide) ? Math.Clamp(slide, SlowestSlide, FastestSlide) : UsualSlide;
        TimeManager.Instance.AccelEnd();
        Account._StreamBG_Accel = IntroBackgroundSpeed;

        switch (_gamemode)
        {
            case PlayMode.Stage:
                PrepareStage();
                break;
            case PlayMode.Ball100:
                PrepareHundredBalls();
                break;
            case PlayMode.Classic:
                PrepareClassic();
                break;
        }

        PrepareHeader();
        PrepareLauncher();
        PrepareButtons();
        PrepareIntro();
        ChangeState(State.Ready);
    }

    protected override void OnFrame()
    {
        if (_isReleased || (World.Input.BackPressed && Account.m_isloadpanelon))
        {
            return;
        }

        HandleBackKey();
        StepStartDelay();
        StepAutomaticSpeedUp();
        AcknowledgePanelFlags();
        StepFiredBalls();
        AgeWallMarkers();
        StepFiringSequencer();
        StepIntro();
        RenewVideoOffer();
        StepStartCover();
        FollowUpVideo();
        StepRecallHint();
        StepDropIn();
        StepEndOfRun();
    }

    protected override void OnDestroy() => ReleaseObj();

    private static void PlaySound(SoundManager.EffectType sound) => SoundManager.Instance.PlayEffect(sound);

    private static void LogEvent(string name) => FirebaseMgr._Instance.FirebaseLog(name);

    private void PrepareStage()
    {
        current_stage = Account.Select_StageNum;
        ChooseMap(current_stage.ToString(CultureInfo.InvariantCulture));
        ReadStarThresholds();
        FirebaseMgr._Instance.FireBaseLog_StageStart(DisplayFormat.StageId(current_stage));
    }

    private void PrepareHundredBalls()
    {
        ballContainer.LocalX = World.Random.Range(-HundredBallLaunchRange, HundredBallLaunchRange);
        int _100ballstage = World.Random.Range(1, MapFile.HundredBallMaps + 1);
        ChooseMap(MapFile.HundredBallId(_100ballstage));
        LogEvent("ball_100_start");
    }

    private void PrepareClassic()
    {
        next_classicitem_line = ClassicRow.DamageItemGap(World.Random);
        LogEvent("classic_start");
    }

    private void ChooseMap(string id)
    {
        _mapId = id;
        Account.ReadFile(id);
    }

    /// <summary>Ends the run's activity and gives every unit back, so that none is destroyed with the scene.</summary>
    private void ReleaseObj()
    {
        if (_isReleased)
        {
            return;
        }

        _isReleased = true;
        StopAllSequences();
        SetWarning(false);
        state = State.None;

        foreach (var unit in BoardUnits.ToList())
        {
            Remove(unit);
        }

        Ball?[] balls = [dummyBall, refelctBall, waitingBall, .. firedBalls];
        foreach (var ball in balls)
        {
            ball?.Destroy2();
        }

        ForgetVolley();
        ReleaseObj_Effect();
        ObjectPoolManager.Instance.ChangeParent();
        ObjectPoolManager_Ball.Instance.ChangeParent();
        ObjectPoolManager_Effect.Instance.ChangeParent();
        ObjectPoolManager_Effect_Item.Instance.ChangeParent();
    }
}
