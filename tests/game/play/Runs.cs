using Quellin.Core;
using Quellin.Play;
using Quellin.Tools.Headless;
using Quellin.Units;

namespace Quellin.Tests.Play;

/// <summary>What the tests of whole runs share. A volley fired straight up from the start stays in the middle column.</summary>
internal static class Runs
{
    /// <summary>One brick in a corner of the lowest line: out of harm's way, and too low for a pass.</summary>
    public const string Anchor = "9000";

    /// <summary>A device on which no video loads, so that the paid boosters show from the first turn.</summary>
    public static Launch Device(string board, int stage = 1)
    {
        var launch = new Launch().WithBoard(board, stage);
        launch.Services.Ads.Video.Loading = Answer.Fail;
        return launch;
    }

    public static Driver Start(string board, int carat = 0, PlayMode mode = PlayMode.Stage) =>
        Device(board).InPlay(mode, player: account => account.MyJewel = carat);

    /// <summary>The line of the field on which a unit stands now: 0 is the lowest line of a new stage.</summary>
    public static int LineOf(Driver game, Node unit) => (int)MathF.Round(
        (unit.ScreenPosition.Y - game.Game.wallContainer.LocalToScreen(BoardGrid.PositionOf(0, 0)).Y) / BoardGrid.Cell);

    /// <summary>Everything that the player can see of the units on the board.</summary>
    public static string[] Board(Driver game) =>
    [
        .. game.World.Scenes.Root.GetInChildren<Item>().Select(item => $"{item.GetItemType()} {item.Node.ScreenPosition}")
            .Concat(game.Game.Bricks.Where(brick => brick.Node.Active).Select(brick =>
                $"{brick.GetBrickType()} {brick.Node.ScreenPosition} {brick.GetHP()} {brick.bricksprite_num} {brick.changemode}"))
            .Order(),
    ];

    /// <summary>The balance, which must be the saved one too.</summary>
    public static int Carat()
    {
        Assert.Equal(Account.Instance.MyJewel, SavedAccount.Read().MyJewel);
        return Account.Instance.MyJewel;
    }

    public static string Count(Driver game) => game.Find("Text_BallCount_R") is null
        ? game.TextOf("Text_BallCount_L")
        : game.TextOf("Text_BallCount_R");

    public static IEnumerable<string> Events(Driver game) => game.Services.Analytics.Names;

    /// <summary>Fires straight up until a brick crosses the dead line.</summary>
    public static Driver Lose(Driver game)
    {
        while (!game.IsRunOver)
        {
            game.PlayTurn(0);
        }

        Assert.Equal(Game.State.GameOver, game.Game.state);
        return game;
    }

    /// <summary>
    /// Taps the way out, and runs until the next scene is there. No pooled object may be lost with the old one.
    /// </summary>
    public static Driver LeaveBy(this Driver game, Action<Driver> exit)
    {
        var old = game.Game;
        var pooled = game.World.Scenes.Root.GetInChildren<PooledObject>(includeInactive: true).ToList();
        exit(game);
        game.RunUntil(() => old.IsDestroyed, 10);
        Assert.DoesNotContain(pooled, copy => copy.IsDestroyed || copy.Node.Active);
        Assert.False(TimeManager.Instance.IsPaused());
        return game;
    }
}
