/*
 * Checks when the sound manager lets an effect through: once a frame for PlayEffect, and after a
 * given interval of game time for PlayEffect_ver2. Each test opens a game, initializes the
 * singleton and compares return values with the sounds the headless audio heard. The launch is
 * shared within a test, so a setting saved by one game is found by the next.
 */
using Quellin.Core;
using Quellin.Tools.Headless;
using static Quellin.Core.SoundManager;

namespace Quellin.Tests.Core;

public sealed class SoundManagerTests
{
    private readonly Launch _device = new();

    private static SoundManager Sound => SoundManager.Instance;

    [Fact]
    public void EveryEffectSoundsOnceAFrame()
    {
        using var game = _device.Empty();
        var effects = Enum.GetValues<EffectType>().Where(type => type is > EffectType.None and < EffectType.Count).ToList();
        // Before Initialize nothing plays, and the call says so by returning false.
        Assert.False(Sound.PlayEffect(EffectType.clear));

        Sound.Initialize();
        Assert.All(effects, type => Assert.Equal((true, false), (Sound.PlayEffect(type), Sound.PlayEffect(type))));
        game.Step();
        Assert.All(effects, type => Assert.True(Sound.PlayEffect(type)));

        // One sound for each of the two frames; the refused second call is not heard.
        Assert.All(effects, type => Assert.Equal(2, game.Audio.Heard[type.ToString()]));
        Assert.False(Sound.PlayEffect(EffectType.Count));
    }

    [Theory]
    [InlineData(1, 12, 6)]
    [InlineData(1.5f, 20, 9)]
    [InlineData(0, 1, 1)]
    public void ASecondOfConstantHitsIsThinnedOutInGameTime(float timeScale, int brickSounds, int itemSounds)
    {
        using var game = _device.Empty();
        Sound.Initialize();
        game.World.Time.Scale = timeScale;
        // With frames of 1/60 second, 0.07 s takes 5 frames and 0.16 s takes 10, giving 12 and 6
        // sounds. At scale 1.5 they take 3 and 7 frames, giving 20 and 9. At scale 0 no game time
        // passes, so only the first is heard.
        for (int frame = 0; frame < 60; frame++, game.Step())
        {
            Sound.PlayEffect_ver2(EffectType.sound_brick_hit, 0.07f);
            Sound.PlayEffect_ver2(EffectType.sound_Item_xy, 0.16f);
        }

        Assert.Equal((brickSounds, itemSounds), (game.Audio.Heard["sound_brick_hit"], game.Audio.Heard["sound_Item_xy"]));
    }

    [Fact]
    public void SwitchingOffStopsEffectsButNotHitsAndIsRemembered()
    {
        using (var first = _device.Empty())
        {
            Sound.Initialize();
            Sound.PlayEffect(EffectType.sound_popup);
            Sound.PlayEffect_ver2(EffectType.sound_brick_hit, 0.07f);
            Sound.TurnEffectOff();
            Assert.Equal(1, first.Audio.Stops);
        }

        using var game = _device.Empty();
        // Switched on before Initialize, which then brings back the saved "off"; the other order
        // would overwrite it.
        Sound.TurnEffectOn();
        Sound.Initialize();
        Assert.Equal((false, true), (Sound.IsEffectOn(), Sound.IsMusicOn()));
        // While effects are off the calls still return true, so the result does not tell whether
        // anything was heard.
        Assert.True(Sound.PlayEffect(EffectType.clear) && Sound.PlayEffect_ver2(EffectType.sound_brick_hit, 0.07f));
        Assert.Empty(game.Audio.Heard);
    }
}
