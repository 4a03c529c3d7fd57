namespace Quellin.Editor;

/// <summary>A sprite's turn, counter-clockwise in degrees, named after the corner that a triangle lacks at that turn.</summary>
public enum Angle
{
    CutTopLeft = 0,
    CutBottomLeft = 90,
    CutBottomRight = 180,
    CutTopRight = 270,
}

/// <summary>The ways in which the editor turns a triangle.</summary>
public static class Angles
{
    public const Angle Upright = Angle.CutTopLeft;

    public static Angle Clockwise(this Angle angle) => (Angle)(((int)angle + 270) % 360);

    /// <summary>The same triangle seen in a left-right mirror.</summary>
    public static Angle Mirrored(this Angle angle) => (Angle)(270 - (int)angle);
}
