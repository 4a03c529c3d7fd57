using Quellin.Core;

namespace Quellin.Units;

/// <summary>A template's own sound, a clip in "Audio". Every use of a copy plays it, while sound effects are on.</summary>
public sealed class EffectSound(string clipName, float volume = 1) : Component
{
    private readonly AudioSource _source =
        new() { Clip = ResourceManager.Load<AudioClip>(SoundManager.ClipFolder, clipName), Volume = volume };
    private bool _isDue;

    public bool PlaysOnActivate { get; init; }

    protected override StepPhase Phase => PlaysOnActivate ? StepPhase.Motion : StepPhase.None;

    public void Play()
    {
        if (SoundManager.Instance.IsEffectOn())
        {
            _source.Play();
        }
    }

    // Not played here, because a pool has each new copy active for an instant.
    protected override void OnActivate() => _isDue = true;

    protected override void OnFrame()
    {
        if (_isDue)
        {
            _isDue = false;
            Play();
        }
    }
}
