/*
 * Checks the game's sound from two sides. Two tests play a first turn of the running game on a
 * virtual screen, one with its output recorded to a file and one without a sound device. The third
 * asks Unison directly which copies of a clip join one that has just started.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Quellin.Desktop;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Desktop;

public sealed class SpeakerTests : IDisposable
{
    private const int Audible = short.MaxValue / 50;

    private readonly ScratchFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>The start-up tune is the loudest sound of a first turn, and no other sound may be lost under it.</summary>
    [WindowFact]
    public void TheGamesSoundsReachTheDeviceAtTheirOwnLevelWithoutClipping()
    {
        string settings = _data["alsoft.conf"], recording = _data["out.wav"];
        // The wave driver writes the sound to a file instead of a device, and int16 gives the
        // samples the format that Peak reads.
        File.WriteAllLines(settings, ["[general]", "drivers=wave", "sample-type=int16", "[wave]", $"file={recording}"]);
        using var screen = new VirtualScreen();
        using var player = new WindowPlayer(screen, _data, settings);

        // The file is looked for first, since Peak would throw on a missing one. Play begins only
        // once the tune is heard.
        player.Game.WaitUntil(() => File.Exists(recording) && Peak(recording) > Audible);
        player.PlayFirstTurn();

        player.AssertNothingWentWrong();
        int tune = Peak(Path.Combine(Resources.PackagedFolder, "Audio", "start_sound.wav"), AudioClip.HeaderBytes);
        // The floor allows a tenth of the tune's own level to be lost; the ceiling, 24575 of
        // 32767, leaves room below clipping.
        Assert.InRange(Peak(recording), tune * 0.9, short.MaxValue * 3 / 4);
    }

    [WindowFact]
    public void WithoutASoundDeviceTheGamePlaysOn()
    {
        using var screen = new VirtualScreen();
        using var player = new WindowPlayer(screen, _data);

        player.Game.WaitForLog(_data.Location, "no sound device");
        player.PlayFirstTurn();

        player.AssertNothingWentWrong();
    }

    [Theory]
    [InlineData("Bomb", 0, true)]
    [InlineData("Bomb", 49, true)]
    [InlineData("Bomb", 51, false)]
    [InlineData("Block_X", 0, false)]
    public void ACopyThatStartsWithItsLikeJoinsIt(string clip, int millisecondsLater, bool joins)
    {
        var unison = new Unison();
        // Multiplying before dividing keeps whole ticks: at a frequency of 1,000,000,000, 49 ms is
        // 49,000,000 ticks.
        long at = Stopwatch.GetTimestamp(), later = at + millisecondsLater * Stopwatch.Frequency / 1000;
        unison.Started("Bomb", at, sounding: 7);

        Assert.Equal(joins ? 7 : null, unison.Joins(clip, later));
    }

    /// <summary>The loudest sample so far of a recording that is still being written.</summary>
    private static int Peak(string recording, int headerBytes = 128)
    {
        using var bytes = new MemoryStream();
        // The game may still have the file open for writing, so the share mode must allow that.
        using var file = File.Open(recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        file.Position = headerBytes;
        file.CopyTo(bytes);
        // With no samples yet the peak is 0. The cast to int matters because Math.Abs throws on
        // the short -32768.
        return MemoryMarshal.Cast<byte, short>(bytes.ToArray()).ToArray().DefaultIfEmpty().Max(sample => Math.Abs((int)sample));
    }
}
