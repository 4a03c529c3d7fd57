namespace Quellin.Play;

/// <summary>The stars that a result earns, in each mode.</summary>
public static class StarRating
{
    public const int FullGaugeWidth = 334;
    public const int SecondStarWidth = 220;

    private const int PointsPerStar = 4000;
    private const int SecondStarLevel = 16, LevelsPerStar = 5, MaxClassicStars = 30;

    /// <summary>Any score earns a star; the other two need more than the stage's thresholds.</summary>
    public static int OfStage(int score, int first, int second) => score <= 0 ? 0 : score > second ? 3 : score > first ? 2 : 1;

    public static int OfHundredBalls(int score) => score / PointsPerStar;

    /// <summary>One star, a second at level 16 and one more for every five levels after it.</summary>
    public static int OfClassic(int levelReached) =>
        levelReached < SecondStarLevel ? 1 : Math.Min(2 + (levelReached - SecondStarLevel) / LevelsPerStar, MaxClassicStars);

    /// <summary>The width of the gauge, which runs at one pace to the second star and at another to the third.</summary>
    public static int GaugeWidth(int score, int first, int second)
    {
        if (score <= 0)
        {
            return 0;
        }
        if (score <= first)
        {
            return (int)((float)SecondStarWidth / first * score);
        }
        return score < second
            ? SecondStarWidth + (int)((float)(FullGaugeWidth - SecondStarWidth) / (second - first) * (score - first))
            : FullGaugeWidth;
    }
}
