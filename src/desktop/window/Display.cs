namespace Quellin.Desktop;

/// <summary>The monitor that the window opens on.</summary>
internal static class Display
{
    private const float PreferredScale = 0.75f;

    /// <summary>A landscape screen is a tool's, whose small print wants every pixel.</summary>
    private const float PreferredLandscapeScale = 1;

    /// <summary>Room for the window's frame and title bar.</summary>
    private static readonly Vector2 Frame = new(16, 64);

    /// <summary>The size, in pixels, that windows may cover.</summary>
    /// <exception cref="StartupException">There is no display; SDL itself would carry on unseen.</exception>
    public static Vector2 Connect()
    {
        // The click that brings the window forward is a click on the game as well.
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");

        // Wayland cannot work without this folder, and its library would complain about that on stderr.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")))
        {
            Sdl.SetHint("SDL_VIDEODRIVER", "x11");
        }

        if (Sdl.Init(Sdl.Video) != 0 || Sdl.VideoDriver is "offscreen" or "dummy"
            || Sdl.GetDisplayUsableBounds(0, out var usable) != 0)
        {
            throw new StartupException("There is no display to open a window on.");
        }

        return new(usable.Width, usable.Height);
    }

    /// <summary>The window's first size: the preferred one, or the largest of that shape that fits.</summary>
    public static Vector2 WindowSize(Vector2 screen, Vector2 usable)
    {
        var room = (usable - Frame) / screen;
        var preferred = screen.X > screen.Y ? PreferredLandscapeScale : PreferredScale;
        return Vector2.Round(screen * Math.Min(preferred, Math.Min(room.X, room.Y)));
    }
}
