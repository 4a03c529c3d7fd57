/*
 * Starts a run of a stage or of another mode, and opens the achievements, the leaderboard, sharing
 * and the developer's page. Each start ends in StartRun, which stores the mode and runs
 * DelayClose; that fades the cover in and closes the panel, and closing loads the play scene.
 */
using Quellin.Core;
using Quellin.Services;

namespace Quellin.Lobby;

// The ways into play, and the buttons that lead out of the game.
public sealed partial class TitlePanel
{
    /// <summary>A run is about to start; further starts are ignored.</summary>
    private bool m_stagestart;

    private Settings Settings => World.Registry.Get<Settings>();

    public void OnMoveStage(int stage)
    {
        // Checked before anything is changed, so a second tap during the fade neither replaces the
        // chosen stage nor logs another start.
        if (m_stagestart)
        {
            return;
        }

        Account.Instance.Select_StageNum = stage;
        FirebaseMgr._Instance.LogMilestone(stage);
        FirebaseMgr._Instance.FireBaseLog_StageStart_Lobby(DisplayFormat.StageId(stage));
        StartRun(PlayMode.Stage);
    }

    public void OnClickClassicMode() => StartMode(PlayMode.Classic, "classic_start_lobby");

    public void OnClick100ballMode() => StartMode(PlayMode.Ball100, "ball_100_start_lobby");

    public void LinkAchieveMent()
    {
        GooglePlayMgr.Instance.ShowAchievementUI();
        PlayClick();
    }

    public void LinkLeaderBoard()
    {
        GooglePlayMgr.Instance.ShowLeaderboardUI();
        PlayClick();
    }

    public void OnMoreGamesBtn()
    {
        LogEvent("btn_MoreGames_lobby");
        PlayClick();
        World.Registry.Get<IDevice>().OpenLink(Settings.DeveloperLink);
    }

    public void OnShareBtn()
    {
        LogEvent("btn_sharing_lobby");
        PlayClick();
        SharingButton.shareText(Settings.StoreLink);
    }

    private void StartMode(PlayMode mode, string eventName)
    {
        if (!m_stagestart)
        {
            LogEvent(eventName);
            StartRun(mode);
        }
    }

    private void StartRun(PlayMode mode)
    {
        Account.Instance.GameMode = mode;
        // AnswerBackKey reads this too, so the exit panel can't open during the fade.
        m_stagestart = true;
        StartSequence(DelayClose());
        PlayClick();
    }
}
