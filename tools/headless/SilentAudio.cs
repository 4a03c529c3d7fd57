namespace Quellin.Tools.Headless;

/// <summary>A loudspeaker that only counts what would have been heard.</summary>
public sealed class SilentAudio : IAudioDevice
{
    /// <summary>How often each clip was played aloud, by its name.</summary>
    public Dictionary<string, int> Heard { get; } = [];

    public int Stops { get; private set; }

    public int Play(AudioClip clip, float volume)
    {
        if (volume > 0)
        {
            Heard[clip.Name] = Heard.GetValueOrDefault(clip.Name) + 1;
        }

        return 0;
    }

    public void Stop(int sounding) => Stops++;
}
