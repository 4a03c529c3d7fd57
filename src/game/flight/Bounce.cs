namespace Quellin.Play;

/// <summary>The direction in which a ball leaves what it strikes.</summary>
public static class Bounce
{
    /// <summary>A direction that climbs or falls by less than this is nearly level.</summary>
    private const float NearlyLevel = 0.035f;
    private const float Steepening = 1.5f;

    /// <summary>Off two bricks that meet at a corner: the sum of both reflections, one doubled along a slanted line.</summary>
    public static Vector2 OffDiagonal(Vector2 direction, Vector2 normal, Vector2 secondNormal, bool isLine)
    {
        Vector2 first = VectorMath.Reflect(direction, normal), second = VectorMath.Reflect(direction, secondNormal);
        if (!isLine)
        {
            // In a right angle the two cancel out, which would leave the ball hanging. There it goes back the way it came.
            return VectorMath.Same(first, -second) ? -direction : first + second;
        }

        if (direction.Y == 0)
        {
            return first;
        }

        bool favoursSecond = normal.Y > 0 && direction.Y > 0 ? first.Y >= second.Y : first.Y <= second.Y;
        return first + second + (favoursSecond ? second : first);
    }

    /// <summary>The edge rule: a bounce that would turn a ball into a corner or a slope turns it away instead.</summary>
    public static Vector2 CheckEdgeControl(Vector2 normal, Vector2 reflected, Vector2 incoming)
    {
        float turn = VectorMath.Cross(incoming, reflected), outward = VectorMath.Cross(incoming, normal);
        bool turnsAgainstNormal = Math.Sign(turn) * Math.Sign(outward) < 0;
        return turnsAgainstNormal && !IsAlongAxis(normal) ? VectorMath.Reflect(-reflected, incoming) : reflected;
    }

    /// <summary>Steepens a nearly level ball that goes from wall to wall, so that it cannot stay up for minutes.</summary>
    public static Vector2 CheckEdgeControl_wall(Vector2 reflected) =>
        Math.Abs(reflected.Y) < NearlyLevel ? reflected with { Y = reflected.Y * Steepening } : reflected;

    private static bool IsAlongAxis(Vector2 normal) => Vector2.Abs(normal) is { X: 1, Y: 0 } or { X: 0, Y: 1 };
}
