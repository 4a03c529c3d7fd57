/*
 * Tests the visual effects that the factory and the object pools hand out: their sounds,
 * lifetimes, shapes and colours. An effect gives itself back to its pool when it ends, so the
 * tests let the Driver run and then look at whether the node is active or the container empty. The
 * last test plays hits, wall glows and sweeps together and requires that a warmed-up frame
 * allocates no memory.
 */
using Quellin.Core;
using Quellin.Units;

namespace Quellin.Tests.Units;

public sealed class EffectTests : UnitFixture
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each starts with this pool filled.
    /// </summary>
    public EffectTests() => Factory.CreatePool3();

    [Theory]
    [InlineData("ingame_fx_start", "ingame_fx_start")]
    [InlineData("Block_3bomb", "Block_3bomb")]
    [InlineData("Block_X", "Block_X")]
    [InlineData("Block_Y", "Block_Y")]
    [InlineData("Bomb", "Bomb")]
    [InlineData("item_whole_atk", "item_whole_atk")]
    [InlineData("item_turncancel", "item_turncancel")]
    [InlineData("item_missileplus", "sound_brick_missileplus")]
    [InlineData("Star_01_Anim_03", "star")]
    public void AnEffectSoundsOnEveryUseWhileEffectsAreOnAndGivesItselfBack(string name, string clip)
    {
        // Filling the pool creates effects too, and those must stay silent until they are used.
        Driver.Step();
        Assert.Empty(Driver.Audio.Heard);

        Use();
        Use();
        SoundManager.Instance.TurnEffectOff();
        Use();
        // Three uses but two sounds, as the last one came after the effects were turned off.
        Assert.Equal(2, Heard(clip));

        void Use()
        {
            // Looks in the item pool first; a name that it cannot supply gives null and is taken
            // from the general pool.
            var effect =
                ObjectPoolManager_Effect_Item.Instance.GetObject(UnitTemplates.EffectFolder, name, default, true, Container)
                ?? ObjectPoolManager.Instance.GetObject(UnitTemplates.EffectFolder, name, default, true, Container)!;
            effect.TryGet<ClipEffect>()?.CheckSound();
            Driver.RunUntil(() => Container.Children.Count == 0, withinSeconds: 2);
        }
    }

    [Fact]
    public void NeitherAnEarlierUseNorAPauseShortensAnEffect()
    {
        var blast = Factory.CreateNonVisualEffect_Item("Bomb", default, true, null)!;
        Driver.Run(0.5f);
        blast.Destroy();
        // The repeated Destroy must do no harm: the next request still gets this same blast.
        blast.Destroy();

        Assert.Same(blast, Factory.CreateNonVisualEffect_Item("Bomb", default, true, null));
        // Only this half second may count towards the end of the blast. Neither the half second of
        // its first use nor the second spent at time scale zero may shorten it.
        Driver.Run(0.5f);
        Driver.World.Time.Scale = 0;
        Driver.Run(1);
        Assert.True(blast.Node.Active);
    }

    [Fact]
    public void ALoopingEffectRunsUntilItIsStopped()
    {
        var fountain = new ParticleSystem { SpriteName = "fx_spark", Loops = true, Duration = 0.5f, Lifetime = 0.5f };
        var effect = Driver.World.Scenes.Add(new Node("Fountain").With(fountain, new VisualEffect(), new PooledObject()));
        Driver.Run(3);
        effect.Get<VisualEffect>().Stop();
        Driver.Run(0.9f);
        Assert.True(effect.Active);

        // The effect is still active 0.9 s after the first Stop and gone after 1.1 s, so a second
        // Stop must not start the wait again.
        effect.Get<VisualEffect>().Stop();
        Driver.Run(0.2f);
        Assert.False(effect.Active);
    }

    [Theory]
    [InlineData(false, 900, 119, 200)]
    [InlineData(false, 798, 200, 200)]
    [InlineData(false, 245, 200, 120)]
    [InlineData(true, 300, 200, 77)]
    [InlineData(true, -300, 77, 200)]
    [InlineData(true, 150, 200, 200)]
    public void AWallGlowIsCutShortNearTheEndOfItsWall(bool onTop, float along, float top, float bottom)
    {
        var glow = Factory.CreateNonVisualEffect_Effect("fx_wall_hit", default, true, null)!;
        (onTop ? glow.HitTopWall : (Action<float>)glow.HitRightWall)(along);
        // Either half is 200 long and is cut to the distance from the hit to the wall's end. The
        // right wall's cases fit ends at 1019 and 125: a hit at 900 leaves 119, one at 245 leaves
        // 120. The top wall ends at 377 on both sides, so 300 leaves 77.
        Assert.Equal((top, bottom), (glow.Node.Get<Sprite>("img_top").Height, glow.Node.Get<Sprite>("img_bottom").Height));
    }

    [Fact]
    public void ABurstTakesItsBricksColourAndShapeAndShowsItsPoints()
    {
        Factory.CreatePool4();
        var burst = Factory.CreatePooledObject_Effect_Item("bricks_hit_02", default, true, Container)!;
        var (square, triangle) = (burst.Node.Child("bricks_clear_0"), burst.Node.Child("bricks_clear_1"));
        var pieces = triangle.Get<ParticleSystem>();

        burst.Set_bricks_hit_02_OnOff(Burst.Neither);
        Assert.Equal((false, false), (square.Active, triangle.Active));
        burst.Set_bricks_hit_02_OnOff(Burst.Triangle);
        // Switching on the square leaves the triangle on; only Neither turned both off.
        burst.Set_bricks_hit_02_OnOff(Burst.Square);
        Assert.Equal((true, true), (square.Active, triangle.Active));

        burst.Set_bricks_hit_02(Burst.Triangle, 4);
        burst.Set_bricks_hit_02(Burst.Triangle, 9);
        Assert.Equal(Color.Rgb(0, 255, 242), pieces.Color);
        burst.Set_bricks_hit_02_1(Burst.Triangle);
        Assert.Equal(Color.Rgb(255, 100, 0), pieces.Color);

        burst.Set_bricks_hit_02_Set2(Burst.Triangle, BrickShape.LacksBottomRight);
        Assert.Equal((new Vector2(-10, 10), 90f, 180f), (triangle.LocalPosition, pieces.StartRotation, pieces.ShapeRotation));
        // Set on the same burst, so the position and both rotations of the opposite shape must all
        // be overwritten.
        burst.Set_bricks_hit_02_Set2(Burst.Triangle, BrickShape.LacksTopLeft);
        Assert.Equal((new Vector2(5, -5), -90f, 0f), (triangle.LocalPosition, pieces.StartRotation, pieces.ShapeRotation));

        burst.ChangeScoreImage(120);
        Assert.Equal("+120", burst.Node.Get<DigitLabel>("Label_score").Text);
    }

    [Fact]
    public void HitsWallGlowsAndSweepsAllocateNothing()
    {
        Factory.CreatePool4();
        var (brick, item) = (NewBrick(BrickType.Normal, 5000), NewItem(ItemType.HorizontalDamage));
        // The brick must outlive the test: 180 frames of 20 damage take 3600 of its 5000 HP. The
        // measured frames bring it from 3800 to 1400 and thus cross four thresholds, so changes of
        // colour are measured too.
        brick.ChangeBlock([600, 1200, 1800, 2400, 3000, 3600, 4200, 5000], true, 0, true);
        // Warms up first, so that one-time costs such as compiling methods and filling pools fall
        // outside the measurement.
        Play(frames: 60);

        // Counts this thread's allocations only, so work on other threads does not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(frames: 120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Play(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                brick.Damage(20);
                brick.PlayDamageEffect_Ison();
                brick.Set_brick_hit();
                brick.Play_brick_hit();
                item.CheckPlayEffect_X();
                item.PlayEffect();
                Factory.CreateNonVisualEffect_Effect("fx_wall_hit", default, true, Container)!.HitLeftWall(i);
                Driver.World.Step();
            }
        }
    }
}
