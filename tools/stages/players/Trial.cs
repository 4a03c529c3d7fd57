using Quellin.Core;
using Quellin.Editor;
using Quellin.Play;
using Quellin.Tools.Headless;

namespace Quellin.Tools;

/// <summary>How a run ended.</summary>
/// <param name="Cleared">The run ended on the clear panel, as a 100-ball run does whatever its score.</param>
/// <param name="Turns">The volleys fired.</param>
/// <param name="Score">The points at the end.</param>
/// <param name="Stars">A cleared stage's rating, or the gauge stars of a 100-ball run.</param>
/// <param name="SpareTurns">The margin at the closest moment: 0 when a brick stood one step from the dead line.</param>
internal sealed record TrialResult(bool Cleared, int Turns, int Score, int Stars, int SpareTurns);

/// <summary>One run of a map in the real play scene, through the pointer: a new player's ball, no booster, no continue.</summary>
internal static class Trial
{
    /// <summary>Fixed bricks never end a run, so a player who keeps missing them has to give up.</summary>
    private const int MostTurns = 80;

    /// <summary>Seconds. A last ball, shut in above the bricks, can peck at them for longer than anyone would watch.</summary>
    private const float LongestVolley = 240;

    /// <summary>The aiming player's run. The same seed gives the same run.</summary>
    public static TrialResult Aimed(StageMap map, int seed = 1) => Play(map, new AimingPlayer(seed), seed);

    public static TrialResult AtRandom(StageMap map, int seed = 1) => Play(map, new RandomPlayer(seed), seed);

    /// <summary>The play scene with the map in it, ready for the first aim.</summary>
    public static Driver Start(StageMap map, int seed = 1)
    {
        var launch = new Launch { Seed = seed };
        if (map.Stage is { } stage)
        {
            string summary = SummaryBuilder.Write([SummaryBuilder.Count(stage, map.Text)]);
            return launch.WithText(StageSummary.ResourcePath, summary).WithText(MapFile.PathOf(map.Id), map.Text)
                .InPlay(PlayMode.Stage, stage);
        }

        foreach (string id in StageMap.HundredBallIds)
        {
            launch.WithText(MapFile.PathOf(id), map.Text);
        }

        return launch.InPlay(PlayMode.Ball100);
    }

    private static TrialResult Play(StageMap map, IPlayer player, int seed)
    {
        try
        {
            using var driver = Start(map, seed);
            return Play(driver, player, isStage: map.Stage is not null);
        }
        catch (DriverException failure)
        {
            throw new DriverException($"The game failed on map {map.Id} with seed {seed}:\n{map.Text}", failure);
        }
    }

    private static TrialResult Play(Driver driver, IPlayer player, bool isStage)
    {
        var game = driver.Game;
        int turns = 0, spareTurns = BoardView.Rows;
        for (bool isHome = true; isHome && turns < MostTurns && !driver.IsRunOver; turns++)
        {
            var board = new BoardView(game);
            spareTurns = Math.Min(spareTurns, board.SpareTurns);
            isHome = PlayTurn(driver, player.ChooseAim(board));
        }

        bool cleared = game.state == Game.State.GameClear;
        int stars = !isStage ? StarRating.OfHundredBalls(game.currentscore) : cleared ? game.starcount : 0;
        return new(cleared, turns, game.currentscore, stars, spareTurns);
    }

    /// <summary>False when the volley does not come home in time. A recall would be a booster, so the run is given up.</summary>
    private static bool PlayTurn(Driver driver, float aim)
    {
        var (balls, time) = (driver.Game.firedBalls, driver.World.Time);
        double deadline = time.RealNow + LongestVolley;
        driver.Fire(aim).RunUntil(() => balls.Count == 0 || time.RealNow > deadline, 2 * LongestVolley);
        if (balls.Count > 0)
        {
            return false;
        }

        driver.AwaitTurn();
        return true;
    }
}
