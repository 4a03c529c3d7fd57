using Quellin.Core;
using Quellin.Play;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Flight;

public sealed class WholeRunTests
{
    private const int RunsPerCase = 4;

    /// <summary>A run can be endless when only a fixed brick in a sealed pocket is left.</summary>
    private const int MostTurns = 40;

    /// <summary>Frames after which the player recalls a ball that is caught in an orbit between unbreakable bricks.</summary>
    private const int Patience = 6000;

    public static TheoryData<PlayMode, int> ModesAndSizes()
    {
        var cases = new TheoryData<PlayMode, int>();
        foreach (var mode in Enum.GetValues<PlayMode>())
        {
            for (int size = 1; size <= SkinCode.Sizes; size++)
            {
                cases.Add(mode, size);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(ModesAndSizes))]
    public void BallsStayInTheFieldAndOutOfBricksAndAllComeHome(PlayMode mode, int size)
    {
        for (int run = 0; run < RunsPerCase; run++)
        {
            PlayRun(mode, size, seed: run * 100 + (int)mode * 10 + size);
        }
    }

    private static void PlayRun(PlayMode mode, int size, int seed)
    {
        var random = new Random(seed);
        using var driver = new Launch { Seed = seed }.WithBoard(RandomBoard.Sketch(random))
            .InPlay(mode, player: account => account.m_use_millile = size);
        var (game, watch) = (driver.Game, new FlightWatch(driver));
        for (int turn = 0; turn < MostTurns && !driver.IsRunOver; turn++)
        {
            int fired = game.basicBallCount, home = 0;

            // Whole multiples of 45 degrees run along seams and into corners.
            driver.Fire(random.Next(6) == 0 ? 45 * random.Next(-1, 2) : random.NextSingle() * 166 - 83);
            for (int frame = 0; game.state != Game.State.Ready; frame++)
            {
                Assert.True(frame < 2 * Patience, $"A volley of seed {seed} does not end.");
                watch.Check();
                home = game.arrivedballcount - game.playbonusballcount;
                _ = frame == Patience ? driver.Tap("BallReset") : driver.Step();
            }

            Assert.Equal(fired, home);
            driver.AwaitTurn();
        }
    }
}
