namespace Quellin.Tools.Headless;

/// <summary>Something that the driven game did, or failed to do, and that ends the run.</summary>
public sealed class DriverException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>Plays one launch without a window, through the pointer and the keys. A handler that throws ends the run.</summary>
public sealed partial class Driver : IDisposable
{
    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(GameTime.RealDelta);

    private Exception? _fault;
    private bool _isShutDown;

    internal Driver(Launch launch)
    {
        Launch = launch;
        var log = new Log();
        log.Written += entry =>
        {
            LogLines.Add(entry.Message);
            _fault ??= entry.Fault;
        };
        World = new World(new WorldOptions(Resources.PackagedFolder, launch.Files, Audio)
        {
            Seed = launch.Seed,
            Clock = launch.Clock,
            ScreenSize = launch.ScreenSize,
            Log = log,
        });
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public Launch Launch { get; }
    public World World { get; }
    public FakeServices Services => Launch.Services;
    public SilentAudio Audio { get; } = new();
    public List<string> LogLines { get; } = [];

    public Driver Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Launch.Clock.Advance(FrameLength);
            World.Step();
            ThrowOnFault();
            Stepped?.Invoke();
        }

        return this;
    }

    /// <summary>Lets seconds of real time pass.</summary>
    public Driver Run(float seconds) => Step((int)MathF.Round(seconds * GameTime.FramesPerSecond));

    public Driver RunUntil(
        Func<bool> condition,
        float withinSeconds = 60,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        World.Enter();
        for (double end = World.Time.RealNow + withinSeconds; !condition(); Step())
        {
            if (World.Time.RealNow > end)
            {
                throw new DriverException($"Waited {withinSeconds} s in vain for: {what}");
            }
        }

        return this;
    }

    /// <summary>Quits the game as closing its window does.</summary>
    public void Dispose()
    {
        if (!_isShutDown)
        {
            _isShutDown = true;
            World.Shutdown();
            ThrowOnFault();
        }
    }

    private void ThrowOnFault()
    {
        if (_fault is { } fault)
        {
            _fault = null;
            throw new DriverException($"A handler threw in frame {World.Time.Frame}: {fault.Message}", fault);
        }
    }
}
