using Quellin.UI;
using Quellin.Units;

namespace Quellin.Play;

// The volley: balls leave one at a time, each once the one before has flown the fire spacing, and fly a step a frame.
public sealed partial class Game
{
    /// <summary>Seconds for which a ball that has come home stays in sight.</summary>
    private const float HomeLinger = 0.2f;

    /// <summary>The depth of the first ball down; each later one lies a step further in front.</summary>
    private const int FirstBallDepth = 101;

    internal GameFireType _GameFireState;

    /// <summary>The balls that this volley has, and those launched so far.</summary>
    internal int firecount_1, fireballcount_1;

    /// <summary>The newest ball has made room for the next.</summary>
    private bool firestartball_1;

    private void CalCulateFireBallCount() => (firecount_1, fireballcount_1) = (BallSupply.BallsOf(basicBallCount), 0);

    /// <summary>The type of the ball that leaves next; 1 when all are out.</summary>
    private int GetNextFireBallType2() => fireballcount_1 < firecount_1 ? BallSupply.TypeOf(fireballcount_1, basicBallCount) : 1;

    /// <summary>Takes the next ball from the supply, and tells its type.</summary>
    private int GetNextFireBallType() => BallSupply.TypeOf(fireballcount_1++, basicBallCount);

    private void StepFiringSequencer()
    {
        switch (_GameFireState)
        {
            case GameFireType.Ready:
                ProcessFire_1();
                NewProcessFireBall_1_1();
                _GameFireState = fireballcount_1 < firecount_1 ? GameFireType.Fire : GameFireType.End;
                break;
            case GameFireType.Fire:
                if (isresetclick || isballreturn || (firestartball_1 && !NewProcessFireBall_1_1()))
                {
                    _GameFireState = GameFireType.End;
                }
                break;
            case GameFireType.End:
                ProcessFire_3();
                break;
        }
    }

    /// <summary>The release: the screen changes from aiming to watching.</summary>
    private void ProcessFire_1()
    {
        dummyBall.Node.LocalScale = Vector2.Zero;
        waitingBall.ChangeScale(m_defaultballsize);
        StartSequence(ProcessFire2());
        FadeBallCount(1, 0);
        SetWarning(false);
        m_Button_Shop_sprite.Dim(true);
        CalCulateFireBallCount();

        isballaccelon = isaccelboost;
        downballcount = FirstBallDepth;
        BallHitEMgr.Clear();
    }

    /// <summary>Launches the next ball; false when there is none.</summary>
    private bool NewProcessFireBall_1_1()
    {
        firestartball_1 = false;
        if (fireballcount_1 >= firecount_1
            || Factory.CreateBall2(ballContainer.Position, weapon.Rotation, ballContainer, pos_local: false) is not { } ball)
        {
            return false;
        }

        ball.Initialize(0, m_defaultballsize, GetNextFireBallType(), _isstartball: true);
        ball.SetNewSpeed();
        firedBalls.Add(ball);
        ChangeWaitingBall();
        return true;
    }

    /// <summary>The launching is over: the timer of the automatic speed-up starts, and the balls are awaited.</summary>
    private void ProcessFire_3()
    {
        if (!isaccelboost)
        {
            StopSpeedUp();
            isaccel = true;
        }

        _GameFireState = GameFireType.None;
        ChangeState(State.Waiting);
    }

    private void StepFiredBalls()
    {
        RetireBallsAtHome();
        for (int i = 0; i < firedBalls.Count && World.Time.Scale != 0; i++)
        {
            BallsMoving(firedBalls[i]);
            if (isballaccelon)
            {
                BallsMoving(firedBalls[i]);
            }
        }
    }

    /// <summary>Gives back the balls that have lingered at home. The first ball down stays: it marks the place.</summary>
    private void RetireBallsAtHome()
    {
        for (int i = removedBalls.Count - 1; i >= 0; i--)
        {
            var ball = removedBalls[i];
            if (ball != firstFallenBall && ball.State == BallState.WaitDelete && (ball.WaitDeleteTime += DeltaTime) > HomeLinger)
            {
                ball.Destroy();
                firedBalls.Remove(ball);
                removedBalls.RemoveAt(i);
            }
        }
    }

    private void ForgetVolley()
    {
        firstFallenBall = null;
        firedBalls.Clear();
        removedBalls.Clear();
    }
}
