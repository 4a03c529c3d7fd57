using Quellin.Core;
using Quellin.Play;
using Quellin.Tools.Headless;
using Quellin.UI;
using Quellin.Units;
using static Quellin.Tests.Play.Runs;

namespace Quellin.Tests.Play;

public sealed class TurnCycleTests
{
    /// <summary>
    /// The three bricks in the middle column score 10, 20 and 30, which makes 60. The item adds one
    /// ball to the starting 60, hence X61. Only the anchor in the corner is left, one line lower at
    /// -1.
    /// </summary>
    [Fact]
    public void ATurnScoresMoreForEachBrickCollectsBallsAndBringsTheBoardDown()
    {
        using var game = Start($". . . . 3 / . . . . ItemPlus1 / . . . . 2 / {Anchor} . . . 1");
        Assert.True(game.Shows("tutorial_finger"));

        game.PlayTurn(0);
        Assert.Equal(("Score  60", "X61"), (game.TextOf("mode_normal/Score/Label"), Count(game)));
        Assert.Equal(-1, LineOf(game, Assert.Single(game.Game.Bricks).Node));
        Assert.False(game.Shows("tutorial_finger"));
        Assert.Equal(1, game.World.Time.Scale);
    }

    [Fact]
    public void APressBesideTheScreenFiresNothingBehindADialog()
    {
        using var game = Start(Anchor).Tap("Button_Shop").Run(0.5f);

        game.Drag(new(-500, 0), new(-500, 50)).Run(0.2f);

        Assert.Empty(game.Game.firedBalls);
    }

    [Fact]
    public void TheNextVolleyLeavesFromWhereTheFirstBallLanded()
    {
        using var game = Start(Anchor);
        game.Fire(-10).RunUntil(() => game.Game.firstFallenBall is not null);
        var landing = game.Game.firstFallenBall!.Node.Position;
        // A landing well off the middle matters here: if the ball fell back where it started, a
        // launcher that never moved would pass the next check too.
        Assert.True(landing.X > 0.3f);
        Assert.Equal(landing, game.AwaitTurn().Game.ballContainer.Position);
    }

    [Fact]
    public void TheDragBarAimsTooAndLeavingTheZoneOrPausingCancels()
    {
        using var game = Start(Anchor);
        var handle = game.Find("BarAngle")!.ScreenPosition;
        // Three ways to give up an aim: slide from the board onto the bar and let go, slide from
        // the bar onto the board and let go, and pause while aiming, then release and resume.
        game.Aim(20).MoveTo(handle).Step().Release(handle).Run(0.5f);
        game.Drag(handle, Vector2.Zero).Run(0.5f);
        game.Aim(20).Back().Release(Vector2.Zero).Back().Run(0.5f);
        Assert.Empty(game.Game.firedBalls);

        game.Drag(handle, handle + new Vector2(60, 0)).Run(0.1f);
        Assert.True(game.Game.firedBalls[0].Direction.X > 0.2f);
        // One fire event in the whole run shows that the cancelled aims were not logged as shots
        // either.
        Assert.Equal(["Ingame_Fire_DragBar"], Events(game).Where(name => name.StartsWith("Ingame_Fire")));
    }

    /// A press on either drawn end of the bar, beyond the handle's travel, aims at that end's angle.
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void APressOnADrawnEndOfTheDragBarAimsAtItsEndAngle(int side)
    {
        using var game = Start(Anchor);
        var bar = game.Find("BarBtn")!;
        // Four units inside the drawn edge, so the press still hits the bar although the handle
        // cannot travel that far.
        var end = bar.ScreenPosition + new Vector2(side * (bar.Get<Sprite>().Width / 2 - 4), 0);

        game.Drag(end, end).Run(0.1f);

        Assert.NotEmpty(game.Game.firedBalls);
        // The angle is measured from straight up, so the sideways part of the direction is its
        // sine: 83 degrees gives about 0.993, negative for the left end.
        Assert.Equal(side * Math.Sin(83 * Math.PI / 180), game.Game.firedBalls[0].Direction.X, 3);
    }

    [Fact]
    public void AStageMakesElevenLinesShowsSevenAndMakesOneMoreEachTurn()
    {
        // Map line n holds one brick of 100 + n hit points, in the corner, out of the volley's way.
        using var game = Start(string.Join('/', Enumerable.Range(0, 14).Reverse().Select(line => $"{100 + line}")));
        // Names each brick by its map line: hit points of 103 read as 3. With shownOnly false it
        // also lists bricks that exist but are inactive.
        string Lines(bool shownOnly) => string.Join(' ', game.Game.Bricks
            .Where(brick => brick.Node.Active || !shownOnly).Select(brick => brick.maxHP - 100).Order());

        Assert.Equal(("0 1 2 3 4 5 6 7 8 9 10", "0 1 2 3 4 5 6", 14), (Lines(false), Lines(true), game.Game.blockcount));
        game.PlayTurn(0);
        Assert.Equal(("0 1 2 3 4 5 6 7 8 9 10 11", "0 1 2 3 4 5 6 7"), (Lines(false), Lines(true)));
        Assert.Equal(-1, LineOf(game, game.Game.Bricks.MinBy(brick => brick.maxHP)!.Node));
    }

    [Fact]
    public void TheColoursSpreadOverTheBricksInSightAndNotOverThoseFarAbove()
    {
        using var game = Start(". . . . . . . . 1000 / . / 90 / . / . / . / . / . / 10 . . . . . . . 50");
        static int[] Colours(Driver game) =>
            [.. game.Game.Bricks.OrderBy(brick => brick.maxHP).Select(brick => brick.bricksprite_num)];

        Assert.Equal([1, 5, 8, 0], Colours(game));
        Assert.Equal([1, 5, 8, 0], Colours(game.PlayTurn(0)));
        Assert.Equal([1, 1, 1, 8], Colours(game.PlayTurn(0)));
    }

    [Fact]
    public void AHighBoardPassesLinesAndLendsBallsForOneVolleyEveryTime()
    {
        // Each volley is just enough for the lowest brick. The next stands four lines higher, which brings a pass of four.
        using var game = Start(string.Join("/ . / . / . /", Anchor, ". . . . 251", ". . . . 251", ". . . . 60"));
        // The first 60 balls break the brick of 60, and the count is then raised to 251 for the
        // next brick. The third pass leaves only the anchor, still with 251 balls on loan.
        for (int pass = 1; pass <= 3; pass++)
        {
            game.Fire(0).RunUntil(() => game.Shows("brick_missileplus")).AwaitTurn();
            // One volley moves the turn count by four, because each passed line counts as a turn.
            Assert.Equal((4 * pass, "X251"), (game.Game.turncount, Count(game)));
            Assert.False(game.Shows("brick_missileplus"));
        }

        // The loan ends with the volley it was made for, and the count returns to the player's own
        // 60.
        Assert.Equal("X60", Count(game.PlayTurn(0)));
    }

    [Fact]
    public void AStackOnAFixedBlockStaysUntilTheBlockIsBroken()
    {
        using var game = Start(". . . . 903 / . / . . . . 902 / . . . . 901 / . . . . NMNormal:70");
        var loose = game.Game.Bricks.Where(brick => brick.maxHP > 900).OrderBy(brick => brick.maxHP).ToList();
        int[] Lines() => [.. loose.Select(brick => LineOf(game, brick.Node))];

        game.PlayTurn(0);
        Assert.Equal([1, 2, 3], Lines());
        game.PlayTurn(0);
        Assert.Equal([0, 1, 2], Lines());
    }

    [Fact]
    public void ALineMadeWhereAStackOnAFixedBlockStandsGoesOnTopOfIt()
    {
        // Out of sight above a fixed block, map lines 7 to 12 hold one brick each, of 100 + the line's hit points.
        string stack = string.Join(" / ", Enumerable.Range(7, 6).Reverse().Select(line => $"{100 + line}"));
        using var game = Start($"{stack} / NMNormal:50 / . / . / . / . / . / {Anchor}");

        game.PlayTurn(0).PlayTurn(0);
        var stacked = game.Game.Bricks.Where(brick => brick.maxHP is > 100 and < 200).OrderBy(brick => brick.maxHP);
        Assert.Equal([7, 8, 9, 10, 11, 12], stacked.Select(brick => LineOf(game, brick.Node)));
    }

    [Fact]
    public void TheTokenOfAnItemThatRestsOnAFixedBlockFallsFromTheItem()
    {
        using var game = Start($". . . . ItemPlus1 / {Anchor} . . . NMNormal:70");
        // The first volley takes 60 of the block's 70 hit points, so the item is still resting on
        // it when its place is noted. The second volley breaks the block and reaches the item.
        var item = game.PlayTurn(0).World.Scenes.Root.GetInChildren<Item>().Single().Node.ScreenPosition;
        game.Fire(0).RunUntil(() => game.Shows("Item_Ball_Get"));
        Assert.InRange(Vector2.Distance(item, game.Find("Item_Ball_Get")!.ScreenPosition), 0, BoardGrid.Cell / 2);
    }

    [Fact]
    public void TheBoostersComeBackAfterAVolleyThatIsOverBeforeTheButtonsHaveSwapped()
    {
        // Three volleys leave the middle brick with one hit point, just above the launcher.
        using var game = Start($"{Anchor} / . . . . 181");
        // A single ball makes the next volley as short as it can be, so the turn ends while the
        // buttons are still changing over.
        game.PlayTurn(0).PlayTurn(0).PlayTurn(0).Run(1).Game.basicBallCount = 1;
        Assert.True(game.PlayTurn(0).Run(1).CanTap("btn_item_damage"));
    }

    /// <summary>
    /// The aiming buttons come back where the volley's buttons were: the drag bar aims, the boosters spend, the carat
    /// button opens the shop and "More" swaps the groups. A tap meant for a volley button, at any moment from a second
    /// before the last ball lands to a second after, must find none of them. Every turn here is the same: one ball
    /// straight up, past a brick that rests on a fixed block and so never comes down. The purse holds one of each
    /// booster and not enough carat for an undo, so that any booster that takes the tap shows in it, and so that an
    /// undo meant as one turns no turn back.
    /// </summary>
    [Theory]
    [InlineData("BallReset")]
    [InlineData("BallReturn")]
    [InlineData("BallAccel")]
    public void NoTapMeantForAVolleyButtonAsTheTurnEndsFiresBuysOrSwaps(string button)
    {
        const int Second = 60, Hold = 5;
        using var game = Device("9000 / NMNormal_ND").InPlay(
            player: account => (account.MyJewel, account.PlusBallCount, account.ThunderBallCount) = (Prices.Undo - 1, 1, 1));
        long fired = OneBallUp();
        var point = game.RunUntil(() => game.CanTap(button)).TapPoint(button)!.Value;
        // Counts the frames from the shot to the moment no ball is in flight. Every later volley
        // is the same, so this one measurement tells when each of them lands.
        int landing = (int)(game.RunUntil(() => game.Game.firedBalls.TrueForAll(IsDown)).World.Time.Frame - fired);
        game.AwaitTurn();

        var harm = new List<string>();
        for (int moment = -Second; moment <= Second; moment++)
        {
            int volleys = FireEvents(game);
            var purse = Purse();
            // OneBallUp runs first and its frame is the base of the sum, so the press falls on the
            // chosen moment. If the ball lands 100 frames after the shot, moment -60 steps 39
            // frames, and the press takes the one left over.
            game.Step((int)(OneBallUp() + landing + moment - game.World.Time.Frame - 1));
            game.Press(point).Step(Hold).Release(point).Run(0.5f);

            var panels = OpenPanels(game);
            // An opened panel is closed and a swapped button group is swapped back, so that harm
            // at one moment does not spill into the next.
            if (panels.Count > 0)
            {
                game.Back().Run(1);
            }

            // The swap back to group 1 may still be under way as the aim becomes possible.
            int fires = FireEvents(game.AwaitTurn().Run(0.6f)) - volleys;
            bool volleyButtonsShown = game.Shows("Btn2") || !game.Shows("Btn1");
            if (volleyButtonsShown)
            {
                game.Tap("btn_change_back").Run(1);
            }

            // Exactly one fire event is expected, that of the volley itself; a second means that
            // the tap fired too. Findings are collected rather than asserted at once, so that a
            // failure lists each harmful moment.
            if (fires != 1 || Purse() != purse || panels.Count > 0 || volleyButtonsShown)
            {
                harm.Add($"{moment}: {fires} volleys, purse {Purse()}, panels [{string.Join(" ", panels)}], group 2 {volleyButtonsShown}");
            }
        }

        Assert.True(harm.Count == 0, string.Join("\n", harm));

        long OneBallUp()
        {
            game.Game.basicBallCount = 1;
            return game.Fire(0).World.Time.Frame;
        }

        static (int, int, int) Purse() => (Account.Instance.MyJewel, Account.Instance.PlusBallCount, Account.Instance.ThunderBallCount);

        static List<string> OpenPanels(Driver game) =>
            [.. game.World.Scenes.Root.GetInChildren<Panel>().Where(panel => panel.isOpened).Select(panel => panel.Node.Name)];

        static int FireEvents(Driver game) => Events(game).Count(name => name.StartsWith("Ingame_Fire_", StringComparison.Ordinal));

        static bool IsDown(Ball ball) => ball.State is not (BallState.MovingStart or BallState.Moving);
    }

    [Fact]
    public void ASwapOfTheButtonsByHandCostsNothingAndCanBeTakenBack()
    {
        using var game = Start(Anchor, carat: 200);
        game.Tap("btn_change").Run(1).Tap("BallReturn");

        // Before a volley the recall gives way to the button back.
        Assert.False(game.Shows("BallReset"));
        game.Tap("btn_change_back").Run(1);
        // All 200 carat are still there: with no volley fired, the tap on BallReturn spent
        // nothing.
        Assert.Equal((200, true), (Account.Instance.MyJewel, game.CanTap("btn_item_damage")));

        // The groups are swapped by hand before the shot, and the volley must still end up with
        // its own buttons and without the one that swaps back.
        game.Tap("btn_change").Run(1).Fire(0).Run(0.5f);
        Assert.Equal((true, false), (game.CanTap("BallReset"), game.Shows("btn_change_back")));
    }

    [Fact]
    public void BombsSetEachOtherOff()
    {
        // The volley meets the horizontal bomb of 1 in the middle. That clears its row with the
        // vertical bomb, which clears its column with the surround bomb, which breaks the 500
        // beside it. The 600 stands two cells away and survives. Six broken bricks score 10 + 20 +
        // 30 + 40 + 50 + 60 = 210.
        using var game = Start($"""
            .   500
            .
            500 SurroundBomb:500 . 600
            .   VerticalBomb:500 . .   HorizontalBomb:1 . . . 500
            .
            {Anchor}
            """);
        game.Fire(0).Run(0.5f);
        Assert.Equal([600, 9000], game.Game.Bricks.Select(brick => brick.GetHP()).Order());
        Assert.Equal(210, game.Game.currentscore);
    }

    [Fact]
    public void TheWarningSoundsWhileABrickIsOnTheLastLine()
    {
        using var game = Start(Anchor);
        Assert.False(game.PlayTurn(0).PlayTurn(0).Shows("WarningPosition"));
        Assert.True(game.PlayTurn(0).Run(4).Shows("WarningPosition"));
        Assert.Equal(2, game.Audio.Heard["sound_warning"]);
        Assert.False(game.Fire(0).Shows("WarningPosition"));
    }

    [Fact]
    public void AVolleyOfMoreThan5000BallsEnds()
    {
        using var game = Start(Anchor);
        game.Game.basicBallCount = 6000;
        Assert.Equal("X6000", Count(game.PlayTurn(0)));
        Assert.Equal(1, game.Game.turncount);
    }

    [Theory]
    [InlineData("5")]
    [InlineData("NMNormal:5")]
    public void ABoardThatStartsOutOfSightDoesNotHoldTheTurn(string brick)
    {
        using var game = Start($"{brick} / . / . / . / . / . / . / .");
        Assert.True(game.PlayTurn(0).Game.AwaitsAim);
        Assert.Equal(5, game.Game.turncount);
    }

    [Fact]
    public void ClassicModeAddsATougherRowEveryTurn()
    {
        using var game = Start(Anchor, mode: PlayMode.Classic);
        game.PlayTurn(40).PlayTurn(-40);
        Assert.Equal("Level  3", game.TextOf("mode_classic/Score/Label"));
        Assert.All(game.Game.Bricks, brick => Assert.Equal(brick.maxHP + 3, LineOf(game, brick.Node)));
        Assert.Contains(game.Game.Bricks, brick => brick.maxHP == 3);
    }

    [Fact]
    public void ALongVolleySpeedsUpAndKeepsItsSpeedThroughAPause()
    {
        using var game = Start(Anchor);
        // At 82 degrees the balls fly almost flat and stay up long enough for the speed-up.
        game.Fire(82).RunUntil(() => game.Game.isballaccelon);
        var ball = game.Game.firedBalls[^1].Node;
        var place = game.Back().Game.firedBalls[^1].Node.Position;
        // The pause sets the scale to 0, and a second later the ball has not moved. Resuming must
        // bring back 1.5, not plain 1.
        Assert.Equal((0, place), (game.Run(1).World.Time.Scale, ball.Position));
        Assert.Equal(1.5f, game.Back().World.Time.Scale);
        Assert.Equal(1, game.AwaitTurn().World.Time.Scale);
    }

    public static TheoryData<string> WaysToPause => ["back key", "pause button"];

    [Theory]
    [MemberData(nameof(WaysToPause))]
    public void AVolleyPausedOnTheFrameItWouldSpeedUpKeepsItsPaceButTheNextOneSpeedsUp(string way)
    {
        long frameOfSpeedUp;
        using (var undisturbed = Start(Anchor).Fire(82))
        {
            // Runs replay identically, so the frame found here is the same in the second run.
            frameOfSpeedUp = undisturbed.RunUntil(() => undisturbed.Game.isballaccelon).World.Time.Frame;
        }

        // The same run again, paused by the player on that very frame.
        using var game = Start(Anchor).Fire(82);
        if (way == "back key")
        {
            // The back key takes one frame and a tap two, its press and its release, so they start
            // one and two frames early and both take effect on the speed-up frame.
            game.RunUntil(() => game.World.Time.Frame == frameOfSpeedUp - 1).Back();
        }
        else
        {
            var button = game.TapPoint("Button_Pause")!.Value;
            game.RunUntil(() => game.World.Time.Frame == frameOfSpeedUp - 2).TapAt(button);
        }

        Assert.Equal((frameOfSpeedUp, 0, false), (game.World.Time.Frame, game.World.Time.Scale, game.Game.isballaccelon));
        bool spedUp = false;
        // Watches each frame from the pause to the end of the turn, since a brief speed-up would
        // be missed by a check at the end alone.
        game.Stepped += () => spedUp |= game.Game.isballaccelon || game.World.Time.Scale > 1;
        game.Run(1).Back().AwaitTurn();
        Assert.False(spedUp);

        game.Fire(82).RunUntil(() => game.Game.isballaccelon);
        Assert.Equal(1.5f, game.World.Time.Scale);
    }
}
