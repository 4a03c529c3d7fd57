/*
 * Starts the editor on a virtual screen, types a map number, saves by mouse and waits for the
 * map's file, while a windowless twin of the editor tells where the controls stand.
 */
using Quellin.Desktop;
using Quellin.Editor;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Desktop;

[Trait("Category", "Published")]
public sealed class WindowInputTests : IDisposable
{
    private readonly ScratchFolder _data = new();

    public void Dispose() => _data.Dispose();

    [WindowFact]
    public void ClicksShorterThanAFrameAndKeysReachALetterboxedWindow()
    {
        // With a summary there, the editor does not start by copying every packaged map.
        Directory.CreateDirectory(_data[FolderMapServer.Folder]);
        File.WriteAllText(_data[$"{FolderMapServer.Folder}/{SummaryBuilder.FileName}"], "");
        using var twin = Launch.ForEditor().InEditor();
        using var screen = new VirtualScreen();
        using var editor = new RunningProgram(screen, ["--editor", "--data-dir", _data.Location]);

        editor.WaitForLog(_data.Location, WorldWindow.ReadyMessage);
        // The picture does not fill this shape, so a click lands only if the bars beside it are
        // reckoned with.
        editor.Resize(900, 1000);
        editor.ClickBetweenFrames(twin.Find("m_inputfield")!.LocalToScreen(default), twin.World.ScreenSize);
        // BackSpace takes the 8 away again, which leaves 73, the name of the file awaited below.
        editor.Press("7", "8", "BackSpace", "3", "Return");
        editor.ClickBetweenFrames(twin.Find("BtnSave")!.LocalToScreen(default), twin.World.ScreenSize);

        editor.WaitUntil(() => File.Exists(_data[$"{FolderMapServer.Folder}/73.txt"]));
    }
}
