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
        var (first, second, box) = ShowBox(screen, InScratch);
        using (first)
        using (second)
        {
            screen.Do("key", "--window", box, "Return");

            var (code, _, errors) = second.WaitForExit();
            Assert.Equal(1, code);
            Assert.Contains("already using", Assert.Single(errors.TrimEnd().Split('\n')));
        }
    }

    /// <summary>The box on X draws each line whole, however wide the screen is, so the reason comes in lines of words.</summary>
    [WindowFact]
    public void TheBoxBreaksALongReasonIntoLinesThatTheScreenHolds()
    {
        const string Long = "a folder whose name is long enough to run off any box that draws it on one line";
        const int ScreenWidth = 1024;
        using var screen = new VirtualScreen(ScreenWidth, 768);
        var (first, second, box) = ShowBox(screen, ["--data-dir", _data[$"{Long}/{Long}/{Long}"]]);
        using (first)
        using (second)
        {
            var geometry = screen.Do("getwindowgeometry", "--shell", box).Split('\n')
                .Select(line => line.Split('='))
                .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));

            Assert.InRange(geometry["X"], 0, ScreenWidth);
            Assert.InRange(geometry["X"] + geometry["WIDTH"], 0, ScreenWidth);
            Assert.InRange(geometry["HEIGHT"], geometry["WIDTH"] / 4, ScreenWidth);
        }
    }

    /// <summary>
    /// The box is a process of its own, a fork of the game's, so each of them can be told to end while the other is not.
    /// A terminal that is closed hangs up on the game. Ctrl+C is left out: a game started in the background ignores it.
    /// </summary>
    [WindowTheory]
    [InlineData("TERM", false)]
    [InlineData("TERM", true)]
    [InlineData("HUP", false)]
    public void TheBoxEndsWithTheGame(string signal, bool toldIsTheBox)
    {
        // Under nohup, say, the game inherits the hang-up as ignored, and it is right to go on with its box.
        if (IsIgnoredHere(signal))
        {
            return;
        }

        using var screen = new VirtualScreen();
        var (first, second, box) = ShowBox(screen, InScratch);
        using (first)
        using (second)
        {
            int boxId = Assert.Single(Directory.GetDirectories($"/proc/{second.Id}/task")
                .SelectMany(thread => File.ReadAllText($"{thread}/children").Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Select(int.Parse));
            try
            {
                using (var told = Process.GetProcessById(toldIsTheBox ? boxId : second.Id))
                {
                    Signal.Send(told, signal);
                }

                // A box that outlived the game would hold its output open, so it is looked for before that is read.
                first.WaitUntil(() => !second.IsRunning);
                Assert.False(IsAlive(boxId));

                var (code, _, errors) = second.WaitForExit();
                Assert.Equal(1, code);
                Assert.Contains("already using", Assert.Single(errors.TrimEnd().Split('\n')));
                first.WaitUntil(() => !Visible(screen).Contains(box));
            }
            finally
            {
                if (IsAlive(boxId))
                {
                    using var left = Process.GetProcessById(boxId);
                    left.Kill();
                }
            }
        }

        static bool IsIgnoredHere(string signal)
        {
            string mask = File.ReadLines("/proc/self/status").Single(line => line.StartsWith("SigIgn:"))["SigIgn:".Length..];
            int number = signal == "HUP" ? 1 : 15;
            return ((Convert.ToUInt64(mask.Trim(), 16) >> (number - 1)) & 1) == 1;
        }

        // A process that has ended but that nobody has waited for is a zombie, whose state is Z.
        static bool IsAlive(int id) =>
            File.Exists($"/proc/{id}/stat") && File.ReadAllText($"/proc/{id}/stat").Split(')')[^1].Trim()[0] != 'Z';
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

    /// <summary>Starts a game, then a second one that it keeps out of the folder, and finds the box that tells why.</summary>
    private static (RunningProgram First, RunningProgram Second, string Box) ShowBox(VirtualScreen screen, string[] arguments)
    {
        var first = new RunningProgram(screen, arguments);
        RunningProgram? second = null;
        try
        {
            Assert.Equal("Quellin", first.Title);
            var before = Visible(screen);
            second = new RunningProgram(screen, arguments, attended: true);
            string box = "";
            second.WaitUntil(() => (box = Visible(screen).Except(before).FirstOrDefault("")) != "");
            return (first, second, box);
        }
        catch
        {
            second?.Dispose();
            first.Dispose();
            throw;
        }
    }

    // The box's title is of a kind that xdotool cannot match, so it is found as the window that was not there before.
    private static string[] Visible(VirtualScreen screen) => screen.Do("search", "--onlyvisible", "--class", "").Split('\n');

    private static void AssertRefused(VirtualScreen? screen, string[] arguments, string reason)
    {
        using var program = new RunningProgram(screen, arguments);
        var (code, _, errors) = program.WaitForExit();

        Assert.NotEqual(0, code);
        Assert.Contains(reason, Assert.Single(errors.TrimEnd().Split('\n')));
    }
}
