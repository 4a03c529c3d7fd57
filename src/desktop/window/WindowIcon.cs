/*
 * Paints a sprite at 128 by 128 and hands it to SDL as a window's icon, or leaves the window alone
 * when there is nothing to paint.
 */
namespace Quellin.Desktop;

/// <summary>Puts the game's icon on its window.</summary>
internal static class WindowIcon
{
    private const string SpriteName = "app_icon";
    private const int Side = 128;
    private const int BitsPerPixel = 32;

    public static void Set(nint window, SpriteLibrary sprites)
    {
        if (sprites.Find(SpriteName)?.Paint(Side, Side) is not { } pixels)
        {
            return;
        }

        using var icon = pixels.ToStraightBitmap();
        // The surface points into the bitmap's pixels, so it is freed before the bitmap is
        // disposed.
        var surface = Sdl.CreateSurface(
            icon.GetPixels(), icon.Width, icon.Height, BitsPerPixel, icon.RowBytes, Sdl.PixelFormatRgba);
        Sdl.SetWindowIcon(window, surface);
        Sdl.FreeSurface(surface);
    }
}
