/*
 * Covers balls, field items and the tokens that fall after a pickup, all made by the factory of
 * UnitFixture and moved on by its Driver. Much of it concerns reuse: an object that goes back to
 * its pool is handed out again as the same instance, so the tests dirty it, return it and check
 * that the next use starts clean. Others bracket durations by looking shortly before and shortly
 * after the expected end.
 */
using Quellin.Core;
using Quellin.Units;

namespace Quellin.Tests.Units;

public sealed class BallAndItemTests : UnitFixture
{
    [Theory]
    [InlineData(23, 2, "ball_B_2", 62)]
    [InlineData(1, 37, "ball_5", 46)]
    [InlineData(55, 51, "ball_E_1", 78)]
    [InlineData(12, 0, "ball_A_1", 54)]
    public void AStartBallIsUnseenUntilItTakesItsSkin(int code, int attack, string sprite, float side)
    {
        var ball = NewBall(0);
        ball.Initialize(0, code, attack, _isstartball: true);
        Assert.Equal(Vector2.Zero, ball.Node.LocalScale);

        ball.ChangeScale_Start();
        Assert.Equal((sprite, side, Vector2.One), (ball.GetSpriteName(), ball.m_sprite.Width, ball.Node.LocalScale));

        // Once the ball has changed to ball_1, a second ChangeScale_Start must neither bring the
        // skin back nor alter the width.
        ball.ChangeScale(27);
        ball.ChangeScale_Start();
        Assert.Equal(("ball_1", side), (ball.GetSpriteName(), ball.m_sprite.Width));
    }

    [Fact]
    public void AReusedBallFliesWhereTheLauncherPointsAndHasNoMemory()
    {
        var used = NewBall(0);
        used.NewSetCollider([new ColliderMark("Wall_Left", Vector2.One)], "Sprite");
        used.ClearColliderData();
        // ClearColliderData empties the colliders but keeps the last name; only the reuse below
        // resets that to an empty string.
        Assert.Equal((0, "Sprite"), (used.new_lastcollider.Length, used.new_lastcollider_name_diff));
        used.Destroy();

        Assert.Same(used, NewBall(90));
        used.Initialize(0, SkinCode.Starter, 1, _isstartball: false);
        Assert.Equal((BallState.Waiting, ""), (used.State, used.new_lastcollider_name_diff));
        // The launcher's rotation of 90 degrees must come out as the direction (-1, 0).
        Assert.True(VectorMath.Same(-Vector2.UnitX, used.Direction));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void APickupHappensOnceAndTakesHalfASecond(bool effectsOn, int sounds)
    {
        if (!effectsOn)
        {
            SoundManager.Instance.TurnEffectOff();
        }

        // The second round takes a reused item, which must be visible and ready for pickup again.
        // Two rounds with one accepted PlayAni each give the two expected sounds.
        for (int use = 0; use < 2; use++)
        {
            var item = NewItem(ItemType.Ball);
            Assert.Equal(1, item.Node.Child("Item_Ball").Alpha);
            Assert.Equal((true, false), (item.PlayAni(), item.PlayAni()));
            // The item is still there after 0.45 s and gone after 0.55 s, which brackets the half
            // second.
            Driver.Run(0.45f);
            Assert.Single(Container.Children);
            Driver.Run(0.1f);
            Assert.Empty(Container.Children);
        }

        Assert.Equal(sounds, Heard("Item_Ball"));
    }

    [Fact]
    public void AnItemShowsThreeSweepsAtOnceAcrossTheWholeField()
    {
        var item = NewItem(ItemType.HoriVerticalDamage, new Vector2(234, 100));

        // False means that a sweep could start, true that all three are still running. The
        // vertical sweeps are counted apart, so CheckPlayEffect_Y still returns false.
        Assert.Equal([false, false, false, true], Enumerable.Range(0, 4).Select(_ => item.CheckPlayEffect_X()));
        Assert.False(item.CheckPlayEffect_Y());
        // The item stands at x = 234, but its sweep is centred at 0 and takes only the height from
        // it.
        Assert.Equal(new Vector2(0, 100), item.Node.Child("Item_X_2").ScreenPosition);
        Driver.Run(0.5f);
        Assert.False(item.CheckPlayEffect_X());
    }

    [Fact]
    public void ADisappearingItemHasNoTypeAndItsNextUseStays()
    {
        var item = NewItem(ItemType.Spread);
        item.DesTroyAniStart();
        Driver.Step(3);
        Assert.Equal((ItemType.None, true), (item.GetItemType(), item.Node.Active));
        // Returns the item in the middle of its vanishing. An animation left running would switch
        // off the next use within the second that follows, as a whole one takes at most 0.3 s.
        item.Destroy2();

        Assert.Same(item, NewItem(ItemType.Spread));
        Driver.Run(1);
        Assert.True(item.Node.Active);
        item.DesTroyAniStart();
        Driver.Run(0.3f);
        Assert.False(item.Node.Active);
    }

    [Fact]
    public void ATokenFallsWaitsForTheFirstBallAndFliesToIt()
    {
        var token = Factory.CreateItem_Get("Item_Ball_Get", new Vector2(50, 200), true, Container)!;
        token.PlayAni(-500);
        // With the time scale at zero the token must hang at its starting height of 200.
        Driver.World.Time.Scale = 0;
        Driver.Step(5);
        Assert.Equal(200, token.Node.LocalY);

        Driver.World.Time.Scale = 1;
        Driver.Run(2);
        Assert.Equal((new Vector2(50, -500), true), (token.Node.LocalPosition, token.Node.Active));

        var ball = new Vector2(-0.4f, -0.8f);
        token.FirstBallDown(ball);
        Driver.RunUntil(() => !token.Node.Active, withinSeconds: 1);
        Assert.Equal(ball, token.Node.Position);
    }

    [Fact]
    public void ATokenToldOfTheBallWhileFallingFliesOnAndARecalledOneTurnsAtOnce()
    {
        var told = Factory.CreateItem_Get("Item_Ball_Get", new Vector2(50, 200), true, Container)!;
        var recalled = Factory.CreateItem_Get("Item_Ball_Get", new Vector2(-50, 200), true, Container)!;
        told.PlayAni(-500);
        recalled.PlayAni(-500);
        Driver.Step();
        var ball = new Vector2(-0.4f, -0.8f);
        // Told in mid-fall, the token only remembers the ball: after the next step its x is still
        // 50. PlayReturn breaks off the other token's fall at once, yet both end at the ball.
        told.FirstBallDown(ball);
        var before = recalled.Node.Position;
        recalled.PlayReturn(ball);
        Driver.Step();

        // The recall's first step is its growth alone, along the way to the ball.
        Assert.Equal(0.003f, Vector2.Distance(before, recalled.Node.Position), 0.0001f);
        Assert.True(told.Node.LocalY < 200 && told.Node.LocalX == 50);
        Driver.RunUntil(() => !told.Node.Active && !recalled.Node.Active, withinSeconds: 2);
        Assert.Equal((ball, ball), (told.Node.Position, recalled.Node.Position));
    }

    private static Ball NewBall(float rotation)
    {
        // Runs on each call, so a second call must leave a ball already pooled in place; the reuse
        // test relies on that.
        Factory.CreatePool();
        return Factory.CreateBall2(default, rotation, null, true)!;
    }
}
