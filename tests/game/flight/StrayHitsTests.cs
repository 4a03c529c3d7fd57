using Quellin.Play;

namespace Quellin.Tests.Flight;

/// <summary>The hits that a flight step drops because the ball has already left them.</summary>
public sealed class StrayHitsTests
{
    /// <summary>The ball is at the origin; positions are compared on a grid of 1/10000 of a world unit.</summary>
    [Theory]
    [InlineData(1, 1, -0.5f, -0.5f, true)]
    [InlineData(1, 1, -0.00009f, 0, true)]
    [InlineData(1, 1, 0.0001f, -0.5f, false)]
    [InlineData(1, -1, -0.5f, 0.5f, true)]
    [InlineData(1, -1, -0.5f, -0.5f, false)]
    [InlineData(-1, 1, 0.5f, -0.5f, true)]
    [InlineData(-1, -1, 0.5f, 0.5f, true)]
    [InlineData(-1, -1, -0.00009f, 0.5f, true)]
    [InlineData(-1, -1, -0.5f, 0.5f, false)]
    [InlineData(0, 1, -0.5f, -0.5f, false)]
    [InlineData(1, 0, -0.5f, -0.5f, false)]
    public void OnlyAPointInTheQuadrantBehindAnOffAxisBallIsBehind(float dx, float dy, float x, float y, bool behind) =>
        Assert.Equal(behind, StrayHits.IsBehind(Vector2.Zero, Vector2.Normalize(new Vector2(dx, dy)), new Vector2(x, y)));

    [Theory]
    [InlineData(81, true)]
    [InlineData(-81, true)]
    [InlineData(80, false)]
    [InlineData(-80, false)]
    [InlineData(10, false)]
    public void ABrickMoreThan80DegreesOffTheDirectionIsBeside(float degrees, bool beside)
    {
        var position = new Vector2(0.3f, -0.2f);
        var brick = position + VectorMath.Up(degrees) * 0.06f;
        Assert.Equal(beside, StrayHits.IsBeside(position, Vector2.UnitY, brick));
    }
}
