using System.Diagnostics;
using Quellin.Desktop;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Desktop;

public sealed class ProgramTests : IDisposable
{
    private readonly ScratchFolder _data = new();

    private string[] InScratch => ["--data-dir", _data.Location];

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData("--version", "1.0.0")]
    [InlineData("--help", "--data-dir <DIR>")]
    public void QuestionsAreAnsweredWithoutADisplay(string option, string answer)
    {
        using var program = new RunningProgram(null, [option]);
        var (code, output, errors) = program.WaitForExit();

        Assert.Equal((0, ""), (code, errors));
        Assert.Contains(answer, output);
    }

    [Theory]
    [InlineData("--fly", "--fly")]
    [InlineData("--seed many", "many")]
    [InlineData("--data-dir", "--data-dir")]
    public void ABadCommandLineIsRefused(string line, string culprit) => AssertRefused(null, line.Split(' '), culprit);

    [Fact]
    public void ADataFolderThatCannotBeWrittenIsRefused()
    {
        File.WriteAllText(_data["file"], "");
        AssertRefused(null, ["--data-dir", _data["file/inside"]], "cannot be written");
    }

    [Fact]
    public void ACopyWithoutItsResourcesSaysSo()
    {
        Directory.CreateDirectory(_data["copy"]);
        foreach (var file in new DirectoryInfo(AppContext.BaseDirectory).GetFiles())
        {
            file.CopyTo(_data[$"copy/{file.Name}"]);
        }

        var start = new ProcessStartInfo("dotnet", [_data["copy/Quellin.dll"], .. InScratch]) { RedirectStandardError = true };
        start.Environment[ErrorBox.UnattendedVariable] = "1";
        using var program = Process.Start(start)!;
        string errors = program.StandardError.ReadToEnd();
        program.WaitForExit();

        Assert.Equal(1, program.ExitCode);
        Assert.Contains("files are missing", Assert.Single(errors.TrimEnd().Split('\n')));
    }

    [WindowFact]
    public void WithoutADisplayItSaysSo() => AssertRefused(null, InScratch, "no display");

    [WindowFact]
    public void OneGameOwnsADataFolderUntilItDies()
    {
        using var screen = new VirtualScreen();
        using (var first = new RunningProgram(screen, InScratch))
        {
            Assert.Equal(("Quellin", (540, 960)), (first.Title, first.Size));
            AssertRefused(screen, InScratch, "already using");
            Assert.True(first.IsRunning);
        }

        using var next = new RunningProgram(screen, InScratch);
        Assert.Equal("Quellin", next.Title);
    }

    [WindowFact]
    public void ARefusedGameShowsWhyInABoxOfTheSystemsOwnUntilThePlayerClosesIt()
    {
        using var screen = new VirtualScreen();
        using var first = new RunningProgram(screen, InScratch);
        Assert.Equal("Quellin", first.Title);
        var before = Visible();

        using var second = new RunningProgram(screen, InScratch, attended: true);
        string box = "";
        second.WaitUntil(() => (box = Visible().Except(before).FirstOrDefault("")) != "");
        screen.Do("key", "--window", box, "Return");

        var (code, _, errors) = second.WaitForExit();
        Assert.Equal(1, code);
        Assert.Contains("already using", Assert.Single(errors.TrimEnd().Split('\n')));

        // The box's title is of a kind that xdotool cannot match, so it is found as the window that was not there before.
        string[] Visible() => screen.Do("search", "--onlyvisible", "--class", "").Split('\n');
    }

    [WindowFact]
    public void TheGameAndTheEditorFitASmallLaptop()
    {
        using var screen = new VirtualScreen(1366, 768);
        using var game = new RunningProgram(screen, InScratch);
        using var editor = new RunningProgram(screen, ["--editor", "--data-dir", _data["editor"]]);

        Assert.Equal((396, 704), game.Size);
        Assert.Equal("Quellin Editor", editor.Title);
        Assert.InRange(editor.Size.Width, editor.Size.Height, 1366);
        Assert.InRange(editor.Size.Height, 600, 704);
    }

    private static void AssertRefused(VirtualScreen? screen, string[] arguments, string reason)
    {
        using var program = new RunningProgram(screen, arguments);
        var (code, _, errors) = program.WaitForExit();

        Assert.NotEqual(0, code);
        Assert.Contains(reason, Assert.Single(errors.TrimEnd().Split('\n')));
    }
}
