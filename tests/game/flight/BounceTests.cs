/*
 * Checks bounce directions by turning degrees into vectors, calling Bounce and comparing the
 * resulting heading.
 */
using Quellin.Play;

namespace Quellin.Tests.Flight;

/// <summary>Directions and normals are given in degrees from the x axis.</summary>
public sealed class BounceTests
{
    [Theory]
    [InlineData(90, -45, 0)]
    [InlineData(100, 45, 30)]
    [InlineData(10, 90, -10)]
    public void TheEdgeRuleTurnsOnlyABallThatLeavesASlopeOrACorner(float incoming, float normal, float expected)
    {
        Vector2 direction = VectorMath.Direction(incoming), outward = VectorMath.Direction(normal);
        // A plain reflection has heading 2 × normal + 180 - incoming. That gives 0 and -10 for the
        // first and third rows, which must stay, but 170 for the second, which must turn to 30.
        AssertHeading(expected, Bounce.CheckEdgeControl(outward, VectorMath.Reflect(direction, outward), direction));
    }

    [Theory]
    [InlineData(90, -45, -60, false, -15)]
    [InlineData(90, -45, -60, true, -9.9f)]
    [InlineData(0, 135, 120, true, 90)]
    [InlineData(60, -90, 180, false, -120)]
    public void TwoBricksThatMeetAtACornerShareTheBounce(
        float incoming, float first, float second, bool isLine, float expected) =>
        AssertHeading(
            expected,
            Bounce.OffDiagonal(
                VectorMath.Direction(incoming), VectorMath.Direction(first), VectorMath.Direction(second), isLine));

    /// <summary>
    /// Only the angle is compared, within a tenth of a degree, so the vector's length goes
    /// unchecked.
    /// </summary>
    private static void AssertHeading(float expected, Vector2 direction) =>
        Assert.Equal(expected, VectorMath.SignedAngle(Vector2.UnitX, direction), 0.1f);
}
