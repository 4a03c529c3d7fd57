namespace Quellin.Platform;

/// <summary>A packaged sound: a 16-bit mono WAV file at <see cref="SampleRate"/> with the plain 44-byte header.</summary>
public sealed class AudioClip(string name, byte[] wav)
{
    public const int SampleRate = 44100;
    public const int HeaderBytes = 44;

    public string Name => name;
    public byte[] Wav => wav;

    /// <summary>In seconds.</summary>
    public float Length => Math.Max(0, wav.Length - HeaderBytes) / (2f * SampleRate);
}
