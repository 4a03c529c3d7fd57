using Quellin.Core;
using Quellin.Play;
using Quellin.Tools.Headless;
using Quellin.Units;

namespace Quellin.Tests.Flight;

/// <summary>Single shots on small boards. Map line 0 is centred at screen y -149, and column 4 at x 0.</summary>
public sealed class FlightTests
{
    /// <summary>
    /// Nine bricks fill columns 0 to 8, from x -351 to 351. Tests with many hits replace 99 by 9999
    /// so that no brick breaks midway.
    /// </summary>
    private const string FullLine = "99 99 99 99 99 99 99 99 99";
    private const float LineZeroUnderside = -188;

    public static TheoryData<int> Sizes => [1, 2, 3, 4, 5];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void ABallAimedAtTheSeamOfTwoBricksBouncesAsOffOneFlatFace(int size)
    {
        using var driver = Start(FullLine.Replace("99", "9999"), size);
        var ball = OnlyBall(driver);
        float radius = driver.Game.BALL_RADIUS * World.ScreenUnitsPerWorldUnit;
        foreach (float angle in (float[])[0, 20, -45, 70])
        {
            // 49 offsets at each of 4 angles make 196 throws at the same pair of bricks, which is
            // why they start with 9999 hit points.
            for (float miss = -12; miss <= 12; miss += 0.5f)
            {
                var incoming = VectorMath.Up(angle);
                // At contact the ball's centre is one radius under the line. Starting 40 units
                // back along the path brings it there exactly miss units from the seam at x 39.
                Throw(driver, ball, new Vector2(39 + miss, LineZeroUnderside - radius) - incoming * 40, incoming);
                var mirrored = incoming with { Y = -incoming.Y };
                Assert.True(VectorMath.Same(mirrored, ball.Direction), $"{angle}° {miss}: {ball.Direction}");
            }
        }
    }

    [Theory]
    [InlineData(0, 98, 98)]
    [InlineData(-8, 98, 99)]
    [InlineData(8, 99, 98)]
    public void AHitOnTheSeamDamagesBothBricksAndOneBesideItOnlyTheNearer(float miss, int left, int right)
    {
        using var driver = Start(". . . . 99 99", size: 5);
        // Columns 4 and 5 meet at x 39. With a miss of -8 the ball rises at x 31, under the left
        // brick, and only that one drops to 98.
        Throw(driver, OnlyBall(driver), new Vector2(39 + miss, -260), Vector2.UnitY);
        Assert.Equal([left, right], HitPoints(driver));
    }

    [Fact]
    public void AStreamOfBallsMakesOneSpotOfAWallGlowAboutThreeTimesASecond()
    {
        using var driver = Start(FullLine.Replace("99", "9999")).Fire(-60).Run(0.5f);
        int glows = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            // A glow that is still in the tree is met again in later frames, so the alpha bound
            // stops counting it once it has faded to 0.95. The x bound keeps to the right wall,
            // towards which -60 leans.
            glows += driver.Step().World.Scenes.Root.GetInChildren<NonVisualEffect_Effect>()
                .Count(glow => glow.Node.ScreenPosition.X > 350 && glow.Node.Alpha > 0.95f);
        }

        Assert.InRange(glows, 3, 4);
    }

    [Fact]
    public void ABallThatTouchesABrickBesideItAndHeadsSlightlyIntoItBounces()
    {
        using var driver = Start(". . . . 99");
        var ball = OnlyBall(driver);
        // The brick's right side is at x 39, so the centre is 17.5 away, just inside the radius of
        // 18 at size 3. Up(8) leans left into the brick, and the bounce turns only x round, giving
        // Up(-8).
        Throw(driver, ball, new Vector2(56.5f, -140), VectorMath.Up(8));
        Assert.True(VectorMath.Same(VectorMath.Up(-8), ball.Direction));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheGhostBallMarksWhereTheFirstBallStrikes(int size)
    {
        // Seeding with the size gives the same twelve boards and angles in each run, so a failure
        // can be repeated.
        var random = new Random(size);
        for (int shot = 0; shot < 12; shot++)
        {
            using var driver = Start(RandomBoard.Sketch(random, plainOnly: true), size);
            float angle = random.NextSingle() * 140 - 70;
            // Read while the aim is still held; the release below uses the same pointer position,
            // so the shot follows the guide that was measured.
            var ghost = driver.Aim(angle).Game.refelctBall.Node.ScreenPosition;

            driver.Release(driver.World.Input.Pointer).RunUntil(() => driver.Game.firedBalls.Count > 0);
            var ball = driver.Game.firedBalls[0];
            var heading = ball.Direction;
            // The first change of direction marks the first strike, and the ball is compared with
            // the ghost in that same step.
            driver.RunUntil(() => ball.Direction != heading);
            Assert.InRange(Vector2.Distance(ghost, ball.Node.ScreenPosition), 0, 0.5f);
        }
    }

    [Fact]
    public void TheGuideIsDrawnUpToTheGhostBallAndOnAlongTheBounce()
    {
        using var driver = Start(FullLine).Aim(-30);
        Sprite first = driver.Get<Sprite>("Muzzle/Dot"), second = driver.Get<Sprite>("Muzzle/Dot2");

        var end = first.Node.LocalToScreen(new Vector2(0, first.Height));
        // The line ends about one ball radius, 18 at size 3, short of the ghost's centre.
        Assert.InRange(Vector2.Distance(end, driver.Game.refelctBall.Node.ScreenPosition), 15, 21);
        // The flat underside keeps x and turns y round, which makes Up(-30) into Up(-150).
        Assert.True(VectorMath.Same(VectorMath.Up(-150), second.Node.Up));
        Assert.Equal(235, second.Height);
    }

    [Fact]
    public void TheSecondLineNeverLeavesTheField()
    {
        using var driver = Start("99 . 99 . . . 99 . 99 / . Triangle_LT:99 / . / . . 99 . . . 99 / . / . / . 99").Aim(0);
        var line = driver.Get<Sprite>("Muzzle/Dot2");
        for (float angle = -80; angle <= 80; angle += 0.5f)
        {
            // The aim stays held while the pointer circles the weapon at a distance of 200; the
            // step lets the guide follow before it is measured.
            driver.MoveTo(driver.Game.weapon.ScreenPosition + VectorMath.Up(angle) * 200).Step();
            var end = line.Node.LocalToScreen(new Vector2(0, line.Height));
            Assert.True(FlightWatch.Field.Contains(end), $"{angle}°: {end}");
        }
    }

    /// <summary>
    /// The second line passes what lies with the thing struck, and nothing else shortens it: after a brick it runs on
    /// through a fixed block, after a wall through a brick, to its full length.
    /// </summary>
    [Theory]
    [InlineData(". . . . . 99 / . / . / . . . . . . NMNormal_ND", -10, 156, -149)]
    [InlineData(". . . . . . . 99 / .", -45, 234, -71)]
    public void TheSecondLineRunsOnThroughAFixedBlockAfterABrickAndThroughABrickAfterAWall(
        string board, float angle, float x, float y)
    {
        using var driver = Start(board).Aim(angle);
        var line = driver.Get<Sprite>("Muzzle/Dot2");
        var (start, end) = (line.Node.ScreenPosition, line.Node.LocalToScreen(new Vector2(0, line.Height)));

        var cell = Rect.Around(new Vector2(x, y), new Vector2(BoardGrid.Cell));
        // 101 points along 235 units lie 2.35 apart. One of them inside the cell and the end
        // outside it show that the line passes right through.
        var crossing = Enumerable.Range(0, 101).Select(i => Vector2.Lerp(start, end, i / 100f));
        Assert.Contains(crossing, cell.Contains);
        Assert.False(cell.Contains(end), $"{end}");
        Assert.Equal(235, line.Height);
    }

    [Theory]
    [InlineData(0.03f, 0.045f)]
    [InlineData(0.04f, 0.04f)]
    public void ANearlyLevelBallIsSteepenedFromItsSecondWallOn(float climb, float expected)
    {
        using var driver = Start(FullLine);
        var ball = OnlyBall(driver);

        Throw(driver, ball, new Vector2(0, -400), Vector2.Normalize(new Vector2(1, climb)));
        // After the right wall x is negative, hence the minus sign; the slope is still the one
        // thrown.
        Assert.Equal(climb, -ball.Direction.Y / ball.Direction.X, 0.00001f);
        driver.RunUntil(() => ball.Direction.X > 0);
        // The left wall is the second one. There 0.03 has grown by half to 0.045, while 0.04 is
        // kept.
        Assert.Equal(expected, ball.Direction.Y / ball.Direction.X, 0.00001f);
    }

    /// <summary>A ball that would meet the wall below the floor line lands where it meets it, on the floor's last stretch.</summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(40, false)]
    public void ABallThatMeetsAWallBelowTheFloorLineLandsThereInsteadOfBouncing(float height, bool lands)
    {
        using var driver = Start(FullLine);
        var ball = OnlyBall(driver);
        var floor = driver.Game.ballContainer.ScreenPosition.Y;
        // Throw can't serve here, because a ball that lands keeps its direction. At 45 degrees
        // from x 320, a height of 10 reaches the floor line at x 330, but a height of 40 only at x
        // 360, beyond the columns' edge at 351.
        var heading = Vector2.Normalize(new Vector2(1, -1));
        (ball.Node.ScreenPosition, ball.Direction) = (new Vector2(320, floor + height), heading);

        driver.Step();
        Assert.Equal(lands, ball.State == BallState.Waiting);
        Assert.Equal(lands, ball.Direction == heading);
        if (lands)
        {
            Assert.Equal(new Vector2(328, floor), ball.Node.ScreenPosition, (a, b) => Vector2.Distance(a, b) < 0.01f);
        }
    }

    [Theory]
    [InlineData("HorizontalDamage", 99, 97)]
    [InlineData("VerticalDamage", 97, 99)]
    [InlineData("HoriVerticalDamage", 97, 97)]
    public void ADamageItemSweepsOnceForEachBallThatCrossesIt(string item, int inColumn, int inRow)
    {
        // The item is at (0, -149), with one brick in its row and one in its column, three lines
        // up. A sweep takes 2 hit points, from 99 to 97.
        using var driver = Start($". . . . 99 / . / . / 99 . . . {item}");
        var ball = OnlyBall(driver);
        (ball.Node.ScreenPosition, ball.Direction) = (new Vector2(0, -300), Vector2.UnitY);

        // Stops above the item but before the upper brick, whose underside is at y 46, so a bounce
        // adds no damage and the ball does not cross the item again.
        driver.RunUntil(() => ball.Node.ScreenPosition.Y > -60);
        Assert.Equal([inRow, inColumn], HitPoints(driver));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void ASlantedCrossingSweepsOnceWhereverTheStepsFall(int size)
    {
        using var driver = Start("9999 . . . HorizontalDamage", size);
        var ball = OnlyBall(driver);
        var (item, heading) = (new Vector2(0, -149), VectorMath.Up(-30));
        // Each pass starts one unit farther back, 81 to 107 units before the item's centre, so the
        // steps fall at other places on it. Damage adds up: after 27 crossings 9999 - 54 = 9945 is
        // left.
        for (int crossing = 1; crossing <= 27; crossing++)
        {
            (ball.Node.ScreenPosition, ball.Direction) = (item - heading * (80 + crossing), heading);
            driver.Step(8);
            Assert.Equal([9999 - 2 * crossing], HitPoints(driver));
        }
    }

    [Fact]
    public void ASpreadItemFansAVolleyOutUpwardAndAPlusItemCountsOnce()
    {
        using var driver = Start($"{FullLine} / . / . / . / . . . . Spread / . . . . ItemPlus1").Fire(0);
        var angles = new HashSet<float>();
        for (int i = 0; i < 8; i++)
        {
            var ball = driver.RunUntil(() => driver.Game.firedBalls.Count > i).Game.firedBalls[i];
            // The Spread item is centred at y -71, so at -92 the ball is already inside its cell
            // and has its new direction.
            driver.RunUntil(() => ball.Node.ScreenPosition.Y > -92);
            angles.Add(MathF.Round(VectorMath.SignedAngle(Vector2.UnitX, ball.Direction)));
        }

        Assert.All(angles, angle => Assert.InRange(angle, 30, 149));
        Assert.True(angles.Count > 1);
        Assert.Equal(1, driver.Game.playbonusballcount);
    }

    [Fact]
    public void ASpreadItemInASteelPocketLetsTheBallsGoInTheEnd()
    {
        using var driver = Start(". . . NMNormal_ND NMNormal_ND NMNormal_ND / 9000 . . NMNormal_ND Spread NMNormal_ND").Fire(0);

        // There is no assertion after this: the test rests on the volley ending within the time
        // limit.
        driver.RunUntil(() => driver.Game.firedBalls.Count == 0, withinSeconds: 20);
    }

    [Fact]
    public void TheNextVolleyStartsWhereTheFirstBallCameDown()
    {
        using var driver = Start(FullLine).Fire(-20);
        var launch = driver.Game.ballContainer.ScreenPosition;
        // The centre turns one radius, 18 at size 3, below the underside of the line.
        float rise = LineZeroUnderside - 18 - launch.Y;

        driver.AwaitTurn();
        var next = driver.Game.dummyBall.Node.ScreenPosition;
        Assert.Equal(launch.Y, next.Y, 0.001f);
        // The flat bounce makes the ways up and down equal, so the ball comes down 2 * rise * tan
        // 20° to the right of x 0.
        Assert.Equal(2 * rise * MathF.Tan(float.DegreesToRadians(20)), next.X, 2f);
    }

    [Fact]
    public void ARecallDuringTheLaunchCountsNoBallTwice()
    {
        using var driver = Start(FullLine.Replace("99", "9999")).Fire(-20);
        var game = driver.RunUntil(() => driver.Game.arrivedballcount > 5).Tap("BallReset").Game;

        // Accepting Ready as well ends the wait even if the last balls come in together and the
        // count skips 1.
        driver.RunUntil(() => game.firedBalls.Count == 1 || game.state == Game.State.Ready);
        Assert.Equal(game.fireballcount_1, game.arrivedballcount);
    }

    [Fact]
    public void A_ball_that_shuttles_between_steel_and_the_ceiling_comes_down_in_the_end()
    {
        using var driver = Start("9000 . . . NMNormal_ND");

        // Straight up in column 4, the ball has the ceiling above it and the steel block's top, at
        // y -110, below it.
        Throw(driver, OnlyBall(driver), new Vector2(0, 300), Vector2.UnitY);

        driver.RunUntil(() => driver.Game.firedBalls.Count == 0, withinSeconds: 30);
    }

    private static Driver Start(string board, int size = 3) =>
        new Launch().WithBoard(board).InPlay(PlayMode.Stage, player: account => account.m_use_millile = size);

    /// <summary>Fires a volley of one ball, for the test to put where it likes.</summary>
    private static Ball OnlyBall(Driver driver)
    {
        // The count must be set before the shot. The step then puts the ball into firedBalls, and
        // Single fails unless there is exactly one.
        driver.Game.basicBallCount = 1;
        return driver.Fire(0).Step().Game.firedBalls.Single();
    }

    /// <summary>Lets the ball fly from a place until it bounces.</summary>
    private static void Throw(Driver driver, Ball ball, Vector2 from, Vector2 direction)
    {
        (ball.Node.ScreenPosition, ball.Direction) = (from, direction);
        // Compares exactly, so the slightest turn ends the run; the caller's direction must
        // therefore be one that the ball keeps until it strikes.
        driver.RunUntil(() => ball.Direction != direction, withinSeconds: 1);
    }

    /// <summary>
    /// Bricks come in the container's order, which the expected arrays follow: lower lines first,
    /// and left before right within a line.
    /// </summary>
    private static IEnumerable<int> HitPoints(Driver driver) =>
        driver.Game.brickContainer.GetInChildren<Brick>().Select(brick => brick.GetHP());
}
