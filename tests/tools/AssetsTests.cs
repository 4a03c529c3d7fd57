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
            Assert.Equal((fresh.Length, 0, 0), (packaged.Length, packaged[0], packaged[^1]));

            // The last bit may differ between the maths libraries of two systems.
            Assert.InRange(fresh.Zip(packaged, (a, b) => Math.Abs(a - b)).Max(), 0, 1);
        });
    }

    private static byte[] Packaged(string path) => File.ReadAllBytes(Path.Combine(Resources.PackagedFolder, path));

    private static short[] Samples(byte[] wav) => MemoryMarshal.Cast<byte, short>(wav.AsSpan(44)).ToArray();
}
