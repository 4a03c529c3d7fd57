namespace Quellin.Core;

/// <summary>Plays the sound effects and keeps the player's two sound switches.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    public const string ClipFolder = "Audio";

    private const string MusicKey = "MusicOn", EffectKey = "EffectOn";
    private const int HitSources = 30;

    /// <summary>One source for each kind, so that a kind sounds at most once at a time.</summary>
    private readonly Dictionary<EffectType, AudioSource> effects2 = [];

    /// <summary>The sources that all hit sounds share.</summary>
    private readonly List<AudioSource> hiteffects = [];
    private readonly Dictionary<EffectType, AudioClip> hit_clips = [];
    private readonly ThrottleWindow _brickWindow = new(), _itemWindow = new();
    private bool musicOn, effectOn, initialized;

    /// <summary>Each name is also that of a clip in "Audio". The hit sounds stand behind <see cref="Count"/>.</summary>
    public enum EffectType
    {
        None = 0,
        clear = 1,
        lose = 2,
        sound_ball_collect = 3,
        sound_brick_missileplus = 4,
        sound_bricks_turn = 5,
        sound_btn_cancel = 6,
        sound_btn_nomal = 7,
        sound_popup = 8,
        sound_reward = 9,
        sound_warning = 10,
        sound_shop_ball_sell = 11,
        Count = 12,
        sound_brick_hit = 13,
        sound_Item_xy = 14,
    }

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        foreach (var type in Enum.GetValues<EffectType>())
        {
            if (ResourceManager.Load<AudioClip>(ClipFolder, type.ToString()) is not { } clip)
            {
                continue;
            }

            if (type > EffectType.Count)
            {
                hit_clips[type] = clip;
            }
            else
            {
                effects2[type] = new AudioSource { Clip = clip };
            }
        }

        hiteffects.AddRange(Enumerable.Range(0, HitSources).Select(_ => new AudioSource()));
        initialized = true;
    }

    public bool IsInitialized() => initialized;

    /// <summary>The game has no music; the switch is only stored and shown.</summary>
    public bool IsMusicOn() => musicOn;

    public bool IsEffectOn() => effectOn;

    /// <summary>The player's one sound switch: music and effects together.</summary>
    public void SwitchAll(bool on)
    {
        if (on)
        {
            TurnMusicOn();
            TurnEffectOn();
        }
        else
        {
            TurnMusicOff();
            TurnEffectOff();
        }
    }

    public void TurnMusicOn() => Switch(ref musicOn, MusicKey, true);

    public void TurnMusicOff() => Switch(ref musicOn, MusicKey, false);

    public void TurnEffectOn() => Switch(ref effectOn, EffectKey, true);

    public void TurnEffectOff()
    {
        Switch(ref effectOn, EffectKey, false);
        foreach (var source in effects2.Values)
        {
            source.Stop();
        }
    }

    /// <summary>Plays an effect from its start. False without a clip, and for a second request in the same frame.</summary>
    public bool PlayEffect(EffectType type)
    {
        if (!initialized || !effectOn)
        {
            return initialized;
        }

        if (!effects2.TryGetValue(type, out var source) || source is { IsPlaying: true, Time: 0 })
        {
            return false;
        }

        source.Play();
        return true;
    }

    /// <summary>
    /// Plays a hit sound and drops its like for <paramref name="delay"/> seconds of game time, so that a volley does not stack
    /// dozens of copies. False without a clip, and for a dropped sound.
    /// </summary>
    public bool PlayEffect_ver2(EffectType type, float delay)
    {
        if (!initialized || !effectOn)
        {
            return initialized;
        }

        var window = type == EffectType.sound_Item_xy ? _itemWindow : _brickWindow;
        if (window.IsOpen || !hit_clips.TryGetValue(type, out var clip))
        {
            return false;
        }

        if (hiteffects.Find(source => !source.IsPlaying) is { } free)
        {
            free.Clip = clip;
            free.Play();
            window.Open(delay);
        }

        return true;
    }

    protected override void OnCreate()
    {
        musicOn = World.Preferences.GetInt(MusicKey, 1) != 0;
        effectOn = World.Preferences.GetInt(EffectKey, 1) != 0;
    }

    protected override void OnFrame()
    {
        _brickWindow.Age(World.Time.Delta);
        _itemWindow.Age(World.Time.Delta);
    }

    private void Switch(ref bool flag, string key, bool on)
    {
        if (initialized)
        {
            flag = on;
            World.Preferences.SetInt(key, on ? 1 : 0);
        }
    }
}
