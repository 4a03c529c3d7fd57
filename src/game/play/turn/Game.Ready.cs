using Quellin.Core;
using Quellin.UI;
using Quellin.Units;

namespace Quellin.Play;

// The seam between two volleys: the board comes down, the run may end, and the next turn is prepared.
public sealed partial class Game
{
    private const float ReadyDelay = 0.05f;
    private const float CountUpDelay = 0.3f;

    /// <summary>The volleys that a 100-ball run has been given: it gets one.</summary>
    private int _100ballcount;

    /// <summary>The turns of a classic run. New rows take their hit points from it.</summary>
    internal int level;

    /// <summary>The bricks still to break when the turn began, for the undo.</summary>
    private int before_blockcount;

    private IEnumerable<Wait> ProcessReady()
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(ReadyDelay);
        if (Account.GetMap(_mapId) is not { } map || (!start_stage && !map.Any(cell => cell.bricktype.MustBreak())))
        {
            // A map that names nothing to break would count as cleared on its first turn.
            yield return Wait.For(ReportMissingMap());
            yield break;
        }

        bool isFirstTurn = !start_stage;
        yield return Wait.For(CreateStage(map));
        TakeBackPassBalls();
        SettleItemsBelowDeadLine();
        if (EndOfRun() is { } end)
        {
            ChangeState(end);
            yield break;
        }

        _100ballcount = 1;
        save_current_blockstate();
        if (isFirstTurn && _gamemode == PlayMode.Stage)
        {
            StartDropIn();
        }

        CountBallsOfTurn();
        before_blockcount = blockcount;
        yield return Wait.For(AnnounceBallCount());
        if (turncount >= 1 && !isballreturn)
        {
            ChangeBottomEffect();
        }

        screenblockcount = brickContainer.Children.Count(brick => brick.Active);
        BeginTurn();
    }

    private IEnumerable<Wait> ProcessReady_Classic()
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(ReadyDelay);
        if (!isballreturn)
        {
            yield return Wait.For(GenerateBrick());
            UpdateScore(level + 1);
        }

        SettleItemsBelowDeadLine();
        if (IsBrickBelowDeadLine())
        {
            ChangeState(State.GameOver);
            yield break;
        }

        if (!isballreturn)
        {
            if (level >= 1)
            {
                ChangeBottomEffect();
            }
            start_plusballcount = level;
            IncreaseLevel();
        }

        CountBallsOfTurn();
        yield return Wait.For(AnnounceBallCount());
        save_current_blockstate();
        BeginTurn();
    }

    private void IncreaseLevel()
    {
        level++;
        UpdateUI();
    }

    private State? EndOfRun()
    {
        if (_gamemode == PlayMode.Ball100)
        {
            return _100ballcount == 1 && !isballreturn ? State.GameClear : null;
        }
        return IsBrickBelowDeadLine() ? State.GameOver : IsBoardCleared() && !isthunder ? State.GameClear : null;
    }

    /// <summary>A plus-ball item that was never hit still gives its ball; other items are lost.</summary>
    private void SettleItemsBelowDeadLine()
    {
        float deadLine = lastline_tf.Position.Y;
        foreach (var item in UnitsIn<Item>(itemContainer).Where(item => item.Node.Position.Y < deadLine).ToList())
        {
            bool givesBall = item.GetItemType() == ItemType.Ball;
            if (givesBall && item.PlayAni())
            {
                m_addlastplusballcount = 1;
                basicBallCount++;
                DropToken(item)?.FirstBallDown(ballContainer.Position);
            }

            if (_gamemode == PlayMode.Classic || (_gamemode == PlayMode.Stage && !givesBall))
            {
                item.Destroy2();
            }
        }
    }

    private IEnumerable<Wait> AnnounceBallCount()
    {
        // The tween's aim rather than the alpha: after an undo at high speed, the count may still be fading out.
        if (changeairplane_tweenalpha.To == 0)
        {
            FadeBallCount(0, 1);
        }

        yield return Wait.Seconds(CountUpDelay);
        yield return Wait.For(CountUp());
    }

    /// <summary>Clears what the last turn left behind, and lets the player aim.</summary>
    private void BeginTurn()
    {
        isresetclick = isthunder = ischangebtnplay_2to1 = false;
        isballplus = m_buyball_count > 0;
        arrivedballcount = playbonusballcount = touchgroundcount = 0;
        EnableBoosterButtons(true);
        EnableVolleyButtons(true);
        StopRecallPulse();
        Check_Finger_ReturnAni(shown: false);
        if (!IsIntroRunning)
        {
            StopSpeedUp();
            m_Button_Shop_sprite.Dim(false);

            // Not already when the last ball is home: that would cut off the bursts and the points of the last bricks.
            ReleaseObj_Effect();
        }

        ChangeState(State.Control);
    }
}
