namespace Quellin.Play;

/// <summary>Tells the hits that a ball has already left, which a cast reports while the two still touch.</summary>
public static class StrayHits
{
    /// <summary>Positions are compared on a grid of this many steps to the world unit.</summary>
    private const float Grid = 10000;
    private const float SideAngle = 80;

    /// <summary>A ball that runs along a face must not count as closing on it through a rounding error.</summary>
    private const float Grazing = 0.0001f;

    public static bool IsClosing(Vector2 direction, Vector2 normal) => Vector2.Dot(direction, normal) < -Grazing;

    /// <summary>The point lies in the quadrant opposite to the direction. Never so for a ball that follows an axis.</summary>
    public static bool IsBehind(Vector2 position, Vector2 direction, Vector2 point) =>
        IsBehind(position.X, direction.X, point.X) && IsBehind(position.Y, direction.Y, point.Y);

    public static bool IsBeside(Vector2 position, Vector2 direction, Vector2 brick) =>
        Math.Abs(VectorMath.SignedAngle(direction, brick - position)) > SideAngle;

    private static bool IsBehind(float position, float direction, float point) =>
        direction != 0 && ((int)(point * Grid) - (int)(position * Grid)) * direction <= 0;
}
