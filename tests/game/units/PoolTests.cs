/*
 * Checks how pooled nodes are handed out, released, grown and deleted, both by asking the pool
 * manager directly and by way of the unit factory. The tests compare node identities, nulls and
 * log lines, since the log tells reported growth from silent growth.
 */
using Quellin.Core;
using Quellin.Units;
using static Quellin.Units.UnitTemplates;

namespace Quellin.Tests.Units;

public sealed class PoolTests : UnitFixture
{
    private static ObjectPoolManager General => ObjectPoolManager.Instance;

    [Fact]
    public void GeneralPoolIsMadeOnDemandAndRunsOutWithAWarning()
    {
        // The first take makes a pool of ten, so the eleventh take, at index 10, gets null.
        var copies = Enumerable.Range(0, 11).Select(_ => TakeBrick()).ToList();

        Assert.Equal(10, copies.OfType<Node>().Distinct().Count());
        Assert.Null(copies[10]);
        Assert.Equal(["ObjectPoolManager.GetObject > CreatePool Prefab/Unit/Brick/Brick0"], Driver.LogLines);

        // With the other nine still out, this is the only free copy. It goes back turned and
        // enlarged, so the next take has to reset it.
        General.ReleaseObject(copies[3]!.Rotated(45).Scaled(3));
        var again = TakeBrick()!;
        Assert.Same(copies[3], again);
        Assert.Equal((new Vector2(5, 7), 0f, Vector2.One), (again.LocalPosition, again.Rotation, again.LocalScale));
    }

    [Fact]
    public void OnlyTheWallGlowPoolGrowsByItself()
    {
        // The query is lazy: a second enumeration would take 21 more effects.
        var glows = Enumerable.Range(0, 21).Select(_ => Factory.CreateNonVisualEffect_Effect("fx_wall_hit", default, true, null));

        Assert.Equal(21, glows.Where(glow => glow is not null).Distinct().Count());
        Assert.Null(Factory.CreateNonVisualEffect_Item("Bomb", default, true, null));
        Assert.Null(Factory.CreateNonVisualEffect_Effect("no_such_effect", default, true, null));
        Assert.False(General.CreatePool(EffectFolder, "no_such_effect", 1));
        Assert.Empty(Driver.LogLines);
    }

    [Fact]
    public void TheBoardGetsEveryUnitItAsksForAndHiddenOnesAreNotHandedOutTwice()
    {
        Factory.CreatePool2();
        for (int i = 0; i < 45; i++)
        {
            // A hidden brick is still in use. Were it handed out again, one node would answer two
            // requests and the container would end up with fewer than 90 children.
            NewBrick(BrickType.NMNormal, setup: new BrickSetup { Active = false });
            NewItem(ItemType.Spread);
        }

        Assert.Equal(90, Container.Children.Count);
    }

    [Fact]
    public void ABoardPoolThatRunsOutSaysThatItGrew()
    {
        var bricks = Enumerable.Range(0, 12).Select(_ => NewBrick(BrickType.NMNormal_ND)).ToList();

        Assert.Equal(12, bricks.Distinct().Count());
        Assert.Equal(
            [
                "ObjectPoolManager.GetObject > CreatePool Prefab/Unit/Brick/Brick_lock_0",
                "GameUnitFactory grew the pool Prefab/Unit/Brick/Brick_lock_0 by 10 copies.",
            ],
            Driver.LogLines);
    }

    [Fact]
    public void ReleasedCopiesOutliveTheSceneAndLostOnesAreSkipped()
    {
        var (lost, kept) = (TakeBrick()!, TakeBrick()!);
        // Surviving nodes outlast a scene change, so this one's end comes from being released to a
        // pool that it does not belong to.
        var stranger = Driver.World.Scenes.Add(new Node("Stranger").Surviving());
        General.ReleaseObject(kept);
        General.ReleaseObject(stranger);
        Driver.World.Scenes.Register("Next", () => []);
        Driver.World.Scenes.Load("Next");
        Driver.Step();

        Assert.True(lost.IsDestroyed && stranger.IsDestroyed);
        Assert.Same(kept, General.GetObject(BrickFolder, "Brick0", default, true, null));
    }

    [Fact]
    public void DeletingTheBallPoolDestroysBallsInUseUntilItIsMadeAgain()
    {
        Factory.CreatePool();
        var ball = Factory.CreateBall2(default, 0, null, true)!;
        Factory.DeleteBallObj();
        Driver.Step();

        Assert.True(ball.IsDestroyed);
        // Unlike the brick pool above, a deleted ball pool is not made on demand.
        Assert.Null(Factory.CreateBall2(default, 0, null, true));
        Factory.CreatePool();
        Assert.NotNull(Factory.CreateBall2(default, 0, null, true));
    }

    private Node? TakeBrick() => General.GetObject(BrickFolder, "Brick0", new Vector2(5, 7), true, Container);
}
