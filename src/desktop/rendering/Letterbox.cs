using Xna = Microsoft.Xna.Framework;

namespace Quellin.Desktop;

/// <summary>Where the game's screen (y up, origin at the centre) lies among a target's pixels (y down).</summary>
internal readonly record struct Letterbox(Vector2 Screen, Xna.Rectangle Area)
{
    /// <summary>The largest centred area of the screen's shape.</summary>
    public static Letterbox Fit(Vector2 screen, int width, int height)
    {
        var size = Vector2.Max(Vector2.One, Vector2.Round(screen * MathF.Min(width / screen.X, height / screen.Y)));
        return new(screen, new((width - (int)size.X) / 2, (height - (int)size.Y) / 2, (int)size.X, (int)size.Y));
    }

    public float PixelsPerUnit => Area.Height / Screen.Y;

    public Matrix3x2 ToPixels =>
        new(Area.Width / Screen.X, 0, 0, -PixelsPerUnit, Area.X + Area.Width / 2f, Area.Y + Area.Height / 2f);

    public Vector2 ToScreen(Vector2 pixel)
    {
        var toPixels = ToPixels;
        return (pixel - toPixels.Translation) / new Vector2(toPixels.M11, toPixels.M22);
    }
}
