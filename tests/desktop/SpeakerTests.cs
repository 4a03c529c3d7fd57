using System.Runtime.InteropServices;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Desktop;

public sealed class SpeakerTests : IDisposable
{
    private const int Audible = short.MaxValue / 50;

    private readonly ScratchFolder _data = new();

    public void Dispose() => _data.Dispose();

    [WindowFact]
    public void TheGamesSoundsReachTheDeviceWithoutClipping()
    {
        string settings = _data["alsoft.conf"], recording = _data["out.wav"];
        File.WriteAllLines(settings, ["[general]", "drivers=wave", "sample-type=int16", "[wave]", $"file={recording}"]);
        using var screen = new VirtualScreen();
        using var player = new WindowPlayer(screen, _data, settings);

        player.Game.WaitUntil(() => File.Exists(recording) && Peak(recording) > Audible);
        player.PlayFirstTurn();

        player.AssertNothingWentWrong();
        Assert.InRange(Peak(recording), Audible, short.MaxValue * 3 / 4);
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

    /// <summary>The loudest sample so far of a recording that is still being written.</summary>
    private static int Peak(string recording)
    {
        const int BeyondHeader = 128;
        using var bytes = new MemoryStream();
        using var file = File.Open(recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        file.Position = BeyondHeader;
        file.CopyTo(bytes);
        return MemoryMarshal.Cast<byte, short>(bytes.ToArray()).ToArray().DefaultIfEmpty().Max(sample => Math.Abs((int)sample));
    }
}
