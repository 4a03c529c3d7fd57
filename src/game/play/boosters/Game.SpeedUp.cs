using Quellin.Core;

namespace Quellin.Play;

// A long volley speeds up by itself, with two flight steps a frame. The button does the same without the wait.
public sealed partial class Game
{
    /// <summary>Seconds from the last launch to the automatic speed-up.</summary>
    private const float AutomaticSpeedUpDelay = 3;

    private const float IconFadeDuration = 0.3f;

    /// <summary>The timer of the automatic speed-up runs.</summary>
    private bool isaccel;
    private float acceltime;

    /// <summary>The balls take two steps a frame.</summary>
    internal bool isballaccelon;

    /// <summary>The player has pressed the button in this turn.</summary>
    private bool isaccelboost;

    private Sequence? _iconFade;

    private bool IsSpedUp => acceliconobj.Active && _iconFade is not { IsRunning: true };

    internal void BallAccelBoost()
    {
        // The button still shows for a moment as the last turn ends, and nothing would end a speed-up taken then.
        if (!acceliconobj.Active && state is not (State.GameOver or State.GameClear))
        {
            isaccelboost = true;
            StartSpeedUp();
        }
    }

    /// <summary>
    /// The timer fires once a volley. When the player has paused on that very frame, or the icon already shows, this
    /// volley keeps its pace.
    /// </summary>
    private void StepAutomaticSpeedUp()
    {
        if (isaccel && (acceltime += DeltaTime) > AutomaticSpeedUpDelay)
        {
            if (!IsPaused && !acceliconobj.Active)
            {
                StartSpeedUp();
            }

            (isaccel, acceltime) = (false, 0);
        }
    }

    private void StartSpeedUp()
    {
        (isaccel, isballaccelon) = (false, true);
        acceliconobj_up_alpha.Enabled = false;
        acceliconobj_up_alpha.Node.Alpha = 1;
        acceliconobj.Active = true;
        acceliconobj.Get<Animation>().Restart("accelicon");
        TimeManager.Instance.AccelStart();
    }

    private void StopSpeedUp()
    {
        (acceltime, isaccel, isaccelboost) = (0, false, false);
        if (IsSpedUp)
        {
            _iconFade = StartSequence(AccelEnd());
        }

        RestoreClockSpeed();
    }

    /// <summary>Game time back to its normal speed, and nothing else: the speed-up's state and icon stay as they are.</summary>
    private void RestoreClockSpeed()
    {
        // Steps that only wait for a frame also run under the pause panel, and must not set the clock going.
        if (!IsPaused)
        {
            TimeManager.Instance.AccelEnd();
        }
    }

    private IEnumerable<Wait> AccelEnd()
    {
        acceliconobj_up_alpha.Restart();
        yield return Wait.Seconds(IconFadeDuration);
        acceliconobj.Active = false;
    }
}
