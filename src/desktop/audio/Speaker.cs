using Microsoft.Xna.Framework.Audio;

namespace Quellin.Desktop;

/// <summary>The machine's sound device. Without one, every sound is over before it starts. It closes with the window.</summary>
internal sealed class Speaker : IAudioDevice
{
    /// <summary>More sounds than this at once are noise; the oldest gives way.</summary>
    private const int MostVoices = 32;

    private readonly Dictionary<string, SoundEffect> _effects = [];
    private readonly List<(int Sounding, SoundEffectInstance Voice)> _voices = [];
    private int _lastSounding;

    public Speaker()
    {
        try
        {
            SoundEffect.Initialize();
            IsPresent = true;
        }
        catch (NoAudioHardwareException)
        {
            IsPresent = false;
        }
    }

    public bool IsPresent { get; }

    public int Play(AudioClip clip, float volume)
    {
        _lastSounding++;
        if (IsPresent && clip.Length > 0)
        {
            MakeRoom();
            var voice = EffectOf(clip).CreateInstance();
            voice.Volume = Math.Clamp(volume, 0, 1);
            voice.Play();
            _voices.Add((_lastSounding, voice));
        }

        return _lastSounding;
    }

    public void Stop(int sounding) => _voices.Find(entry => entry.Sounding == sounding).Voice?.Stop();

    private void MakeRoom()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].Voice.State == SoundState.Stopped || (i == 0 && _voices.Count == MostVoices))
            {
                _voices[i].Voice.Dispose();
                _voices.RemoveAt(i);
            }
        }
    }

    private SoundEffect EffectOf(AudioClip clip)
    {
        if (!_effects.TryGetValue(clip.Name, out var effect))
        {
            _effects[clip.Name] = effect = SoundEffect.FromStream(new MemoryStream(clip.Wav));
        }

        return effect;
    }
}
