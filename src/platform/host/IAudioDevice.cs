namespace Quellin.Platform;

/// <summary>The loudspeaker.</summary>
public interface IAudioDevice
{
    /// <summary>Starts the clip and returns the number by which <see cref="Stop"/> knows this sounding.</summary>
    int Play(AudioClip clip, float volume);

    /// <summary>Ends a sounding; one that is over already is ignored.</summary>
    void Stop(int sounding);
}
