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
        using var game = new RunningProgram(screen, ["--data-dir", _data.Location], settings);

        game.WaitUntil(() => File.Exists(recording) && Peak(recording) > Audible);
        PlayTheFirstStage(game);

        Assert.InRange(Peak(recording), Audible, short.MaxValue * 3 / 4);
    }

    [WindowFact]
    public void WithoutASoundDeviceTheGamePlaysOn()
    {
        using var screen = new VirtualScreen();
        using var game = new RunningProgram(screen, ["--data-dir", _data.Location]);

        game.WaitForLog(_data.Location, "no sound device");
        PlayTheFirstStage(game);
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

    private void PlayTheFirstStage(RunningProgram game)
    {
        game.WaitUntil(() => File.Exists(_data[Preferences.FileName]));

        // Long enough for a new player's first stage to drop in, and for a volley to hit it.
        for (var shot = 0; shot < 16; shot++)
        {
            Thread.Sleep(500);
            game.ClickBetweenFrames(new(60, 0), World.PortraitScreen);
        }

        Assert.True(game.IsRunning);
        Assert.DoesNotMatch("Error:|Cannot draw", RunningProgram.ReadLog(_data.Location));
    }
}
