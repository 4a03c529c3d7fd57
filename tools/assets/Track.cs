namespace Quellin.Tools;

/// <summary>A sound being mixed from notes and filtered noise. Times are in seconds.</summary>
internal sealed class Track(double seconds)
{
    private const int Rate = AudioClip.SampleRate;

    /// <summary>A note has fallen by 60 dB at the end of its length.</summary>
    private const double DecayExponent = 6.9;
    private const double GlideSeconds = 0.03;
    private const double FadeOutSeconds = 0.02;

    private readonly double[] _samples = new double[(int)(seconds * Rate)];

    /// <summary>Adds a note, which glides to its pitch from <paramref name="bend"/> times that pitch.</summary>
    public Track Note(Timbre timbre, double at, double pitch, double length, double level = 1, double bend = 1)
    {
        double phase = 0;
        return Mix(at, length, t =>
        {
            phase += Math.Tau * pitch * Math.Pow(bend, Math.Exp(-t / GlideSeconds)) / Rate;
            double age = DecayExponent * Math.Max(0, t - timbre.Attack) / length;
            double sum = timbre.Overtones.Sum(o => o.Level * Math.Exp(-age * o.Damping) * Math.Sin(phase * o.Ratio));
            return level * Ramp(t / timbre.Attack) * sum;
        });
    }

    /// <summary>Adds notes one after another, <paramref name="step"/> apart.</summary>
    public Track Run(Timbre timbre, double at, double step, double[] pitches, double length, double level = 1)
    {
        foreach (var (i, pitch) in pitches.Index())
        {
            Note(timbre, at + i * step, pitch, length, level);
        }

        return this;
    }

    /// <summary>Adds a breath of noise that sweeps between two frequencies, loudest after <paramref name="swell"/>.</summary>
    public Track Air(double at, double length, double from, double to, double swell, double level = 1)
    {
        var random = new Random(1);
        double low = 0, band = 0, smooth = 0;
        return Mix(at, length, t =>
        {
            // A state-variable band-pass, then a low-pass that takes the hiss off its upper slope.
            double tuning = 2 * Math.Sin(Math.PI * from * Math.Pow(to / from, t / length) / Rate);
            low += tuning * band;
            band += tuning * (random.NextDouble() * 2 - 1 - low - 0.6 * band);
            smooth += tuning * (band - smooth);

            // A narrower band lets less through, so the level is evened out over the sweep.
            double fall = 1 - Math.Max(0, t - swell) / (length - swell);
            return level * smooth / Math.Sqrt(tuning) * Ramp(t / swell) * fall * fall * fall;
        });
    }

    /// <summary>Adds a few quiet, uneven reflections, so that a longer sound does not stand dry.</summary>
    public Track InRoom()
    {
        double[] dry = [.. _samples];
        foreach (var (delay, level) in new[] { (0.043, 0.16), (0.097, 0.12), (0.163, 0.08), (0.251, 0.04) })
        {
            for (int offset = (int)(delay * Rate), i = offset; i < _samples.Length; i++)
            {
                _samples[i] += level * dry[i - offset];
            }
        }

        return this;
    }

    /// <summary>The WAV file, with its loudest sample at <paramref name="peak"/> dB of full scale (0 is full scale).</summary>
    public byte[] ToWav(double peak)
    {
        const short Pcm = 1, Channels = 1, SampleBytes = sizeof(short);
        const int FormatBytes = 16, HeaderRestBytes = 36;

        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(HeaderRestBytes + _samples.Length * SampleBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(Rate);
        writer.Write(Rate * SampleBytes);
        writer.Write(SampleBytes);
        writer.Write((short)(8 * SampleBytes));
        writer.Write("data"u8);
        writer.Write(_samples.Length * SampleBytes);

        double gain = Math.Pow(10, peak / 20) * short.MaxValue / _samples.Max(Math.Abs);
        foreach (var (i, sample) in _samples.Index())
        {
            writer.Write((short)Math.Round(sample * gain * FadeOut(i, _samples.Length)));
        }

        return stream.ToArray();
    }

    private Track Mix(double at, double length, Func<double, double> sampleAt)
    {
        int start = (int)(at * Rate), count = (int)(length * Rate);
        for (int i = 0; i < count && start + i < _samples.Length; i++)
        {
            _samples[start + i] += sampleAt((double)i / Rate) * FadeOut(i, count);
        }

        return this;
    }

    private static double FadeOut(int sample, int count) => Ramp((count - 1 - sample) / (FadeOutSeconds * Rate));

    /// <summary>Rises from 0 to 1 without a corner, which would be heard as a click.</summary>
    private static double Ramp(double x) => x >= 1 ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * x);
}
