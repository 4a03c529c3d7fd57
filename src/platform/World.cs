using System.Collections.Concurrent;

namespace Quellin.Platform;

/// <summary>
/// Everything that one launch owns. Nothing else is mutable and static, so many worlds can run side by side,
/// and the same seed and input give the same run.
/// </summary>
public sealed class World
{
    /// <summary>Screen (UI) units in one world unit.</summary>
    public const float ScreenUnitsPerWorldUnit = 640;

    public static readonly Vector2 PortraitScreen = new(720, 1280);

    [ThreadStatic]
    private static World? _current;

    private readonly ConcurrentQueue<Action> _posted = new();

    /// <summary>Makes the world and enters it on the calling thread.</summary>
    public World(WorldOptions options)
    {
        _current = this;
        Log = options.Log;
        Clock = options.Clock;
        Files = options.Files;
        Audio = options.Audio;
        ScreenSize = options.ScreenSize;
        Random = new GameRandom(options.Seed);
        Resources = new Resources(options.ResourceFolder);
        Preferences = new Preferences(Files, Log);
        Localization = new Localization(Resources, Preferences);
        Steps = new StepLists(this);
        Scheduler = new Scheduler(this);
        Scenes = new Scenes(this);
        Input = new Input(this);
    }

    public static World Current => _current ?? throw new InvalidOperationException("No world has been entered on this thread.");

    public Log Log { get; }
    public TimeProvider Clock { get; }
    public IDataFiles Files { get; }
    public IAudioDevice Audio { get; }
    public Vector2 ScreenSize { get; }
    public GameRandom Random { get; }
    public Resources Resources { get; }
    public Preferences Preferences { get; }
    public Localization Localization { get; }
    public Scenes Scenes { get; }
    public Input Input { get; }
    public GameTime Time { get; } = new();

    /// <summary>The outside services, the singletons and whatever else exists once for each launch.</summary>
    public Registry Registry { get; } = new();

    /// <summary>The wall clock, in the device's time zone.</summary>
    public DateTime LocalNow => DateTime.SpecifyKind(Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    /// <summary>The game has asked to end; the host answers with <see cref="Shutdown"/>.</summary>
    public bool QuitRequested { get; private set; }

    internal StepLists Steps { get; }
    internal Scheduler Scheduler { get; }

    /// <summary>Makes this the calling thread's world.</summary>
    public void Enter() => _current = this;

    /// <summary>Runs the action at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    public void Quit() => QuitRequested = true;

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        Enter();
        Time.Advance();
        for (int due = _posted.Count; due > 0 && _posted.TryDequeue(out var action); due--)
        {
            Guard(action);
        }

        Input.Advance();
        Steps.RunFirstFrames();
        Steps.Run(StepPhase.Overlay);
        Steps.Run(StepPhase.Frame);
        Steps.Run(StepPhase.BackKey);
        Scheduler.Run();
        Steps.Run(StepPhase.Motion);
        Steps.RunLate();
        Scenes.EndFrame();
    }

    /// <summary>Replaces the list's content with the picture of the present frame.</summary>
    public void Draw(DrawList list)
    {
        Enter();
        list.Clear();
        Painter.Paint(Scenes.Root, list);
    }

    /// <summary>Tells every component that the application quits, then destroys them all.</summary>
    public void Shutdown()
    {
        Enter();
        Broadcast(component => component.OnApplicationQuit());
        Scenes.DestroyAll();
        Preferences.RetryFailedWrite();
    }

    internal void Broadcast(Action<Component> message)
    {
        foreach (var component in Scenes.Root.GetInChildren<Component>().Where(c => c.IsCreated).ToList())
        {
            Guard(component, message);
        }
    }

    /// <summary>A handler that throws is logged, and the frame goes on.</summary>
    internal void Guard<T>(T subject, Action<T> handler)
    {
        try
        {
            handler(subject);
        }
        catch (Exception exception)
        {
            Log.Fault(exception);
        }
    }

    internal void Guard(Action handler) => Guard(handler, static run => run());
}
