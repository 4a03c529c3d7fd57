using Quellin.Core;

namespace Quellin.Play;

/// <summary>How many balls a turn has. At most 100 fly; a larger count rides on balls that hit for several.</summary>
public static class BallSupply
{
    public const int MaxBalls = 100;

    /// <summary>The most attack points that one ball carries.</summary>
    private const int MaxType = 50;

    private static ReadOnlySpan<int> LastStageOfBand => [20, 90, 200, 300, 440, 530, 620, 710];
    private static ReadOnlySpan<int> BallsOfBand => [60, 57, 69, 80, 92, 103, 115, 120, 132];

    /// <summary>The balls that fly for a count.</summary>
    public static int BallsOf(int count) => Math.Clamp(count, 0, MaxBalls);

    /// <summary>The attack points that those balls carry: the whole count, up to what the heaviest type can hold.</summary>
    public static int AttackPointsOf(int count) => Math.Clamp(count, 0, MaxBalls * MaxType);

    /// <summary>The attack points of one ball, numbered from 0 in launch order. The heaviest leave first.</summary>
    public static int TypeOf(int ball, int count)
    {
        var (each, rest) = Math.DivRem(AttackPointsOf(count), MaxBalls);
        return Math.Max(1, ball < rest ? each + 1 : each);
    }

    /// <summary>The count with which a run begins.</summary>
    public static int AtStartOf(PlayMode mode, int stage) => mode switch
    {
        PlayMode.Classic => 1,
        PlayMode.Ball100 => MaxBalls,
        _ => AtStartOf(stage),
    };

    /// <summary>The count with which a stage begins.</summary>
    public static int AtStartOf(int stage)
    {
        int band = 0;
        while (band < LastStageOfBand.Length && stage > LastStageOfBand[band])
        {
            band++;
        }
        return BallsOfBand[band];
    }

    /// <summary>The factor on the count of a turn before which the board came down several lines at once.</summary>
    public static float PassFactor(int lines) => lines switch
    {
        2 => 2.8f,
        3 => 3.5f,
        4 => 4.2f,
        5 => 4.9f,
        _ => 1f,
    };
}
