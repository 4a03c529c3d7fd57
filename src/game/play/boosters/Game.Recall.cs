using Quellin.Core;
using Quellin.Units;

namespace Quellin.Play;

// The recall ends a volley early, for free: every ball slides home, and the turn ends as usual.
public sealed partial class Game
{
    private const float RecallDuration = 0.5f;

    /// <summary>This volley has been recalled.</summary>
    private bool isresetclick;

    internal void BallReset()
    {
        if (!IsVolleyOut || isballreturn)
        {
            return;
        }

        if (!isresetclick)
        {
            isresetclick = true;
            StartSequence(BallReseting(wasLaunching: _GameFireState != GameFireType.None));
        }

        PlaySound(SoundManager.EffectType.sound_ball_collect);
    }

    private IEnumerable<Wait> BallReseting(bool wasLaunching)
    {
        EnableVolleyButtons(false);
        noclickobj.Active = true;
        HideBottomEffect(m_fx_wall_hit_closedummy);
        if (wasLaunching || firstFallenBall is null)
        {
            // The launcher stays where it is. The first ball to get there becomes the first ball down.
            CallBallsToLauncher();
        }
        else
        {
            CallBallsTo(firstFallenBall);
        }

        yield return Wait.Seconds(RecallDuration);

        // A speed-up's icon stays until the turn ends, and the button with it refuses a second press.
        RestoreClockSpeed();
        noclickobj.Active = isballplus_changepanel = false;
        StartSequence(ChangeBtnPlay2());
    }

    private void CallBallsTo(Ball first)
    {
        var home = first.Node.Position;
        foreach (var ball in firedBalls.Where(ball => ball != first && ball.State != BallState.WaitDelete))
        {
            ball.SetTargetPosition(home);
        }

        m_thisturn_useeffect4.ForEach(token => token.PlayReturn(home));
    }

    /// <summary>Sends every ball back to where the volley started, those that have landed too.</summary>
    private void CallBallsToLauncher()
    {
        // Those that were home already are counted again when they arrive.
        arrivedballcount -= removedBalls.Sum(ball => ball.ballattackpoint);
        firstFallenBall = null;
        removedBalls.Clear();
        firedBalls.ForEach(ball => ball.SetTargetPosition(before_firepos));
        waitingBall.Node.LocalScale = Vector2.Zero;
    }
}
