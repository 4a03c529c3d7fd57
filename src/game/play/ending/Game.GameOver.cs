using Quellin.Core;
using Quellin.Services;
using Quellin.UI;
using Quellin.Units;

namespace Quellin.Play;

// A brick has crossed the dead line. The player continues, which blasts the three lowest lines, or gives up.
public sealed partial class Game
{
    // Seconds from the answer to the blast, in which the result panel, or the video over it, goes away.
    private const float PaidContinueDelay = 0.5f, VideoContinueDelay = 0.8f;

    private GameOverStep m_process_gameover_state;
    private GameResultPanel? gameResultPanel;
    private bool isgameResultPanelOn;

    /// <summary>The continues taken in this run.</summary>
    private int continue_count;

    private enum GameOverStep
    {
        None,
        Settle,
        Offer,
    }

    /// <summary>A paused clock holds the end of the run, so that no panel opens over the pause panel.</summary>
    private void StepEndOfRun()
    {
        if (!IsPaused)
        {
            ProcessGameClear_New();
            ProcessGameOver_New();
        }
    }

    private void ProcessGameOver_New()
    {
        switch (m_process_gameover_state)
        {
            case GameOverStep.Settle:
                // A speed-up pressed while the last board came down.
                StopSpeedUp();
                SetWarning(false);
                EnableBoosterButtons(true);
                isballreturn = isresetclick = isballplus = isthunder = ischangebtnplay_2to1 = false;
                m_process_gameover_state = GameOverStep.Offer;
                break;
            case GameOverStep.Offer when !shopopen:
                m_process_gameover_state = GameOverStep.None;
                OfferContinue();
                break;
        }
    }

    private void OfferContinue()
    {
        HideLauncher();
        if ((gameResultPanel ??= PanelUtility.CreatePanel<GameResultPanel>(GameResultPanel.TemplateName)) is { } panel)
        {
            AdMgr._Instance.ShowSquareBannerAd();
            panel.Open(continue_count);
            panel.SetCallback(answer => StartSequence(ProcessGameOver2_New(answer)));
            isgameResultPanelOn = true;
        }
    }

    private IEnumerable<Wait> ProcessGameOver2_New(MessageBox.ResultType answer)
    {
        isgameResultPanelOn = false;
        if (answer is MessageBox.ResultType.Yes or MessageBox.ResultType.ADOk)
        {
            yield return Wait.For(Continue(isPaid: answer == MessageBox.ResultType.Yes));
            yield break;
        }

        yield return Wait.Until(() => !IsPaused);
        AdMgr._Instance.Destroy_Squarebanner();
        if (_gamemode == PlayMode.Classic)
        {
            EndClassicRun();
        }
        else
        {
            FailStage();
        }
    }

    private IEnumerable<Wait> Continue(bool isPaid)
    {
        yield return Wait.Seconds(isPaid ? PaidContinueDelay : VideoContinueDelay);
        AdMgr._Instance.Destroy_Squarebanner();
        if (isPaid)
        {
            int price = Prices.Continue(continue_count);
            LogEvent($"continue_{price}");
            Account.MyJewel -= price;
            SaveDataUtility.Save();
        }

        continue_count++;
        if (_gamemode == PlayMode.Stage)
        {
            FirebaseMgr._Instance.FireBaseLog_StageContinue(DisplayFormat.StageId(current_stage), $"{continue_count}");
        }

        // The result panel has a way into the shop, which sells boosters.
        ItemReseting();
        BlastLowestLines();
        RestoreLauncher();
        yield return Wait.For(CountUp());

        arrivedballcount = playbonusballcount = touchgroundcount = 0;
        ChangeColorBlock(check_: true);
        KeepBoardForUndo();
        if (_gamemode == PlayMode.Classic)
        {
            // The turn that ended the run made its row but never got as far as counting it.
            IncreaseLevel();
        }

        ChangeState(State.Control);
    }

    private void BlastLowestLines()
    {
        foreach (var line in m_LastLine)
        {
            SweepRow(line.Position.Y, LineBombDamage);
            PlayClipEffect("Block_3bomb", line.Position with { X = 0 }, _temppanel);
        }

        // A brick that takes no damage would lie on the launcher and end the run again at once.
        float top = m_LastLine.Max(line => line.ScreenPosition.Y) + BoardGrid.Cell / 2f;
        var inTheWay = UnitsIn<Brick>(brickContainer).Where(brick => brick.Node.ScreenPosition.Y < top);
        inTheWay.Where(brick => !brick.GetBrickType().HasHitPoints()).ToList().ForEach(brick => brick.Destroy2());
    }

    /// <summary>The new turn has the player's own count: balls bought for the lost volley do not ride again.</summary>
    private void RestoreLauncher()
    {
        before_ballcount += m_addlastplusballcount;
        (m_passballcount, m_buyball_count) = (before_ballcount, 0);
        ChangeBasicBallCount(before_ballcount);
        ChangeBottomEffect();
        ballCountObj.LocalScale = Vector2.One;
        FadeBallCount(0, 1);
        m_Button_Shop_sprite.Dim(false);
        EnableVolleyButtons(true);
    }
}
