namespace Quellin.Play;

// How many balls a turn has. Collected balls stay; those of a pass or a booster ride one volley and go again.
public sealed partial class Game
{
    private const float CountUpsPerSecond = 3;

    /// <summary>Right of this x on the board, the count stands on the left of the launch point.</summary>
    private const float LabelSwitchX = 250;

    // Balls come home on many frames of a volley, and those frames must not allocate.
    private readonly Dictionary<int, string> _countTexts = [];

    /// <summary>The attack points of the turn's volley.</summary>
    internal int basicBallCount;

    /// <summary>The player's own count in this turn: without a pass factor and without bought balls.</summary>
    private int before_ballcount;

    /// <summary>The count with the pass factor, if any, before bought balls are added.</summary>
    private float m_passballcount;

    /// <summary>This volley carries a pass factor.</summary>
    private bool m_passballison;

    /// <summary>The balls that the extra-ball booster added to this volley.</summary>
    private int m_buyball_count;

    /// <summary>1 once a plus-ball item has crossed the dead line; a continue adds it to the count.</summary>
    private int m_addlastplusballcount;

    private int _shownBallCount;

    private void TakeBackPassBalls()
    {
        if (m_passballison)
        {
            basicBallCount = before_ballcount;
            m_passballison = isballreturn;
        }
    }

    private void CountBallsOfTurn()
    {
        if (isballreturn)
        {
            // The same volley again, from the same place, with the same factor and the same bought balls.
            basicBallCount = before_ballcount;
            PlaceLauncher(before_firepos);
        }
        else
        {
            basicBallCount = (isballplus ? before_ballcount : basicBallCount) + playbonusballcount;
            m_buyball_count = playbonusballcount = 0;
            m_passballison = _ballpass > 0;
            m_passballcount = basicBallCount * BallSupply.PassFactor(_ballpass);
            _ballpass = 0;
        }

        before_ballcount = basicBallCount;
        ChangeBasicBallCount((int)MathF.Floor(m_passballcount + m_buyball_count));
    }

    private void ChangeBasicBallCount(int count)
    {
        basicBallCount = count;
        CalCulateFireBallCount();
        ChangeBallSize();
    }

    /// <summary>Runs the labels from the number that they show to the turn's count, in a third of a second.</summary>
    private IEnumerable<Wait> CountUp()
    {
        if (IsIntroRunning)
        {
            yield break;
        }

        int count_start = _shownBallCount;
        float ballcountspeed = DeltaTime;
        do
        {
            yield return Wait.Frame;
            ballcountspeed += DeltaTime;
            ShowBallCount((int)float.Lerp(count_start, basicBallCount, Math.Min(ballcountspeed * CountUpsPerSecond, 1)));
        }
        while (_shownBallCount != basicBallCount);
    }

    private void ShowBallCount(int count)
    {
        if (!_countTexts.TryGetValue(count, out string? text))
        {
            _countTexts[count] = text = $"X{count}";
        }

        _shownBallCount = count;
        ballCountText_L.Text = ballCountText_R.Text = text;
    }

    /// <summary>Puts the count beside a launch point at this x of the board, on the side that has room.</summary>
    private void PlaceBallCount(float x)
    {
        ballCountText_R.Node.Active = x < LabelSwitchX;
        ballCountText_L.Node.Active = x >= LabelSwitchX;
        ballCountObj.LocalX = x;
    }

    private void FadeBallCount(float from, float to) => Fade(changeairplane_tweenalpha, from, to);

    private static void Fade(TweenAlpha tween, float from, float to)
    {
        (tween.From, tween.To) = (from, to);
        tween.Restart();
    }
}
