namespace Quellin.Platform;

/// <summary>
/// A 2D affine map in double precision: the game compares positions exactly, and a classic board slides tens of
/// thousands of units. (Xx, Xy) and (Yx, Yy) are the images of the two axes; (X, Y) is that of the origin.
/// </summary>
public readonly record struct Transform(double Xx, double Xy, double Yx, double Yy, double X, double Y)
{
    public static readonly Transform Identity = new(1, 0, 0, 1, 0, 0);

    /// <summary>Scales, then turns counter-clockwise, then moves. Quarter turns are exact.</summary>
    public static Transform Of(double x, double y, Vector2 scale, float degrees)
    {
        var (sin, cos) = degrees == 0 ? (0, 1) : double.SinCosPi(degrees / 180.0);
        return new Transform(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, x, y);
    }

    public static Transform operator *(in Transform outer, in Transform inner)
    {
        var (x, y) = outer.Apply(inner.X, inner.Y);
        return new Transform(
            outer.Xx * inner.Xx + outer.Yx * inner.Xy,
            outer.Xy * inner.Xx + outer.Yy * inner.Xy,
            outer.Xx * inner.Yx + outer.Yx * inner.Yy,
            outer.Xy * inner.Yx + outer.Yy * inner.Yy,
            x,
            y);
    }

    public (double X, double Y) Apply(double x, double y) => (Xx * x + Yx * y + X, Xy * x + Yy * y + Y);

    /// <summary>The inverse of <see cref="Apply"/>. A map that is scaled to nothing only takes its move back.</summary>
    public (double X, double Y) Unapply(double x, double y)
    {
        double determinant = Xx * Yy - Yx * Xy;
        var (dx, dy) = (x - X, y - Y);
        return determinant == 0 ? (dx, dy) : ((Yy * dx - Yx * dy) / determinant, (Xx * dy - Xy * dx) / determinant);
    }

    public Matrix3x2 ToMatrix() => new((float)Xx, (float)Xy, (float)Yx, (float)Yy, (float)X, (float)Y);
}
