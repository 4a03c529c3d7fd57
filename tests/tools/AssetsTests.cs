/*
 * Checks that the packaged text table and sounds match what the tools generate now, and that the
 * sounds keep their loudness rules. Samples turns WAV bytes into numbers for both sound tests.
 */
using System.Runtime.InteropServices;
using Quellin.Tools;

namespace Quellin.Tests.Tools;

public sealed class AssetsTests
{
    [Fact]
    public void ThePackagedTextTableIsUpToDate() => Assert.Equal(StringTableBuilder.Build(), Packaged("Table/String.bytes"));

    [Fact]
    public void ThePackagedSoundsAreUpToDateAndStartAndEndInSilence()
    {
        Assert.All(SoundBank.Render(), sound =>
        {
            short[] fresh = Samples(sound.Wav), packaged = Samples(Packaged($"Audio/{sound.Name}.wav"));
            // The lengths must be compared first, since Zip stops at the shorter clip and would
            // hide a missing end.
            Assert.Equal((fresh.Length, 0, 0), (packaged.Length, packaged[0], packaged[^1]));

            // The last bit may differ between the maths libraries of two systems.
            Assert.InRange(fresh.Zip(packaged, (a, b) => Math.Abs(a - b)).Max(), 0, 1);
        });
    }

    [Fact]
    public void ThePackagedSoundsAreLoudWithoutClippingAndTheHitsSitBelowTheRewards()
    {
        var peaks = Directory.GetFiles(Path.Combine(Resources.PackagedFolder, "Audio"), "*.wav").ToDictionary(
            file => Path.GetFileNameWithoutExtension(file), file => Samples(File.ReadAllBytes(file)).Max(sample => Math.Abs((int)sample)));
        double Decibels(string clip) => 20 * Math.Log10(peaks[clip] / (double)short.MaxValue);

        Assert.All(peaks, peak => Assert.InRange(peak.Value, short.MaxValue / 10, short.MaxValue - 1));
        Assert.InRange(peaks.Keys.Max(Decibels), -4, -2);
        string[] hits = ["sound_brick_hit", "sound_Item_xy"], rewards = ["sound_reward", "clear"];
        // The loudest hit must stay 3 dB below the quietest reward: with both rewards at -3 the
        // limit is -6, and a hit at -10 passes.
        Assert.InRange(hits.Max(Decibels), -60, rewards.Min(Decibels) - 3);
    }

    private static byte[] Packaged(string path) => File.ReadAllBytes(Path.Combine(Resources.PackagedFolder, path));

    /// <summary>
    /// Skips a 44-byte header and reads the rest as 16-bit samples in the machine's byte order.
    /// </summary>
    private static short[] Samples(byte[] wav) => MemoryMarshal.Cast<byte, short>(wav.AsSpan(44)).ToArray();
}
