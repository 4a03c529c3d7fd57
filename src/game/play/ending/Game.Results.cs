/*
 * Books the end of a run: it stores stars, pays the gauge bonus, reports scores and opens the
 * result panel. Stage and 100-ball clears pass through a small state machine that
 * ProcessGameClear_New moves on by at most one step a call, while FailStage and EndClassicRun work
 * without it. Every ending gets its panel from ShowResult, whose callback leads the player's
 * choice to OnClearResult. The endings that change the account save it before the panel is made.
 */
using Quellin.Core;
using Quellin.Services;
using Quellin.UI;

namespace Quellin.Play;

// Booking the result of a run, and the screen that shows it.
public sealed partial class Game
{
    private const float ClearDelay = 0.05f;
    private const int FirstReviewStars = 35, SecondReviewStars = 50;

    private ClearStep m_process_gameclear_state;
    private float m_process_gameclear_time;
    private GameClearPanel? gameClearPanel;

    /// <summary>A clear or fail screen is up.</summary>
    private bool isgameClearPanelOn;

    private enum ClearStep
    {
        /// <summary>
        /// Comes first, so it is the field's default value and a new game starts idle.
        /// </summary>
        None,
        Begin,
        Book,
    }

    /// <summary>A rating is asked for twice at most, and not again once the player has gone to the store.</summary>
    private static bool IsReviewDue =>
        !Account.SeeReview
        && (Account.ReviewCount, Account.AllStarCount) is (0, >= FirstReviewStars) or (1, >= SecondReviewStars);

    private int OwnedStars => Account.GetMapStarData(current_stage)?.clearstar ?? 0;

    /// <summary>
    /// Changes the account without saving, so callers must save afterwards. Three gauges pay 60
    /// carat but log one event.
    /// </summary>
    private static void PayGaugeBonus(int gauges)
    {
        Account.MyJewel += gauges * Prices.GaugeBonus;
        LogEvent("clear_bonus");
    }

    private void ProcessGameClear_New()
    {
        switch (m_process_gameclear_state)
        {
            case ClearStep.Begin:
                StopSpeedUp();
                HideTutorialFinger();
                HideLauncher();
                m_process_gameclear_state = ClearStep.Book;
                break;
            // The guard adds the time before it looks at the shop, so the delay runs on while the
            // shop is open and booking then waits only for it to close.
            case ClearStep.Book when (m_process_gameclear_time += DeltaTime) > ClearDelay && !shopopen:
                // Leaves the step before booking, so that a later call cannot book the same run
                // twice.
                m_process_gameclear_state = ClearStep.None;
                if (_gamemode == PlayMode.Stage)
                {
                    ClearStage();
                }
                else
                {
                    EndHundredBallRun();
                }
                break;
        }
    }

    private void ClearStage()
    {
        // Read before the new stars are stored, as the panel needs the old values: 1 owned and 3
        // earned is a gain of 2.
        int owned = OwnedStars, before = Account.CurrentStarCount;
        Account.SetMapStarData(new StageStar { stagename = current_stage, clearstar = starcount });
        Account.Last_ClearStageNum = Math.Max(Account.Last_ClearStageNum, current_stage);
        bool fillsGauge = Account.CurrentStarCount >= Account.GetRewardStart();
        if (fillsGauge)
        {
            Account.CurrentStarCount -= Account.GetRewardStart();
            PayGaugeBonus(1);
        }

        // Raising the count here stops the next clear from asking again: at 36 stars it goes from
        // 0 to 1, and the second request then waits for 50.
        if (IsReviewDue)
        {
            Account._ReviewOn = true;
            Account.ReviewCount++;
        }

        SaveDataUtility.Save();
        foreach (var achievement in AchievementGoals.EarnedBy(current_stage, Account.AllStarCount))
        {
            GooglePlayMgr.Instance.UnlockAchievement(achievement);
        }

        GooglePlayMgr.Instance.ReportScore(Account.AllStarCount, Leaderboard.TotalStars);
        FirebaseMgr._Instance.FireBaseLog_StageClear(DisplayFormat.StageId(current_stage));
        ShowResult(iscleared: true)
            ?.Open(starcount, starcount - owned, true, _gamemode, 0, current_stage, before, owned, fillsGauge);
    }

    private void FailStage()
    {
        FirebaseMgr._Instance.FireBaseLog_StageFail(DisplayFormat.StageId(current_stage));
        ShowResult(iscleared: false)?.Open(0, 0, false, _gamemode, 0, current_stage, Account.CurrentStarCount, OwnedStars, false);
    }

    private void EndHundredBallRun()
    {
        GooglePlayMgr.Instance.ReportScore(currentscore, Leaderboard.Ball100Score);
        BookModeResult(currentscore, StarRating.OfHundredBalls(currentscore));
        LogEvent("ball_100_clear");
    }

    /// <summary>
    /// The level counts one up throughout: level 20 is booked as 21, which earns 2 + (21 - 16) / 5
    /// = 3 stars.
    /// </summary>
    private void EndClassicRun()
    {
        GooglePlayMgr.Instance.ReportScore(level + 1, Leaderboard.ClassicLevel);
        BookModeResult(level + 1, StarRating.OfClassic(level + 1));
        LogEvent("classic_clear");
    }

    /// <summary>The 100-ball and classic modes share one star gauge.</summary>
    private void BookModeResult(int score, int earned)
    {
        int before = Account.CurrentStarCount_Mode, full = Account.GetRewardStart_Mode();
        bool fillsGauge = before + earned >= full;
        // With 8 stars in a gauge of 10, earning 5 adds 5 - 10 and leaves 3.
        Account.CurrentStarCount_Mode += fillsGauge ? earned - full : earned;
        if (fillsGauge)
        {
            // Integer division counts whole gauges in classic mode, so 25 stars against 10 pay
            // twice.
            PayGaugeBonus(_gamemode == PlayMode.Classic ? (before + earned) / full : 1);
        }

        SaveDataUtility.Save();
        ShowResult(iscleared: true)?.Open(0, earned, true, _gamemode, score, current_stage, before, 0, fillsGauge);
    }

    /// <summary>
    /// Returns null when no panel could be made; callers then skip Open, and the flag stays false.
    /// </summary>
    private GameClearPanel? ShowResult(bool iscleared)
    {
        AdMgr._Instance.ShowBannerAd();
        gameClearPanel = PanelUtility.CreatePanel<GameClearPanel>(GameClearPanel.TemplateName);
        isgameClearPanelOn = gameClearPanel is not null;
        gameClearPanel?.SetCallback(result => OnClearResult(result, iscleared));
        return gameClearPanel;
    }

    private void OnClearResult(MessageBox.ResultType result, bool iscleared)
    {
        switch (result)
        {
            case MessageBox.ResultType.ClearNext:
                ClearClick_Next();
                break;
            case MessageBox.ResultType.ClearReplay:
                ClearClick_Replay();
                break;
            case MessageBox.ResultType.ClearHome:
                ClearClick_Home(iscleared);
                break;
        }
    }
}
