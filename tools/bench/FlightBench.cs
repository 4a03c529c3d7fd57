using Quellin.Core;
using Quellin.Play;
using Quellin.Tools.Headless;
using Quellin.Units;

namespace Quellin.Tools;

/// <summary>The game's own work in a frame, while a hundred balls take two steps each among the bricks of a full board.</summary>
internal static class FlightBench
{
    private const int Frames = 2000;

    /// <summary>The lowest line is closed, so balls that are put behind it stay there. No brick (#) ever breaks.</summary>
    private static readonly string Board = """
        # . # . # . # . #
        # . Triangle_LB:# . # . Triangle_RT:# . #
        # . # . # . # . #
        # . . . HorizontalDamage . . . #
        # # # # # # # # #
        # # # # # # # # #
        # # # # # # # # #
        """.Replace("#", "999999999");

    /// <summary>A place in the free row at the top of the field.</summary>
    private static readonly Vector2 Behind = new(0, 397);

    public static IEnumerable<Figure> Measure()
    {
        using var driver = new Launch().WithBoard(Board).InPlay(PlayMode.Ball100);
        TrapVolley(driver);

        var picture = new DrawList();
        void Frame()
        {
            driver.World.Step();
            driver.World.Draw(picture);
        }

        double milliseconds = Meter.MedianMilliseconds(Frame, Frames);
        long bytes = Meter.BytesAllocated(() =>
        {
            for (int i = 0; i < Frames; i++)
            {
                Frame();
            }
        });

        RequireFullFlight(driver.Game);
        return
        [
            new("a frame with 100 balls at two steps, drawn (median)", milliseconds, 0.5, "ms"),
            new("allocated by 2000 such frames", bytes, 0, "B"),
        ];
    }

    /// <summary>Moves a ball behind the bricks, and sends it off in any direction.</summary>
    public static void Trap(Ball ball, GameRandom random) =>
        (ball.Node.ScreenPosition, ball.Direction) = (Behind, VectorMath.Direction(random.Range(20f, 160)));

    public static void RequireFullFlight(Game game)
    {
        if (!game.isballaccelon || game.firedBalls.Count(ball => ball.State == BallState.Moving) != BallSupply.MaxBalls)
        {
            throw new DriverException("The volley did not stay in flight while it was measured.");
        }
    }

    private static void TrapVolley(Driver driver)
    {
        var game = driver.Fire(0).Game;
        for (int i = 0; i < BallSupply.MaxBalls; i++)
        {
            driver.RunUntil(() => game.firedBalls.Count > i);
            Trap(game.firedBalls[i], driver.World.Random);
        }
    }
}
