/*
 * Tests bricks of many kinds through the factory of UnitFixture: damage and its reports,
 * colliders, colours, shutters and reuse. A brick gets its callbacks, size and starting phase from
 * a BrickSetup, and its colour level from ChangeBlock, which weighs its HP against eight rising
 * thresholds. Damage then lowers HP and colour together. Broken or destroyed bricks return to a
 * pool, so the last tests check what the next user of the same instance sees.
 */
using Quellin.Core;
using Quellin.Units;

namespace Quellin.Tests.Units;

public sealed class BrickTests : UnitFixture
{
    /// <summary>
    /// The level is one more than the number of thresholds reached: 20 HP reach 10 and 20, which
    /// gives level 3.
    /// </summary>
    private static readonly int[] Tiers = [10, 20, 30, 40, 50, 60, 70, 80];

    [Theory]
    [InlineData(BrickType.Normal, "score", 1)]
    [InlineData(BrickType.SurroundBomb, "range score", 0)]
    public void ABrokenBrickReportsOnceFromWhereItStood(BrickType type, string expected, int sounds)
    {
        List<string> reports = [];
        var place = new Vector2(100, 200);
        var brick = NewBrick(type, 5, new BrickSetup(_ => reports.Add("score"), _ => reports.Add("range")), place);

        // 7 damage on 5 HP stops at 0 instead of going negative. The second hit finds the brick
        // broken and returns false, so no callback runs twice; a SurroundBomb reports its range
        // before its score.
        Assert.True(brick.Damage(7));
        Assert.False(brick.Damage(7));
        Assert.Equal((expected, sounds), (string.Join(' ', reports), Heard("sound_brick_hit")));
        Assert.Equal((0, place), (brick.GetHP(), brick.Node.ScreenPosition));
        Assert.Empty(Container.Children);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 3)]
    [InlineData(7, 4)]
    [InlineData(10, 6)]
    public void ThunderTakesFortyPercentRoundedUp(int before, int after)
    {
        var brick = NewBrick(BrickType.Normal, before);
        // The loss is rounded up, not the rest: 40 percent of 7 is 2.8, so 3 are taken and 4
        // remain. A brick with 1 HP therefore breaks.
        brick.Damage(40, _percent: true);
        Assert.Equal(after, brick.GetHP());
    }

    [Fact]
    public void OnlyTheIndestructibleKindsRefuseDamage()
    {
        var refusing = BrickKinds.All.Where(type => !NewBrick(type).Damage(1)).Select(type => (int)type);

        Assert.Equal([16, 17, 18, 19, 20, 106, 120], refusing);
        // Numbers that stand for no brick give null instead of a default brick.
        Assert.All([0, 26, 101, 999], kind => Assert.Null(NewBrick((BrickType)kind)));
    }

    [Theory]
    [InlineData(BrickType.Triangle_LT, 1, 1)]
    [InlineData(BrickType.NMTriangle_RT, 1, -1)]
    [InlineData(BrickType.NMTriangle_RB_ND, -1, -1)]
    [InlineData(BrickType.Triangle_LB, -1, 1)]
    public void ATrianglesColliderAndPictureLackTheSameCorner(BrickType type, int x, int y)
    {
        var brick = NewBrick(type);
        // 39 is half the side of a brick, so the signs x and y pick one of its four corners.
        var corner = new Vector2(x, y) * 39;

        Assert.Equal(3, BrickTemplates.Corners(brick.GetBricktype_ByName()).Count(point => point != corner));
        // The picture's empty corner is (-39, 39) in the sprite's own space; its turn or flip must
        // carry it to the corner that the collider lacks.
        Assert.True(VectorMath.Same(corner, brick.Node.Child("Sprite_Body").LocalToScreen(new Vector2(-39, 39))));
    }

    [Fact]
    public void EachHitDropsOneColourAtMost()
    {
        var brick = NewBrick(BrickType.NMTriangle_LB, 45);
        brick.ChangeBlock(Tiers, true, 0, true);
        // The hits leave 44, 6, 5, 4, 3 and 2 HP. 6 HP already deserve level 1, but the colour
        // falls by one level a hit: 5, 4, 3, 2, 1, 1. Select is lazy, so the damage happens only
        // while Assert.Equal reads the sequence, and the label can be checked only after that.
        var sprites = new[] { 1, 38, 1, 1, 1, 1 }.Select(attack =>
        {
            brick.Damage(attack);
            return brick.Node.Get<Sprite>("Sprite_Body").SpriteName;
        });

        Assert.Equal(new[] { 5, 4, 3, 2, 1, 1 }.Select(level => $"brick_lock_{level}_1"), sprites);
        Assert.Equal(2, brick.Node.Get<DigitLabel>("Sprite_Body/TextMesh").Value);
    }

    [Theory]
    [InlineData(BrickType.Normal, 0, 3)]
    [InlineData(BrickType.Normal, 3, 3)]
    [InlineData(BrickType.Normal, 5, 4)]
    [InlineData(BrickType.Normal, 1, 1)]
    [InlineData(BrickType.VerticalBomb, 0, 3)]
    [InlineData(BrickType.MoveVertical, 0, 0)]
    [InlineData(BrickType.NMNormal_ND, 5, 0)]
    public void AGivenLevelIsWeighedAgainstTheDeservedOne(BrickType type, int given, int expected)
    {
        // 20 HP deserve level 3. A given 0 takes that level, a lower one such as 1 is kept, and a
        // higher one is capped one above it, so 5 becomes 4. The last two kinds have no level and
        // stay at 0.
        var brick = NewBrick(type, 20);
        brick.ChangeBlock(Tiers, true, given, true);
        Assert.Equal(expected, brick.bricksprite_num);
    }

    [Theory]
    [InlineData(1, new[] { 4, 5, 9, 11, 13, 18, 70, 99 })]
    [InlineData(2, new[] { 2, 5, 9, 11, 13, 18, 70, 99 })]
    [InlineData(7, new[] { 3, 6, 9, 12, 15, 18, 70, 99 })]
    [InlineData(8, new[] { 10, 20, 30, 40, 50, 60, 70, 99 })]
    public void LowerThresholdsAreSpreadDownToZero(int level, int[] expected)
    {
        int[] thresholds = [4, 5, 9, 11, 13, 18, 70, 99];
        // Changes the array in place. Level 7 keeps 18 and spreads 3, 6, 9, 12 and 15 below it;
        // level 8 keeps 70 and spreads 10 to 60; level 1 changes nothing.
        ColorLevels.Respread(thresholds, level);
        Assert.Equal(expected, thresholds);
    }

    [Theory]
    [InlineData(BrickType.TurnChange, false, true)]
    [InlineData(BrickType.TurnChange_NM, true, false)]
    [InlineData(BrickType.TurnChange_Close, false, false)]
    [InlineData(BrickType.TurnChange_NM_Close, true, true)]
    public void AShutterShowsItsPhaseEvenIfItChangedWhileHidden(BrickType type, bool reversed, bool startsOpen)
    {
        var brick = NewBrick(type, setup: new BrickSetup { Reversed = reversed, Active = false });
        var leaf = brick.Node.Child("Sprite_Body/Sprite_Body_D/Sprite_Body_D1");
        // The leaf is narrow, below half its width, while the shutter is open.
        Assert.Equal((startsOpen, startsOpen), (brick.changemode, leaf.LocalScale.X < 0.5f));

        // The phase changes while the node is inactive and cannot animate, so a single step after
        // waking must already show it.
        brick.TurnChange(together_ani: false);
        brick.Node.Active = true;
        Driver.Step();
        Assert.Equal(!startsOpen, leaf.LocalScale.X < 0.5f);

        brick.TurnChange(together_ani: true);
        Driver.Run(1);
        Assert.Equal(startsOpen, leaf.LocalScale.X < 0.5f);
    }

    [Fact]
    public void AReusedBrickKeepsNothingOfItsLastHit()
    {
        var brick = NewBrick(BrickType.Normal, 1);
        brick.Damage(1);
        // The hit has already broken the brick, so the flash and the particles start after its
        // return to the pool, and the next use must clear them.
        brick.PlayDamageEffect_Ison();
        brick.Play_brick_hit();

        Assert.Same(brick, NewBrick(BrickType.Normal, 3));
        Assert.Equal(
            (Vector2.One, 0f), (brick.Node.Child("Sprite_Body").LocalScale, brick.Node.Child("Sprite_Body/Flash").Alpha));
        Assert.False(brick.Node.Get<ParticleSystem>("brick_hit").IsPlaying);
        Assert.Equal((true, false), (brick.PlayDamageEffect_Ison(), brick.PlayDamageEffect_Ison()));
    }

    [Fact]
    public void AWallFromAMapIsVisibleAndAColumnLeavesNoTraceOnTheNextWall()
    {
        var column = NewBrick(BrickType.BlockWall, setup: new BrickSetup { Width = 62, Height = 186 });
        // A height of 186 is three cells of 62 in the map, each 78 on the screen: 3 * 78 / 2 = 117
        // above the centre.
        Assert.Equal(117, column.Node.Get<Collider>().Bounds.Max.Y * 640, 0.01f);
        column.Destroy2();

        var wall = NewBrick(BrickType.BlockWall, setup: new BrickSetup { Width = 1, Height = 1 });
        // A map size of 1 by 1 must still give a full cell, 78 / 2 = 39, with nothing left of the
        // column's height.
        Assert.Equal(39, wall.Node.Get<Collider>().Bounds.Max.Y * 640, 0.01f);
        Assert.Equal(Rect.Around(Vector2.Zero, new Vector2(74)), wall.Node.Get<Sprite>("Sprite_Body").Box);
    }
}
