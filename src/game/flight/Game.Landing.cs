using Quellin.Units;

namespace Quellin.Play;

// The way home: the first ball on the floor marks the next launch point, and the others slide to it.
public sealed partial class Game
{
    /// <summary>A ball that lands this near to the first one, in world units, is put on it at once.</summary>
    private const float SnapDistance = 0.04f;

    /// <summary>The balls that are home.</summary>
    private readonly List<Ball> removedBalls = new(BallSupply.MaxBalls);

    internal Ball? firstFallenBall;

    /// <summary>The attack points that have come home in this turn, and the plus-ball items collected.</summary>
    internal int arrivedballcount;

    /// <summary>The attack points that have reached the floor line in this turn.</summary>
    private int touchgroundcount;

    /// <summary>How far back the next ball lies in the pile at the return point.</summary>
    private int downballcount;

    /// <summary>The next-ball indicator goes once the whole volley is out.</summary>
    private void ChangeWaitingBall_Scale()
    {
        if (fireballcount_1 >= firecount_1)
        {
            waitingBall.Node.LocalScale = Vector2.Zero;
            HideBottomEffect(m_fx_wall_hit_closedummy);
        }
    }

    private void OnBallTouchGround(Ball ball)
    {
        if (firstFallenBall is null)
        {
            MarkReturnPoint(ball);
        }
        else
        {
            SendHome(ball, firstFallenBall.Node.Position);
        }

        touchgroundcount += ball.ballattackpoint;
        if (touchgroundcount >= BallSupply.AttackPointsOf(basicBallCount))
        {
            EnableVolleyButtons(false);
        }
    }

    private void MarkReturnPoint(Ball ball)
    {
        float x = ballContainer.LocalX + ball.Node.LocalX;
        firstFallenBall = ball;
        removedBalls.Add(ball);
        CountArrival(ball);
        FadeBallCount(0, 1);
        PlaceBallCount(x);
        Settle(ball, downballcount);
        ShowBottomEffect(LandingMarker, x);
        foreach (var token in m_thisturn_useeffect4)
        {
            token.FirstBallDown(ball.Node.Position);
        }
    }

    private void SendHome(Ball ball, Vector2 home)
    {
        ball.SetTargetPosition(home);
        if (Math.Abs(ball.Node.Position.X - home.X) <= SnapDistance)
        {
            ball.Node.Position = home;
            ball.ChangeMyZPos = downballcount--;
            Settle(ball, ball.ChangeMyZPos);
        }
    }

    private void OnBallArrivedAtTargetPosition(Ball ball)
    {
        if (firstFallenBall is not null)
        {
            firstFallenBall.ChangeSprite(ball.GetSpriteName());
            ChangeDummyImg(ball.GetMyScaleType(), ball.GetMyBallColor());
            ChangeRefelctImg(ball.GetMyScaleType(), ball.GetMyBallColor());
        }
        else if (isballreturn)
        {
            HideBottomEffect(LandingMarker);
            ShowBottomEffect(m_fx_wall_hit_closedummy);
        }
        else if (isresetclick)
        {
            MarkReturnPointAtLauncher(ball);
        }

        if (!isballreturn)
        {
            CountArrival(ball);
        }

        ball.ChangeWaitDelete();
        removedBalls.Add(ball);
    }

    /// <summary>After a recall that came before any ball was down, the next volley starts where this one did.</summary>
    private void MarkReturnPointAtLauncher(Ball ball)
    {
        ball.Node.Position = before_firepos;
        firstFallenBall = ball;
        foreach (var token in m_thisturn_useeffect4)
        {
            token.PlayReturn(ballContainer.Position);
        }

        HideBottomEffect(m_fx_wall_hit_closedummy);
        ShowBottomEffect(LandingMarker, ballContainer.LocalX);
    }

    private void CountArrival(Ball ball) => ShowBallCount(arrivedballcount += ball.ballattackpoint);

    private static void Settle(Ball ball, int depthInPile) => (ball.Node.LocalRotation, ball.Node.Depth) = (0, -depthInPile);
}
