/*
 * Checks the rules that need no running game: the ball supply, colour tiers, star ratings, the aim
 * and the rows of the classic mode. Each test hands plain numbers to static methods and compares
 * the results with worked values, most of them chosen on both sides of a limit. The tests share no
 * state.
 */
using Quellin.Core;
using Quellin.Play;

namespace Quellin.Tests.Play;

public sealed class RulesTests
{
    /// <summary>
    /// Above 100 the count is spread over 100 balls: 250 becomes 50 balls worth 3 and 50 worth 2. A
    /// ball is worth 50 at most, so 7321 gives the same volley as 5000.
    /// </summary>
    [Theory]
    [InlineData(1, "1x1")]
    [InlineData(100, "100x1")]
    [InlineData(101, "1x2 99x1")]
    [InlineData(250, "50x3 50x2")]
    [InlineData(5000, "100x50")]
    [InlineData(7321, "100x50")]
    public void ALargeCountRidesOnHeavierBallsWhichLeaveFirst(int count, string volley)
    {
        var types = Enumerable.Range(0, BallSupply.BallsOf(count)).Select(ball => BallSupply.TypeOf(ball, count));
        Assert.Equal(volley, string.Join(' ', types.CountBy(type => type).Select(run => $"{run.Value}x{run.Key}")));
    }

    [Fact]
    public void TheStartCountChangesAfterTheLastStageOfABand() =>
        Assert.Equal([60, 57, 57, 69, 120, 132, 132], new[] { 20, 21, 90, 91, 710, 711, 3000 }.Select(BallSupply.AtStartOf));

    [Fact]
    public void ColourTiersRunFromTheWeakestBrickOrFromZero()
    {
        // Eight equal steps lead up to the strongest brick. From 10 to 90 a step is 10; from zero
        // it is 11.25, with fractions dropped, so the third threshold is 33.
        Assert.Equal([20, 30, 40, 50, 60, 70, 80, 90], ColorTiers.Thresholds([30, 10, 90], fromZero: false));
        Assert.Equal([11, 22, 33, 45, 56, 67, 78, 90], ColorTiers.Thresholds([30, 10, 90], fromZero: true));
        Assert.Equal(new int[8], ColorTiers.Thresholds([], fromZero: false));
    }

    /// <summary>
    /// The gauge has two straight parts, up to 220 at the second star's threshold and on to 334 at
    /// the third's. A score of 12000 lies halfway through the second part: 220 plus 57 is 277.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2000, 110, 1)]
    [InlineData(4000, 220, 1)]
    [InlineData(12000, 277, 2)]
    [InlineData(19990, 333, 2)]
    [InlineData(20000, 334, 2)]
    [InlineData(20001, 334, 3)]
    public void AStarNeedsMoreThanItsThreshold(int score, int width, int stars) =>
        Assert.Equal((width, stars), (StarRating.GaugeWidth(score, 4000, 20000), StarRating.OfStage(score, 4000, 20000)));

    [Fact]
    public void ClassicStarsGrowEveryFiveLevelsUpToThirty() =>
        Assert.Equal([1, 2, 2, 3, 29, 30, 30], new[] { 15, 16, 20, 21, 155, 156, 900 }.Select(StarRating.OfClassic));

    [Fact]
    public void TheAimStaysWithin83DegreesOfStraightUp()
    {
        Vector2[] fingers = [new(0, 1), new(-1, 1), new(-1, 0), new(0.3f, -1)];
        Assert.Equal([0, 45, 83, 277], fingers.Select(AimAngle.Toward));
        // Halfway along the bar is 42.5 degrees, so its full width would be 85; the limit of 83
        // cuts off the end.
        Assert.Equal([317.5f, 83, 277], new[] { 1f, -2, 5 }.Select(x => AimAngle.OnBar(x, halfWidth: 2)));
    }

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(60, true, 0.3)]
    [InlineData(400, true, 0.7)]
    public void AClassicRowHasABallItemFourOrFiveBricksAndMoreTrianglesLater(int level, bool damage, double triangles)
    {
        // The fixed seed makes the rows repeatable, and 500 of them give at least 2000 bricks,
        // enough for the share of triangles to settle within the tolerance.
        var random = new GameRandom(7);
        var rows = Enumerable.Range(0, 500).Select(_ => ClassicRow.Roll(random, level, damage)).ToList();
        Assert.All(rows, row =>
        {
            Assert.Single(row, BrickType.ItemPlus1);
            Assert.Equal(damage ? 1 : 0, row.Count(kind => kind > BrickType.ItemPlus1));
            Assert.InRange(row.Count(kind => kind.MustBreak()), 4, 5);
        });
        var bricks = rows.SelectMany(row => row).Where(kind => kind.MustBreak());
        Assert.Equal(triangles, bricks.Average(kind => kind == BrickType.Normal ? 0 : 1), tolerance: 0.04);
    }
}
