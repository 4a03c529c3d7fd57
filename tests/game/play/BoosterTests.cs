/*
 * Plays turns with the boosters, the recall, the undo and the speed-up, and checks what each one
 * costs, changes and leaves behind. A test builds a board from text through the helpers in Runs,
 * presses buttons between or during volleys, and uses AwaitTurn to reach the next aim before it
 * compares the results. The recall and undo tests run once for each Moment, and FireUntil brings
 * the volley to that point. Balances are read through Carat, which also checks the saved account.
 */
using Quellin.Core;
using Quellin.Play;
using Quellin.Tools.Headless;
using Quellin.Units;
using static Quellin.Tests.Play.Runs;

namespace Quellin.Tests.Play;

public sealed class BoosterTests
{
    /// <summary>
    /// Holds the things an undo has to put back: shutters that turn, items, and a block that 60
    /// single hits take from 61 hit points down to 1.
    /// </summary>
    private const string Busy = """
        . . . . 400
        . . . 30 ItemPlus1 30
        . . . . 3
        . . . . HorizontalDamage 70 TurnChange:200
        TurnChange_NM:300 . . . NMNormal:61 . . . TurnChange_NM_Close:300
        """;

    public enum Moment
    {
        JustReleased,
        HalfLaunched,
        FirstBallDown,
        Sliding,
    }

    [Fact]
    public void ExtraBallsTakeTheStockBeforeCaratOnceATurnAndRideOneVolley()
    {
        using var game = Device(Anchor).InPlay(player: account => (account.PlusBallCount, account.MyJewel) = (1, 100));
        // The second tap falls in the same turn and must do nothing. The first adds 180 balls to
        // the 60 and uses up the stock, which leaves the 100 carat for the purchase in the next
        // turn.
        game.Tap("btn_item_ballplus").AwaitTurn().Tap("btn_item_ballplus").AwaitTurn();
        Assert.Equal(("X240", 0, 100), (Count(game), Account.Instance.PlusBallCount, Carat()));
        Assert.Equal("X60", Count(game.PlayTurn(0)));

        game.Tap("btn_item_ballplus").AwaitTurn();
        Assert.Equal(("X240", 0), (Count(game), Carat()));
    }

    [Fact]
    public void ABoosterWithout100CaratOpensTheShopAndBackClosesOnlyThat()
    {
        using var game = Start(Anchor, carat: 99);
        Assert.True(game.Tap("btn_item_damage").Run(1).Shows("Panel_Shop"));
        Assert.False(game.Back().Run(1).Shows("Panel_Shop"));
        Assert.Equal((9000, 99, 1), (game.Game.Bricks.Single().GetHP(), Carat(), game.World.Time.Scale));
    }

    [Fact]
    public void ASkinBoughtBetweenVolleysFliesInTheNextOne()
    {
        using var game = Start(Anchor, carat: 300);
        Assert.False(game.Fire(0).Tap("Button_Shop").Run(0.5f).Shows("Panel_Shop"));

        game.AwaitTurn().Tap("Button_Shop").Tap("Group_Item2/Button_5").Run(1).Back().Run(1).Fire(0).Step(2);
        Assert.Equal((BallSize.Of(5).Radius, "ball_A_1"), (game.Game.BALL_RADIUS, game.Game.firedBalls[0].GetSpriteName()));
        Assert.Equal(2, game.AwaitTurn().Game.turncount);
    }

    [Fact]
    public void TheVideoDoublesTheVolleyOnlyWhenItIsWatchedToItsEnd()
    {
        // The launch is built here and not by Device, because Device makes the video fail to load
        // and this test needs one to watch.
        var launch = new Launch().WithBoard(Anchor);
        var video = launch.Services.Ads.Video;
        video.Watching = Answer.Stall;
        using var game = launch.InPlay();

        game.Tap("btn_item_get").Run(1);
        video.CloseEarly();
        Assert.Equal("X60", Count(game.Run(3)));

        game.Tap("btn_item_get").Run(1);
        video.Finish();
        Assert.Equal("X120", Count(game.Run(3)));
        Assert.True(game.PlayTurn(0).PlayTurn(0).Run(1).CanTap("btn_item_damage"));
    }

    [Fact]
    public void ThunderTakesTwoFifthsOfEveryBrickAndCanClearTheStage()
    {
        // The loss is rounded up to whole hit points: 1 loses 1 and is gone, 2 loses 1, and 3
        // loses 2. Two bricks with 1 hit point are left, which the second thunder clears for
        // another 100 carat.
        using var game = Start("1 2 NMNormal:3", carat: 300);
        game.Tap("btn_item_damage").AwaitTurn();
        Assert.Equal([1, 1], game.Game.Bricks.Select(brick => brick.GetHP()));

        game.Tap("btn_item_damage").RunUntil(() => game.IsRunOver, 5);
        Assert.Equal((Game.State.GameClear, 100), (game.Game.state, Carat()));
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void ARecallEndsTheTurnForFree(Moment moment)
    {
        using var game = Start($". . . . 900 / {Anchor}", carat: 50);
        FireUntil(game, moment).Tap("BallReset").AwaitTurn();
        Assert.Equal((1, "X60", 50, 1), (game.Game.turncount, Count(game), Carat(), game.World.Time.Scale));
        Assert.Empty(game.Game.ballContainer.Children);
        Assert.Equal(2, game.PlayTurn(0).Game.turncount);
        // Going home also runs the checks in LeaveBy, so a ball that the recall failed to hand
        // back to its pool would show up here.
        GoHome(game);
    }

    [Fact]
    public void ARecallFreesBallsThatASpreadItemHoldsUnderABrick()
    {
        // Brick and item share the middle column, where a volley fired straight up stays. The
        // brick has far too many hit points to break, so the turn cannot end by itself.
        using var game = Start($". . . . NMNormal:900000 / {Anchor} . . . Spread");
        Assert.Equal(Game.State.Waiting, game.Fire(0).Run(20).Game.state);
        Assert.True(game.Shows("finger"));
        Assert.Equal(("X60", 1), (Count(game.Tap("BallReset").AwaitTurn()), game.Game.turncount));
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void AnUndoPlaysTheTurnAgain(Moment moment)
    {
        // The weak bricks near the middle are there to be hit, so that there are points and bricks
        // to give back. The balance is exactly the price of one undo.
        using var game = Start($". . . 1 1 1 / . . . 1 1 1 / {Anchor}", carat: 200);
        var (board, launcher) = (Board(game), game.Game.ballContainer.Position);
        FireUntil(game, moment).Tap("BallReturn").AwaitTurn();

        Assert.Equal(board, Board(game));
        Assert.Equal((0, 0, launcher), (game.Game.currentscore, game.Game.starcount, game.Game.ballContainer.Position));
        Assert.Equal((0, "X60", 0, 1), (game.Game.turncount, Count(game), Carat(), game.World.Time.Scale));
        Assert.Empty(game.Game.ballContainer.Children);
        Assert.Equal(1, game.PlayTurn(0).Game.turncount);
        GoHome(game);
    }

    [Fact]
    public void AnUndoKeepsWhatTheThunderDid()
    {
        // The thunder comes before the volley, so the undo returns to the board it left: 500
        // became 300, 9000 became 5400, and the brick with 1 was destroyed for 10 points. The two
        // prices, 100 and 200, use up the balance.
        using var game = Start($". . . . 500 / {Anchor} 1", carat: 300);
        game.Tap("btn_item_damage").AwaitTurn().Fire(0).Run(1).Tap("BallReturn").AwaitTurn();
        Assert.Equal([300, 5400], game.Game.Bricks.Select(brick => brick.GetHP()).Order());
        Assert.Equal((10, 2, 0), (game.Game.currentscore, game.Game.blockcount, Carat()));
    }

    [Fact]
    public void TheSpeedUpButtonHoldsUntilTheTurnEnds()
    {
        using var game = Start(Anchor);
        game.Fire(60).Tap("BallAccel").RunUntil(() => game.Game.state == Game.State.Waiting);
        Assert.Equal(1.5f, game.World.Time.Scale);
        Assert.Equal(1, game.AwaitTurn().World.Time.Scale);
    }

    [Fact]
    public void ARecallSlowsTheClockButLeavesTheSpeedUpOnShowUntilTheTurnEnds()
    {
        // A long volley speeds up by itself just after the recall, which ends while the balls are still on their way.
        using var game = Start(Anchor);
        game.Fire(82).RunUntil(() => game.Game.state == Game.State.Waiting).Run(2.6f).Tap("BallReset");
        game.RunUntil(() => !game.Shows("noclick"), 1);

        // The icon shows on, and the button takes no press while it does.
        Assert.Equal(1, game.Tap("BallAccel").World.Time.Scale);
        var icon = (game.Shows("accelicon/accelicon"), game.Find("accelicon/acceliconobj")?.Alpha);
        Assert.Equal((Game.State.Waiting, (true, 1f)), (game.Game.state, icon));
        Assert.False(game.AwaitTurn().Shows("accelicon/accelicon"));
    }

    [Fact]
    public void TheSpeedUpButtonTakesAPressAsLongAsItShowsAndItsIconDoesNot()
    {
        using var game = Start(Anchor);
        game.Fire(0).RunUntil(() => game.Game.state == Game.State.Ready && game.CanTap("BallAccel")).Tap("BallAccel");
        Assert.Equal((1.5f, true), (game.World.Time.Scale, game.Shows("accelicon/accelicon")));
        Assert.Equal(1, game.AwaitTurn().World.Time.Scale);
    }

    /// <summary>
    /// The button is still there for a moment after the last volley: pressed as the last board comes down, or once the
    /// stage is cleared, it leaves no speed-up running under the panel that ends the run.
    /// </summary>
    [Theory]
    [InlineData(". . . . 9000 / . / . / . / . / .", Game.State.Ready, Game.State.GameOver)]
    [InlineData(". . . . 1", Game.State.GameClear, Game.State.GameClear)]
    public void ASpeedUpPressedAsTheRunEndsDoesNotOutlastIt(string board, Game.State pressIn, Game.State end)
    {
        using var game = Start(board);
        bool pressed = false;
        // The loop goes on after the run is over until the button has gone as well, and the frame
        // limit keeps it from hanging. In the Ready case the button is pressed after each volley,
        // because the test cannot tell beforehand which one is the last.
        for (int frame = 0; frame < 10000 && !(game.IsRunOver && game.TapPoint("BallAccel") is null); frame++)
        {
            if (game.Game.AwaitsAim)
            {
                game.Fire(0);
            }
            else if (game.Game.state == pressIn && !game.Shows("accelicon/accelicon") && game.TapPoint("BallAccel") is { } button)
            {
                pressed = true;
                game.TapAt(button);
            }
            else
            {
                game.Step();
            }
        }

        // Without this the test would also pass if the button had never been there to press.
        Assert.True(pressed);
        Assert.Equal((end, 1, false), (game.Run(1).Game.state, game.World.Time.Scale, game.Shows("accelicon/accelicon")));
    }

    [Fact]
    public void TheSpeedUpButtonShortensAVolleyThatWouldSpeedUpByItself()
    {
        // Time is counted in frames, since the speed-up changes how much game time passes in a
        // frame. An angle of 82 degrees is almost flat and makes for a long volley.
        long FramesOfAFlatShot(bool pressed)
        {
            using var game = Start(Anchor).Fire(82);
            long start = game.World.Time.Frame;
            return (pressed ? game.Tap("BallAccel") : game).AwaitTurn().World.Time.Frame - start;
        }

        Assert.True(FramesOfAFlatShot(pressed: true) < FramesOfAFlatShot(pressed: false));
    }

    [Fact]
    public void AnUndoRestoresShuttersRestingItemsAndBoughtBalls()
    {
        using var game = Start(Busy, carat: 300);

        // One turn, so that the shutters have turned and the item rests on the fixed block, which is left with 1 hit point.
        game.PlayTurn(0).Run(1).Tap("btn_item_ballplus").AwaitTurn();
        string[] board = Board(game);
        game.Fire(0).Run(2);
        // Shows that the volley did change the board; otherwise the comparison after the undo
        // would prove nothing.
        Assert.NotEqual(board, Board(game));

        game.Tap("BallReturn").AwaitTurn();
        Assert.Equal(board, Board(game));
        Assert.Equal(("X240", 0), (Count(game), Carat()));
    }

    [Theory]
    [InlineData(PlayMode.Ball100)]
    [InlineData(PlayMode.Classic)]
    public void AnUndoGivesTheVolleyBackInTheOtherModes(PlayMode mode)
    {
        using var game = Start(Busy, carat: 200, mode);
        // The board is joined into one string because a tuple would compare two arrays by
        // reference, not by content.
        var before = (string.Join(' ', Board(game)), Count(game), game.Game.level);
        game.Fire(80).Tap("BallReturn").AwaitTurn();
        Assert.Equal(before, (string.Join(' ', Board(game)), Count(game), game.Game.level));
        Assert.True(game.Game.AwaitsAim);
    }

    [Fact]
    public void AnUndoWithout200CaratOnlyWarns()
    {
        using var game = Start(Anchor, carat: 199);
        Assert.Equal("Not enough carat.", game.Fire(0).Tap("BallReturn").TextOf("Warning/Label"));
        Assert.Equal((1, 199), (game.AwaitTurn().Game.turncount, Carat()));
    }

    /// <summary>
    /// A new Moment becomes a test case by itself, but it also needs its own arm in FireUntil,
    /// where the last arm would treat it as Sliding.
    /// </summary>
    public static TheoryData<Moment> Moments() => [.. Enum.GetValues<Moment>()];

    private static void GoHome(Driver game) => game.Back().Tap("Button_Home").LeaveBy(_ => game.Tap("Panel_exit/Button_OK"));

    /// <summary>
    /// The shot leans 6 degrees from straight up. JustReleased holds at once, HalfLaunched waits
    /// for 30 of the 60 balls, and Sliding needs the state Waiting with at least one ball still
    /// sliding along.
    /// </summary>
    private static Driver FireUntil(Driver game, Moment moment) => game.Fire(6).RunUntil(() => moment switch
    {
        Moment.JustReleased => true,
        Moment.HalfLaunched => game.Game.fireballcount_1 >= 30,
        Moment.FirstBallDown => game.Game.firstFallenBall is not null,
        _ => game.Game.state == Game.State.Waiting && game.Game.firedBalls.Exists(ball => ball.State == BallState.Sliding),
    });
}
