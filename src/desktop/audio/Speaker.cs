using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Quellin.Desktop;

/// <summary>The machine's sound device. Without one, every sound is over before it starts. It closes with the window.</summary>
internal sealed class Speaker : IAudioDevice
{
    /// <summary>More sounds than this at once are noise; the oldest gives way.</summary>
    private const int MostVoices = 32;

    private readonly Dictionary<string, SoundEffect> _effects = [];
    private readonly List<(int Sounding, SoundEffectInstance Voice)> _voices = [];
    private readonly Unison _unison = new();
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
        if (!IsPresent || clip.Length == 0)
        {
            return _lastSounding;
        }

        // A copy that joins owns no voice, so that stopping it leaves the one that sounds for both. A source that starts its clip
        // again has stopped the voice first, and gets a new one.
        long now = Stopwatch.GetTimestamp();
        volume = Math.Clamp(volume, 0, 1);
        if (_unison.Joins(clip.Name, now) is { } joined && VoiceOf(joined) is { State: SoundState.Playing } sounding)
        {
            sounding.Volume = Math.Max(sounding.Volume, volume);
            return _lastSounding;
        }

        MakeRoom();
        var voice = EffectOf(clip).CreateInstance();
        voice.Volume = volume;
        voice.Play();
        _voices.Add((_lastSounding, voice));
        _unison.Started(clip.Name, now, _lastSounding);
        return _lastSounding;
    }

    public void Stop(int sounding) => VoiceOf(sounding)?.Stop();

    private SoundEffectInstance? VoiceOf(int sounding) => _voices.Find(entry => entry.Sounding == sounding).Voice;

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
            // OpenAL pans a mono sound to the centre, which costs it 4.5 dB; the same wave on both sides reaches the device
            // at the level at which the clip was made.
            var mono = MemoryMarshal.Cast<byte, short>(clip.Wav.AsSpan(AudioClip.HeaderBytes));
            var stereo = new short[2 * mono.Length];
            for (int i = 0; i < mono.Length; i++)
            {
                stereo[2 * i] = stereo[2 * i + 1] = mono[i];
            }

            _effects[clip.Name] = effect =
                new SoundEffect(MemoryMarshal.AsBytes(stereo.AsSpan()).ToArray(), AudioClip.SampleRate, AudioChannels.Stereo);
        }

        return effect;
    }
}
