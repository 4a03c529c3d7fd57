namespace Quellin.Desktop;

/// <summary>What the painters need to know about a transform.</summary>
internal static class Geometry
{
    /// <summary>How much the transform stretches each of the two axes.</summary>
    public static Vector2 Stretch(this in Matrix3x2 transform) =>
        new(new Vector2(transform.M11, transform.M12).Length(), new Vector2(transform.M21, transform.M22).Length());

    /// <summary>The smallest upright rectangle around the transformed box.</summary>
    public static Rect Bounds(this in Matrix3x2 transform, in Rect box)
    {
        var size = Vector2.Abs(new Vector2(transform.M11, transform.M12) * box.Width)
            + Vector2.Abs(new Vector2(transform.M21, transform.M22) * box.Height);
        return Rect.Around(Vector2.Transform(box.Centre, transform), size);
    }
}
