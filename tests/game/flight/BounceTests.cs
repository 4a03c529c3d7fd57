using Quellin.Play;

namespace Quellin.Tests.Flight;

/// <summary>Directions and normals are given in degrees from the x axis.</summary>
public class BounceTests
{
    [Theory]
    [InlineData(90, -45, 0)]
    [InlineData(100, 45, 30)]
    [InlineData(10, 90, -10)]
    public void The_edge_rule_turns_only_a_ball_that_leaves_a_slope_or_a_corner(float incoming, float normal, float expected)
    {
        Vector2 direction = VectorMath.Direction(incoming), outward = VectorMath.Direction(normal);
        AssertHeading(expected, Bounce.CheckEdgeControl(outward, VectorMath.Reflect(direction, outward), direction));
    }

    [Theory]
    [InlineData(90, -45, -60, false, -15)]
    [InlineData(90, -45, -60, true, -9.9f)]
    [InlineData(0, 135, 120, true, 90)]
    [InlineData(60, -90, 180, false, -120)]
    public void Two_bricks_that_meet_at_a_corner_share_the_bounce(
        float incoming, float first, float second, bool isLine, float expected) =>
        AssertHeading(
            expected,
            Bounce.OffDiagonal(VectorMath.Direction(incoming), VectorMath.Direction(first), VectorMath.Direction(second), isLine));

    private static void AssertHeading(float expected, Vector2 direction) =>
        Assert.Equal(expected, VectorMath.SignedAngle(Vector2.UnitX, direction), 0.1f);
}
