using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Quellin.Desktop;

/// <summary>The resizable window in which a world runs, at sixty steps a second on any monitor.</summary>
internal sealed class WorldWindow : Xna.Game
{
    /// <summary>Logged once; a script that drives the program waits for it.</summary>
    public const string ReadyMessage = "The first frame is on screen.";

    /// <summary>After a longer stall the game carries on from where it was, instead of racing to catch up.</summary>
    private static readonly TimeSpan LongestCatchUp = TimeSpan.FromSeconds(0.1);

    private const float SmallestScale = 0.3f;

    private readonly World _world;
    private readonly SpriteLibrary _sprites;
    private readonly Renderer _renderer;
    private readonly DrawList _frame = new();
    private bool _hasShownFrame;

    /// <param name="throttled">False runs one step a frame, as fast as they can be drawn.</param>
    /// <exception cref="StartupException">There is no display, or it has no OpenGL.</exception>
    public static WorldWindow Open(World world, string title, SpriteLibrary sprites, FontLibrary fonts, bool throttled = true)
    {
        var size = Display.WindowSize(world.ScreenSize, Display.Connect());
        try
        {
            return new(world, title, size, sprites, fonts, throttled);
        }
        catch (Exception error) when (error is NoSuitableGraphicsDeviceException or PlatformNotSupportedException)
        {
            throw new StartupException("The display offers no OpenGL, which the game needs.");
        }
    }

    private WorldWindow(World world, string title, Vector2 size, SpriteLibrary sprites, FontLibrary fonts, bool throttled)
    {
        (_world, _sprites) = (world, sprites);
        IsMouseVisible = true;
        IsFixedTimeStep = throttled;
        TargetElapsedTime = TimeSpan.FromSeconds(GameTime.RealDelta);
        MaxElapsedTime = LongestCatchUp;
        InactiveSleepTime = TimeSpan.Zero;
        Window.Title = title;
        Window.AllowUserResizing = true;
        new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = (int)size.X,
            PreferredBackBufferHeight = (int)size.Y,
            PreferredDepthStencilFormat = DepthFormat.None,
            SynchronizeWithVerticalRetrace = throttled,
        }.ApplyChanges();

        var smallest = world.ScreenSize * SmallestScale;
        Sdl.SetWindowMinimumSize(Window.Handle, (int)smallest.X, (int)smallest.Y);
        _renderer = new(GraphicsDevice, world.ScreenSize, sprites, fonts, world.Log.Warning);
    }

    /// <summary>Raised when a frame has been handed to the display.</summary>
    public event Action? FrameShown;

    public int TextureCount => _renderer.TextureCount;

    /// <summary>Runs the world until it quits or the window is closed. Shutting the world down is left to its owner.</summary>
    public void Play()
    {
        using var input = new InputWatch(_world.Input.Queue, View);
        Run();
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        if (!_world.QuitRequested)
        {
            _world.Step();
        }

        if (_world.QuitRequested)
        {
            Exit();
        }

        // Lets MonoGame reclaim the sound device's finished voices.
        Xna.FrameworkDispatcher.Update();
    }

    protected override void Draw(Xna.GameTime gameTime)
    {
        _world.Draw(_frame);
        _renderer.Draw(_frame);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (!_hasShownFrame)
        {
            _hasShownFrame = true;
            _world.Log.Info(ReadyMessage);

            // Only now, so that the first step need not wait for the SVG parser to warm up.
            WindowIcon.Set(Window.Handle, _sprites);
        }

        FrameShown?.Invoke();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _renderer.Dispose();
        }

        base.Dispose(disposing);
    }

    private Letterbox View()
    {
        // MonoGame hears of a resize only after the clicks that followed it have been watched.
        Sdl.GetWindowSize(Window.Handle, out var width, out var height);
        return Letterbox.Fit(_world.ScreenSize, width, height);
    }
}
