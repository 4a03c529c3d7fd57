namespace Quellin.Play;

/// <summary>The weapon's angle in degrees counter-clockwise from straight up: 0 to 83 is left, 277 to 360 right.</summary>
public static class AimAngle
{
    private const float Limit = 83;
    private const float BarEnd = 85;

    /// <summary>Points at a finger that lies at <paramref name="offset"/> from the weapon.</summary>
    public static float Toward(Vector2 offset) => Limited(VectorMath.RotationOf(offset));

    /// <summary>Follows a finger along the drag bar, whose centre is at x 0.</summary>
    public static float OnBar(float x, float halfWidth) => Limited(-x * BarEnd / halfWidth);

    private static float Limited(float signed)
    {
        float angle = Math.Clamp(signed, -Limit, Limit);
        return angle < 0 ? angle + 360 : angle;
    }
}
