using Quellin.Core;
using Quellin.Services;
using Quellin.UI;

namespace Quellin.Play;

// Leaving the play scene. Every exit gives the units back, waits behind the cover, saves, and loads the next scene.
public sealed partial class Game
{
    private const float ExitCoverDuration = 0.1f;

    /// <summary>Puts up the exit cover. The panels call this before they report an exit.</summary>
    public void m_LastFaceStart() => ShowCover();

    private void PauseClick_Restart() =>
        Leave(SceneName.Play, () => LogExit(FirebaseMgr._Instance.FireBaseLog_StageStart_Stop, "start_stop"));

    private void PauseClick_Home() =>
        Leave(SceneName.Lobby, () => LogExit(FirebaseMgr._Instance.FireBaseLog_StageCancel_Stop, "cancel_stop"));

    private void ClearClick_Replay() =>
        Leave(SceneName.Play, () => LogExit(FirebaseMgr._Instance.FireBaseLog_StageStart_Fail, "start_clear"));

    private void ClearClick_Home(bool iscleared)
    {
        var analytics = FirebaseMgr._Instance;
        Action<string> logStage = iscleared ? analytics.FireBaseLog_StageCancel_Clear : analytics.FireBaseLog_StageCancel_Fail;
        Leave(SceneName.Lobby, () => LogExit(logStage, "cancel_clear"));
    }

    private void ClearClick_Next() => Leave(SceneName.Play, SelectNextStage);

    private static void SelectNextStage()
    {
        Account.Select_StageNum = Math.Min(Account.Select_StageNum + 1, Account.GetMaxState());
        FirebaseMgr._Instance.LogMilestone(Account.Select_StageNum);
        FirebaseMgr._Instance.FireBaseLog_StageStart_Next(DisplayFormat.StageId(Account.Select_StageNum));
    }

    /// <summary>A run without its map pays nothing: it says so and goes back to the lobby.</summary>
    private IEnumerable<Wait> ReportMissingMap()
    {
        // The box stops game time, and the start cover needs that to fade.
        yield return Wait.Until(() => !m_ingamestart && !IsPaused);
        HideLauncher();
        MessageBox.Instance.Show(World.Localization.Get("map_missing"), MessageBox.ButtonType.Ok);
        yield return Wait.Until(() => !IsPaused);
        Leave(SceneName.Lobby);
    }

    private void LogExit(Action<string> logStage, string modeEvent)
    {
        if (_gamemode == PlayMode.Stage)
        {
            logStage(DisplayFormat.StageId(current_stage));
        }
        else
        {
            LogEvent($"{(_gamemode == PlayMode.Ball100 ? "ball_100" : "classic")}_{modeEvent}");
        }
    }

    internal void Leave(string scene, Action? beforeSaving = null)
    {
        if (!_isReleased)
        {
            m_LastFaceStart();
            ReleaseObj();
            StartSequence(LoadBehindCover(scene, beforeSaving));
        }
    }

    private IEnumerable<Wait> LoadBehindCover(string scene, Action? beforeSaving)
    {
        // Real time, because the pause panel still holds game time.
        yield return Wait.Real(ExitCoverDuration);
        if (scene == SceneName.Lobby)
        {
            AdMgr._Instance.ReLoadRewardAD();
        }
        else
        {
            AdMgr._Instance.ReLoadInterstitial_Ad();
        }

        beforeSaving?.Invoke();
        SaveDataUtility.Save();
        World.Scenes.Load(scene);
    }
}
