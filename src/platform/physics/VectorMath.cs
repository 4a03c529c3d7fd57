namespace Quellin.Platform;

/// <summary>The plane geometry that <see cref="Vector2"/> lacks. Angles are degrees, counter-clockwise.</summary>
public static class VectorMath
{
    private const float Tolerance = 0.00001f;

    /// <summary>Whether two points lie within 0.00001 of each other.</summary>
    public static bool Same(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < Tolerance * Tolerance;

    /// <summary>Positive when <paramref name="b"/> lies counter-clockwise of <paramref name="a"/>.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static Vector2 Reflect(Vector2 direction, Vector2 normal) => direction - 2 * Vector2.Dot(direction, normal) * normal;

    /// <summary>The unit vector along <paramref name="vector"/>, or zero when it is too short to have a direction.</summary>
    public static Vector2 Normalized(Vector2 vector)
    {
        float length = vector.Length();
        return length > Tolerance ? vector / length : Vector2.Zero;
    }

    /// <summary>The turn from one direction to another, -180 to 180.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) =>
        (float)double.RadiansToDegrees(Math.Atan2(Cross(from, to), Vector2.Dot(from, to)));

    /// <summary>The unit vector at an angle from the x axis.</summary>
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = double.SinCosPi(degrees / 180.0);
        return new Vector2((float)cos, (float)sin);
    }

    /// <summary>The up axis of something rotated by <paramref name="degrees"/>.</summary>
    public static Vector2 Up(float degrees)
    {
        var right = Direction(degrees);
        return new Vector2(-right.Y, right.X);
    }

    /// <summary>The rotation that points an up axis along <paramref name="up"/>.</summary>
    public static float RotationOf(Vector2 up) => SignedAngle(Vector2.UnitY, up);

    public static Vector2 MoveTowards(Vector2 from, Vector2 target, float maxDistance)
    {
        float distance = Vector2.Distance(from, target);
        return distance <= maxDistance || distance == 0 ? target : from + (target - from) / distance * maxDistance;
    }
}
