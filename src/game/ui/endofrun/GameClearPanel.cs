using Quellin.Core;
using Quellin.Play;
using Quellin.Services;
using static Quellin.Core.SoundManager.EffectType;
using static Quellin.UI.MessageBox;

namespace Quellin.UI;

/// <summary>
/// The last screen of a run in every mode, cleared or failed. It reports ClearNext, ClearReplay or ClearHome.
/// This file fills it in and leaves it; its other files hold the timelines, the rewards, the template and its parts.
/// </summary>
public sealed partial class GameClearPanel : EndOfRunPanel
{
    public const string TemplateName = "Panel_GameClear";

    private PlayMode _gamemode;
    private int m_current_stage;
    private bool iscleared;

    /// <summary>The stars that this run earned, and those that the stage had before.</summary>
    private int getclearstar, addclearstar_before;

    /// <summary>The stars in the reward gauge before this run, and what the run adds: 0 or less if it was no better.</summary>
    private int beforestarcount, addclearstar;

    private bool _isNewBest;

    public GameClearPanel() => _video = new RewardedVideo(this, RewardSpot.Clear);

    public override bool ClosesOnBackKey => false;

    protected override bool ClosesAtOnce => false;

    private bool IsStage => _gamemode == PlayMode.Stage;
    private bool IsStageClear => IsStage && iscleared;

    /// <param name="clearstar">The stars of this run, in stage mode.</param>
    /// <param name="addstar">The stars that the run adds to the reward gauge.</param>
    /// <param name="clearscore">The score of a 100-ball run, or the level reached in classic mode.</param>
    /// <param name="beforecount">The stars in the gauge before the run.</param>
    /// <param name="addstart_before">The stars that the stage had before.</param>
    /// <param name="pluscarat">The balance already holds the gauge's reward, which the label keeps back for the popup.</param>
    public void Open(
        int clearstar, int addstar, bool isclear, PlayMode gamemode, int clearscore,
        int current_stage, int beforecount, int addstart_before, bool pluscarat)
    {
        Open();
        result = ResultType.No;

        // A payment that arrived after an earlier panel had looked would otherwise pay for this panel's first video.
        Account.Instance.m_videoview_clear = false;
        (_gamemode, m_current_stage, iscleared) = (gamemode, current_stage, isclear);
        (getclearstar, addclearstar_before) = (clearstar, addstart_before);
        (beforestarcount, addclearstar) = (beforecount, addstar);

        var account = Account.Instance;
        myjewel.Text = DisplayFormat.DrawnAmount(account.MyJewel - (pluscarat ? Prices.GaugeBonus : 0), PlayerCulture.Of(World));
        ShowGroups();
        switch (gamemode)
        {
            case PlayMode.Stage:
                ShowStage();
                break;
            case PlayMode.Ball100:
                _100ball_score.Value = clearscore;
                KeepBest(Mode100ball, clearscore, ref account._100BallBestScore);
                break;
            case PlayMode.Classic:
                KeepBest(ModeClassic, clearscore, ref account.ClassicBestScore);
                (Classic_score.Value, Classic_bestscore.Value) = (clearscore, account.ClassicBestScore);
                addclearstar = Math.Min(addclearstar, Gauge.Goal - beforestarcount);
                break;
        }

        StartTimelines();
    }

    public void OnClickNext() => Leave(ResultType.ClearNext);

    public void OnClickReplay() => Leave(ResultType.ClearReplay);

    public void OnClickClose() => Leave(ResultType.ClearHome);

    /// <summary>The back key as the Home button; false while the panel is still arriving.</summary>
    public bool ClearClose()
    {
        if (clearopen)
        {
            return false;
        }

        OnClickClose();
        return true;
    }

    /// <summary>
    /// True if the back key is meant for the shop or a popup over this panel, which the back-key handler closes.
    /// </summary>
    public bool IsShopClose() => shopopen || rewviewpanelopen || rewardpanelopen;

    protected override void OnClosed()
    {
        base.OnClosed();
        ReleaseStarEffects();
    }

    private void Leave(ResultType exit)
    {
        if (!isOpened)
        {
            return;
        }

        PlaySound(sound_btn_nomal);
        AdMgr._Instance.Destroy_banner();
        Game.instance?.m_LastFaceStart();
        InterstitialPacing.CountExit(_gamemode, m_current_stage);
        result = exit;
        Close();
    }

    private void ShowGroups()
    {
        ModeNormal.Active = rightstage.Active = bg_stage.Active = IsStage;
        rightmode.Active = bg_mode.Active = !IsStage;
        Mode100ball.Active = _gamemode == PlayMode.Ball100;
        ModeClassic.Active = _gamemode == PlayMode.Classic;
        (ModeNext.Active, ReplayBtn.Active) = (IsStageClear, !IsStageClear);
    }

    private void ShowStage()
    {
        Normal_stage.Text = $"{Account.Instance.score_label_stage_key}  {m_current_stage}";
        (ClearImg.Active, FailImg.Active) = (iscleared, !iscleared);
        for (int star = 1; star <= StageStar.MaxStars; star++)
        {
            StarImg(star).Active = star <= addclearstar_before;
        }
    }

    private void KeepBest(Node group, int score, ref int best)
    {
        _isNewBest = score > best;
        group.Child("NewBest").Active = _isNewBest;
        if (_isNewBest)
        {
            best = score;
            SaveDataUtility.Save();
        }
    }
}
