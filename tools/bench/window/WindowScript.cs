using System.Diagnostics;
using System.Runtime.CompilerServices;
using Quellin.Core;
using Quellin.Desktop;
using Quellin.Lobby;
using Quellin.Play;
using Quellin.Services;
using Quellin.Tools.Headless;

namespace Quellin.Tools;

/// <summary>
/// Plays a whole launch of the game in this process, with its window, its sound, its services and a new data folder.
/// A script yields conditions, and goes on after the first frame that meets one.
/// </summary>
internal sealed class WindowScript(World world)
{
    private const float LongestWaitSeconds = 300;

    private static readonly Vector2 WindowSize = new(540, 960);

    private long _frameStart;

    public World World => world;

    /// <summary>The whole of the last frame: input, step, drawing and handing it to the display.</summary>
    public double FrameMilliseconds { get; private set; }

    /// <summary>Steps that are not drawn, between one frame and the next.</summary>
    public int StepsSkipped { get; set; }

    public static Game Game => Game.instance!;

    public static bool IsRunOver => Game.state is Game.State.GameOver or Game.State.GameClear;

    /// <summary>Runs the script from the moment at which a new player can first aim, as fast as frames can be drawn.</summary>
    public static void Run(Func<WindowScript, IEnumerable<Until>> script)
    {
        var data = Directory.CreateTempSubdirectory("quellin-bench-");
        try
        {
            Launcher.Run(editor: false, data.FullName, seed: 1, (world, window) =>
            {
                var launch = new WindowScript(world);
                launch.Follow(launch.StartUp(window).Concat(script(launch)).GetEnumerator(), window);
            });
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    public Until Frames(int count)
    {
        long end = world.Time.Frame + count;
        return new(() => world.Time.Frame >= end);
    }

    /// <summary>Loads the stage and waits for its first turn.</summary>
    public Until Enter(int stage)
    {
        (Account.Instance.GameMode, Account.Instance.Select_StageNum) = (PlayMode.Stage, stage);

        // The buttons of a result, which this goes round, would put its advertisement away.
        AdMgr._Instance.Destroy_banner();
        AdMgr._Instance.Destroy_Squarebanner();
        var left = Game;
        left.Leave(SceneName.Play);
        return new(() => Game.instance is { AwaitsAim: true } game && game != left);
    }

    /// <summary>Fires the most balls that can fly, at an angle from straight up.</summary>
    public Until FireAll(float degrees)
    {
        Game.basicBallCount = BallSupply.MaxBalls;
        var aim = Game.weapon.ScreenPosition + VectorMath.Up(degrees) * Driver.AimReach;
        world.Input.Queue.PointerDown(aim);
        world.Input.Queue.PointerUp(aim);
        return new(() => !Game.AwaitsAim);
    }

    private IEnumerable<Until> StartUp(WorldWindow window)
    {
        if (new Vector2(window.Window.ClientBounds.Width, window.Window.ClientBounds.Height) != WindowSize)
        {
            throw new DriverException($"The display has no room for a window of {WindowSize.X} x {WindowSize.Y}.");
        }

        yield return new(() => Game.instance is not null || world.Scenes.Find(ConsentScreen.Name) is not null);
        if (world.Scenes.Find(ConsentScreen.Name)?.Parent!.Get<StartManager>() is { } start)
        {
            yield return Frames(GameTime.FramesPerSecond);
            start.OnTermsDefault();
            start.OnPrivacyDefault();
        }

        yield return new(() => Game.instance is { AwaitsAim: true });
        window.Unthrottle();
    }

    private void Follow(IEnumerator<Until> script, WorldWindow window)
    {
        var awaited = Frames(1);
        double since = 0;
        window.FrameShown += () =>
        {
            FrameMilliseconds = Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds;
            if (awaited.IsMet())
            {
                (awaited, since) = (script.MoveNext() ? script.Current : Quit(), world.Time.RealNow);
            }
            else if (world.Time.RealNow > since + LongestWaitSeconds)
            {
                throw new DriverException($"Waited in vain for: {awaited.What}");
            }

            for (int i = 0; i < StepsSkipped; i++)
            {
                world.Step();
            }

            _frameStart = Stopwatch.GetTimestamp();
        };
    }

    private Until Quit()
    {
        world.Quit();
        return new(() => false);
    }
}

/// <summary>What a <see cref="WindowScript"/> waits for.</summary>
internal sealed record Until(Func<bool> IsMet, [CallerArgumentExpression("IsMet")] string What = "");
