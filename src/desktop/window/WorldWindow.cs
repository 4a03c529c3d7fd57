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

    private readonly Xna.GraphicsDeviceManager _graphics;
    private readonly SpriteLibrary _sprites;
    private readonly Renderer _renderer;
    private readonly DrawList _frame = new();
    private World _world = null!;
    private string _sceneShown = "";
    private int _loadsShown;
    private bool _hasShownFrame;

    /// <exception cref="StartupException">There is no display, or it has no OpenGL.</exception>
    public static WorldWindow Open(string title, Vector2 screen, SpriteLibrary sprites, FontLibrary fonts, Log log)
    {
        var size = Display.WindowSize(screen, Display.Connect());
        try
        {
            return new(title, screen, size, sprites, fonts, log);
        }
        catch (Exception error) when (error is NoSuitableGraphicsDeviceException or PlatformNotSupportedException)
        {
            throw new StartupException("The display offers no OpenGL, which the game needs.");
        }
    }

    private WorldWindow(string title, Vector2 screen, Vector2 size, SpriteLibrary sprites, FontLibrary fonts, Log log)
    {
        _sprites = sprites;
        IsMouseVisible = true;
        TargetElapsedTime = TimeSpan.FromSeconds(GameTime.RealDelta);
        MaxElapsedTime = LongestCatchUp;
        InactiveSleepTime = TimeSpan.Zero;
        Window.Title = title;
        Window.AllowUserResizing = true;
        _graphics = new(this)
        {
            PreferredBackBufferWidth = (int)size.X,
            PreferredBackBufferHeight = (int)size.Y,
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        _graphics.ApplyChanges();

        var smallest = screen * SmallestScale;
        Sdl.SetWindowMinimumSize(Window.Handle, (int)smallest.X, (int)smallest.Y);
        _renderer = new(GraphicsDevice, screen, sprites, fonts, log.Warning);
    }

    /// <summary>Raised when a frame has been handed to the display.</summary>
    public event Action? FrameShown;

    public int TextureCount => _renderer.TextureCount;

    /// <summary>From now on runs one step a frame, as fast as they can be drawn.</summary>
    public void Unthrottle()
    {
        IsFixedTimeStep = _graphics.SynchronizeWithVerticalRetrace = false;
        _graphics.ApplyChanges();
    }

    /// <summary>Runs the world until it quits or the window is closed. Shutting the world down is left to its owner.</summary>
    public void Play(World world)
    {
        _world = world;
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
        if (_sceneShown != _world.Scenes.Current)
        {
            _sceneShown = _world.Scenes.Current;
            _renderer.ForgetArt();
        }

        if (_loadsShown != _world.Scenes.Loads)
        {
            // The scene that went is garbage now, and the change of scene hides the pause. Left to itself, the
            // collector lets scene after scene pile up before it collects them, and the heap keeps the pages it grew into.
            if (_loadsShown > 0)
            {
                GC.Collect();
            }
            _loadsShown = _world.Scenes.Loads;
        }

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
