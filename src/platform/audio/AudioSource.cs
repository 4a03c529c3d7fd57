namespace Quellin.Platform;

/// <summary>
/// One voice that plays one clip at a time. Whether it still plays is reckoned from the frame clock, not asked of the
/// device, so a run is the same with and without sound.
/// </summary>
public sealed class AudioSource
{
    private readonly World _world = World.Current;
    private int? _sounding;
    private double _startedAt;

    public AudioClip? Clip { get; set; }

    /// <summary>From 0 to 1; it takes effect at the next <see cref="Play"/>.</summary>
    public float Volume { get; set; } = 1;

    public bool IsPlaying => _sounding is not null && Elapsed < Clip?.Length;

    /// <summary>Seconds into the clip: 0 in the frame in which it was started.</summary>
    public float Time => IsPlaying ? Elapsed : 0;

    private float Elapsed => (float)(_world.Time.RealNow - _startedAt);

    /// <summary>Plays the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null)
        {
            _startedAt = _world.Time.RealNow;
            _sounding = _world.Audio.Play(Clip, Volume);
        }
    }

    public void Stop()
    {
        if (_sounding is { } sounding)
        {
            _world.Audio.Stop(sounding);
            _sounding = null;
        }
    }
}
