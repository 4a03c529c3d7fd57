/*
 * Plays cloud save and load from the settings panel and checks which question or notice each flow
 * ends in, and what becomes of the progress and the cloud copy. Some tests use `_game`, whose
 * cloud is a fake with scripted answers. Those that need a real file on the disk start a game of
 * their own with `WithCloudFolder`, put something under `CopyName` and read the result with
 * `NoticeIn`. A flow that finds a valid copy stops at a question until `Agree` is tapped; the
 * notice at the end is closed with `Dismiss`.
 */
using System.Diagnostics;
using System.Text;
using Quellin.Core;
using Quellin.Desktop;
using Quellin.Services;
using Quellin.Tests.Desktop;
using Quellin.Tools.Headless;

namespace Quellin.Tests.UI;

public sealed class CloudSaveTests : IDisposable
{
    /// <summary>
    /// The notice and the question both have a `Button_review`, so `Agree` and `Dismiss` name the
    /// panel as well; the bare button name would not tell them apart.
    /// </summary>
    private const string Save = "Button_Save", Load = "Button_Load";
    private const string Agree = "Panel_popup_Cloud/Button_review", Dismiss = "Panel_popup/Button_review";
    /// <summary>
    /// A valid copy that differs from the progress of `_game` in both amounts (1234 against 7,
    /// 12000 against 50), so that an overwrite in either direction shows.
    /// </summary>
    private const string Copy = """{"isPlaying":true,"level":1234,"jewelCounts":12000,"use_millile_1":3}""";
    private const string CopyName = $"{GooglePlayMgr.m_saveFileName}.json";
    /// <summary>
    /// What `Make` can put in the copy's place; `Loop` has no case label there and is what the
    /// default branch makes.
    /// </summary>
    private const string Folder = "folder", Pipe = "pipe", Endless = "endless", Loop = "loop", Huge = "huge";
    private const string Unreadable = "unreadable";

    /// <summary>
    /// xUnit builds a new instance for each test case, so each case begins with its own game, at
    /// stage 7 and 50 carats with the settings open. `AssertEndsIn` has these two numbers written
    /// into it and must change with them.
    /// </summary>
    private readonly Driver _game = Launch.With(carat: 50, cleared: 7).InLobby().Tap("Button_Setting");

    private FakeGameServices Cloud => _game.Services.GameServices;
    private (int Cleared, int Carat) Progress => _game.Read(a => (a.Last_ClearStageNum, a.MyJewel));

    /// <summary>The key of the notice that shows, if one does.</summary>
    private string? Notice => NoticeIn(_game);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("", "gnosave")]
    [InlineData("{\"level\":12", "gdamagedsave")]
    [InlineData("{\"level\":\"many\"}", "gdamagedsave")]
    [InlineData("{\"other\":1}", "gdamagedsave")]
    public void WithNoValidRecordALoadChangesNothingAndASaveWritesWithoutAsking(string text, string notice)
    {
        // The four texts are no text at all, JSON that is cut off, a level that is no number, and
        // JSON without a level. The first gives its own notice, so that a player with no save is
        // not told that it is damaged.
        Cloud.CloudText = text;
        AssertEndsIn(notice, _game.Tap(Load));
        Assert.True(_game.Read(a => a.m_lastgooglelogin));

        // `Agree` is not tapped here: if the save asked a question, no notice would come and the
        // assertion would fail.
        AssertEndsIn("gsave_complete", _game.Tap(Save));
        // The expected text is made from the account as it is now, which works because the save
        // changes no progress.
        Assert.Equal(SaveDataUtility.SaveCloudData(), Cloud.CloudText);
    }

    [Theory]
    [InlineData(Save)]
    [InlineData(Load)]
    public void NothingIsOverwrittenUnlessThePlayerAgrees(string button)
    {
        Cloud.CloudText = Copy;
        // The copy's level is the last cleared stage, so 1234 is shown as the next one, 1,235.
        Assert.Equal("Stage: 1,235\nCarat: 12,000", _game.Tap(button).Run(1).TextOf("Label1"));
        // Refuses in both ways the question offers, the cancel button and the back key; the same
        // button must open it again in between.
        _game.Tap("Button_cancel").Tap(button).Run(1).Back().Run(2);
        Assert.Equal((Copy, (7, 50), null, true), (Cloud.CloudText, Progress, Notice, _game.CanTap(button)));
    }

    /// <summary>A culture that the system does not know falls back on the language, and then on the plain grouping.</summary>
    [Theory]
    [InlineData("en_US", "1,235", "12,000")]
    [InlineData("de_DE", "1.235", "12.000")]
    [InlineData("fr_FR", "1\u202F235", "12\u202F000")]
    [InlineData("ar_FR", "1,235", "12,000")]
    [InlineData("xx_YY", "1,235", "12,000")]
    public void TheCopysAmountsAreGroupedAsThePlayersCultureGroupsThem(string locale, string stage, string carat)
    {
        // The locale changes after the lobby has started, so the amounts must be formatted with
        // the locale that holds when the question opens.
        _game.Services.Device.Locale = Locale.Parse(locale);
        Cloud.CloudText = Copy;
        Assert.Equal($"Stage: {stage}\nCarat: {carat}", _game.Tap(Save).Run(1).TextOf("Label1"));
    }

    [Theory]
    [InlineData(Save, 2999, "3,000")]
    [InlineData(Load, 3000, "3,000")]
    [InlineData(Load, 99, "100")]
    public void TheQuestionShowsTheStageThatTheCopyPlaysNext(string button, int cleared, string stage)
    {
        // The two dollar signs make double braces the placeholders, so the JSON can keep its
        // single ones. The stage is the level plus one, but stops at 3,000: 99 gives 100 and 2999
        // gives 3,000, while 3000 stays 3,000.
        Cloud.CloudText = $$"""{"isPlaying":true,"level":{{cleared}},"jewelCounts":1500}""";
        Assert.Equal($"Stage: {stage}\nCarat: 1,500", _game.Tap(button).Run(1).TextOf("Label1"));
    }

    [Theory]
    [InlineData(new byte[] { 0x7B, 0x22, 0x69, 0x73, 0x50, 0x6C, 0x61, 0x79 })]
    [InlineData(new byte[] { 0xFF, 0xFE, 0x00, 0x13, 0x9C, 0x41, 0x0A, 0xC3 })]
    public void ADamagedFileInTheCloudFolderIsToldApartFromNone(byte[] damaged)
    {
        using ScratchFolder data = new(), shared = new();
        // Declared after the folders, so that it is disposed before them and the game is gone when
        // they are cleaned up.
        using var lobby = WithCloudFolder(Launch.With(carat: 50, cleared: 7), data, shared);
        File.WriteAllBytes(shared[CopyName], damaged);

        // The first use of the cloud folder asks for a sign-in. Later taps in the same game do
        // not, as the tests that save or load twice show.
        lobby.Tap(Load).Tap("Button_sign_in");
        lobby.RunUntil(() => lobby.Shows("Panel_popup/Sprite_Background"), 5);
        Assert.Equal("gdamagedsave", NoticeIn(lobby));
        Assert.Equal((7, 50), lobby.Read(a => (a.Last_ClearStageNum, a.MyJewel)));
    }

    [Theory]
    [InlineData(Save)]
    [InlineData(Load)]
    public void ACloudCopyThatAnEditorSavedWithAByteOrderMarkIsOfferedAsItIs(string button)
    {
        using ScratchFolder data = new(), shared = new();
        using var lobby = WithCloudFolder(Launch.With(carat: 50, cleared: 7), data, shared);
        // `WriteAllText` puts the encoding's byte order mark ahead of the JSON; the reader has to
        // skip it, or the copy would be taken for a damaged one.
        File.WriteAllText(shared[CopyName], Copy, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal("Stage: 1,235\nCarat: 12,000", lobby.Tap(button).Tap("Button_sign_in").Run(1).TextOf("Label1"));
    }

    /// <summary>The cloud folder is there, so waiting for the network would change nothing.</summary>
    [Theory]
    [InlineData(Folder)]
    [InlineData(Pipe)]
    [InlineData(Endless)]
    [InlineData(Loop)]
    [InlineData(Huge)]
    [InlineData(Unreadable)]
    public void ACloudCopyThatCannotBeReadIsNotBlamedOnTheNetwork(string what)
    {
        // The pipe, the devices and the links come from Unix, so on Windows the folder is the one
        // case that is played; the others return at once and count as passed.
        if (OperatingSystem.IsWindows() && what != Folder)
        {
            return;
        }

        // Opening a pipe without a writer blocks, and `/dev/zero` has no end, so a plain read
        // would hang the test run instead of failing the test.
        TimeLimit.Run(() =>
        {
            using ScratchFolder data = new(), shared = new();
            using var lobby = WithCloudFolder(Launch.With(carat: 50, cleared: 7), data, shared);
            Make(shared[CopyName], what);

            lobby.Tap(Load).Tap("Button_sign_in");
            lobby.RunUntil(() => NoticeIn(lobby) is not null, 5);
            Assert.Equal("gunreadablesave", NoticeIn(lobby));

            // A save reads the copy before it writes, so it must stop at the same notice and not
            // replace what it could not read. The half second lets the first notice go; otherwise
            // the wait below could end on that one.
            lobby.Tap(Dismiss).Run(0.5f).Tap(Save);
            lobby.RunUntil(() => NoticeIn(lobby) is not null, 5);
            Assert.Equal("gunreadablesave", NoticeIn(lobby));
            Assert.Equal((7, 50), lobby.Read(a => (a.Last_ClearStageNum, a.MyJewel)));
        });
    }

    /// <summary>The folder is there and can be read, so waiting for the network would change nothing either.</summary>
    [Theory]
    [ImmutableFlagData(Copy)]
    [ImmutableFlagData("")]
    public void ACloudFolderThatTakesNoFileIsNotBlamedOnTheNetwork(string copy)
    {
        using ScratchFolder data = new(), shared = new();
        using var lobby = WithCloudFolder(Launch.With(carat: 50, cleared: 7), data, shared);
        // With an empty `copy` no file is made, so the save has nothing to ask about.
        if (copy != "")
        {
            File.WriteAllText(shared[CopyName], copy);
        }

        // Set after the copy is written, since an immutable folder takes no new file. That also
        // stops a save over an existing copy, because the new text is first written under a
        // temporary name beside it.
        Assert.True(ImmutableFlag.Set(shared.Location, true));
        try
        {
            lobby.Tap(Save).Tap("Button_sign_in");
            // The question comes up only where a copy exists; the write, and so the failure, waits
            // for the answer.
            if (copy != "")
            {
                lobby.Run(1).Tap(Agree);
            }

            lobby.RunUntil(() => NoticeIn(lobby) is not null, 5);
            Assert.Equal("gunwritablesave", NoticeIn(lobby));
            Assert.Contains(lobby.LogLines, line => line.StartsWith($"The cloud save {shared[CopyName]} cannot be written: "));

            lobby.Tap(Dismiss).Run(0.5f).Tap(Load);
            // The load still works, because the folder can be read: with a copy it ends at the
            // question and no notice shows, without one it ends in `gnosave`. The wait therefore
            // accepts either.
            lobby.RunUntil(() => NoticeIn(lobby) is not null || lobby.Shows("Panel_popup_Cloud/Button_review"), 5);
            Assert.Equal(copy == "" ? "gnosave" : null, NoticeIn(lobby));
            Assert.Equal((7, 50), lobby.Read(a => (a.Last_ClearStageNum, a.MyJewel)));
        }
        finally
        {
            // Else not even root could empty the folder.
            ImmutableFlag.Set(shared.Location, false);
        }
    }

    /// <summary>
    /// A full disk is no fault of the folder: the player is told to free room, not that trying again is useless, and the
    /// next save goes through once there is room.
    /// </summary>
    [Fact]
    public void ACloudFolderOnAFullDiskAsksForRoomAndTheNextSaveGoesThrough()
    {
        // `/dev/full`, which answers each write with "no space left", is a device of Linux.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using ScratchFolder data = new(), shared = new();
        using var lobby = WithCloudFolder(Launch.With(carat: 50, cleared: 7), data, shared);

        // The copy is written under this name first; the device behind it has no room, ever. The failed write removes it.
        File.CreateSymbolicLink(shared[CopyName + ".tmp"], "/dev/full");
        lobby.Tap(Save).Tap("Button_sign_in");
        lobby.RunUntil(() => NoticeIn(lobby) is not null, 5);
        Assert.Equal("gfullsave", NoticeIn(lobby));
        Assert.Contains(lobby.LogLines, line => line.StartsWith($"The cloud save {shared[CopyName]} cannot be written: "));

        // The failed write has removed the link, so the temporary file is now an ordinary one and
        // the write succeeds. No question comes, as no copy was ever finished.
        lobby.Tap(Dismiss).Run(0.5f).Tap(Save);
        lobby.RunUntil(() => NoticeIn(lobby) is not null, 5);
        Assert.Equal("gsave_complete", NoticeIn(lobby));
        Assert.True(File.Exists(shared[CopyName]));
    }

    [Fact]
    public void AnAgreedSaveReplacesTheCopy()
    {
        Cloud.CloudText = Copy;
        AssertEndsIn("gsave_complete", _game.Tap(Save).Tap(Agree));
        Assert.Equal(SaveDataUtility.SaveCloudData(), Cloud.CloudText);
    }

    [Theory]
    [InlineData(1f, "gload_complete")]
    [InlineData(0.1f, null)]
    public void AnAgreedLoadIsKeptAndReloadsTheLobbyEvenIfThePlayerLeavesBeforeItsNotice(float wait, string? notice)
    {
        Cloud.CloudText = Copy;
        // After one second the notice is up; after 0.1 seconds it is not yet. In the second case
        // the back key leaves the settings early, and the load must be kept all the same.
        _game.Tap(Load).Tap(Agree).Run(wait);
        Assert.Equal(notice, Notice);

        _game.Back().WaitForLobby();
        Assert.Equal("12,000", _game.TextOf("Header/Carat/Label"));
        // Level 1234 in the copy opens stage 1235 in the lobby.
        Assert.True(_game.CanTap(_game.PathOfStage(1235)));
        Assert.Equal((true, false), (_game.Services.Ads.Banner.IsVisible, _game.Services.Ads.SquareBanner.IsVisible));
        // A second start has to read the progress back from what was saved, which shows that the
        // load did not change the running game alone.
        using var again = _game.Relaunch();
        Assert.Equal(1234, again.Read(a => a.Last_ClearStageNum));
    }

    [Theory]
    [InlineData(false, Answer.Succeed, Answer.Succeed)]
    [InlineData(true, Answer.Fail, Answer.Succeed)]
    [InlineData(true, Answer.Succeed, Answer.Fail)]
    [InlineData(true, Answer.Succeed, Answer.Stall)]
    public void ACopyThatCannotBeReadIsNotTakenForNone(bool online, Answer opening, Answer reading)
    {
        (_game.Services.Device.IsInternetReachable, Cloud.Opening, Cloud.Reading, Cloud.CloudText) =
            (online, opening, reading, Copy);
        // The cases are no network, a failing opening, a failing read and a read without an
        // answer. If one were taken for an empty cloud, the save would replace the copy without
        // asking.
        AssertEndsIn("networkfail", _game.Tap(Load));
        AssertEndsIn("networkfail", _game.Tap(Save));

        // The late answer reaches flows that have already ended; two seconds on, it must have
        // started no write.
        Cloud.AnswerStalled(success: true);
        Assert.Equal((true, Copy), (_game.Run(2).CanTap(Save), Cloud.CloudText));
    }

    [Theory]
    [InlineData(true, Answer.Fail, 1)]
    [InlineData(true, Answer.Stall, 30)]
    [InlineData(false, Answer.Succeed, 1)]
    public void AWriteThatFailsStallsOrNeverStartsIsNoSuccess(bool stillSignedIn, Answer committing, int seconds)
    {
        Cloud.CloudText = Copy;
        // The question is opened while the cloud still answers, so that the failure set next
        // strikes the write and not the read.
        _game.Tap(Save).Run(1);
        (Cloud.IsSignedIn, Cloud.Committing) = (stillSignedIn, committing);
        // Half a second before the limit the loading panel must still show. A stalled write is
        // thus watched for 29.5 seconds, and its notice is due before 31.
        _game.Tap(Agree).Run(seconds - 0.5f);
        Assert.Equal((true, null), (_game.Shows("loading"), Notice));

        AssertEndsIn("networkfail", _game, withinSeconds: 1.5f);
        Assert.Equal(Copy, Cloud.CloudText);
        // The name must match the event letter for letter, since this assertion passes for any
        // name that was not logged.
        Assert.DoesNotContain("B_Setting_ClondSave_Complete", _game.Services.Analytics.Names);
    }

    [Fact]
    public void ARefusedSignInDropsTheSaveQuietlyAndForGood()
    {
        Cloud.SigningIn = Answer.Fail;
        _game.Tap(Save).Run(1);
        Assert.Equal((null, false), (Notice, _game.Read(a => a.m_lastgooglelogin)));

        Cloud.SigningIn = Answer.Succeed;
        // A later sign-in must not take up the dropped save; three seconds are given for a write
        // to show.
        _game.Tap("Button_SignIn").Run(3);
        Assert.Equal((true, ""), (Cloud.IsSignedIn, Cloud.CloudText));
    }

    [Fact]
    public void ASaveAbandonedWithTheBackKeyDoesNotActOnTheReadOfALaterLoad()
    {
        Cloud.Reading = Answer.Stall;
        // The save is left while its read hangs. If it took the later load's answer for its own,
        // it would find no copy and write at once, which `Calls` would show as a "Commit".
        _game.Tap(Save).Run(1).Back();
        Cloud.Reading = Answer.Succeed;
        AssertEndsIn("gnosave", _game.Tap(Load));
        Assert.DoesNotContain("Commit", Cloud.Calls);
    }

    [Fact]
    public void ProgressTravelsBetweenTwoDataFoldersThroughASharedCloudFolder()
    {
        using ScratchFolder home = new(), office = new(), shared = new();
        var traveller = Launch.With(carat: 420, cleared: 30).Having(account =>
        {
            account.SetMapStarData(new StageStar { stagename = 30, clearstar = 2 });
            // The assignment yields its value, so 42 is put in use and added to the list in one
            // step.
            account.m_shop_millile.Add(account.m_use_millile = 42);
        });
        // The first game is disposed before the second starts, and the data folders differ, so the
        // progress can reach the second only through `shared`.
        using (var first = WithCloudFolder(traveller, home, shared))
        {
            first.Tap(Save).Tap("Button_sign_in").Tap(Dismiss);
        }

        using var second = WithCloudFolder(Launch.With(), office, shared);
        // The new player is asked too, since a copy exists; closing the notice reloads the lobby
        // with the loaded progress.
        second.Tap(Load).Tap("Button_sign_in").Tap(Agree).Tap(Dismiss).WaitForLobby();
        using var again = second.Relaunch();
        Assert.Equal(
            (420, 30, 42, 2),
            again.Read(a => (a.MyJewel, a.Last_ClearStageNum, a.m_use_millile, a.GetMapStarData(30)!.clearstar)));
    }

    /// <summary>
    /// Gives the label's key and not its text, so the result does not depend on the language. It is
    /// null while no notice shows, which the waits rely on.
    /// </summary>
    private static string? NoticeIn(Driver game) =>
        game.Find("Panel_popup/Sprite_Background/Sprite_Background/Label")?.Get<Label>().Key;

    /// <summary>The settings over a lobby whose cloud is a folder on the disk, as on a desktop.</summary>
    private static Driver WithCloudFolder(Launch device, ScratchFolder data, ScratchFolder cloud)
    {
        // The folder is set before the lobby starts, and the desktop services are installed before
        // the settings open, so that the first tap on save or load already meets the folder.
        device.Services.Settings = device.Services.Settings with { CloudFolder = cloud.Location };
        var lobby = device.InLobby();
        DesktopServices.Install(lobby.World, data.Location, new DesktopHost(Locale.Default, (_, _) => false, _ => false));
        return lobby.Tap("Button_Setting");
    }

    /// <summary>Puts something in the cloud copy's place that is there but cannot be read as a file.</summary>
    private static void Make(string path, string what)
    {
        switch (what)
        {
            case Folder:
                // Making the inner folder makes `path` a folder as well, and one that is not
                // empty.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case Pipe:
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    // The pipe must exist before the game looks for it.
                    mkfifo.WaitForExit();
                }

                break;
            case Huge:
                // Sparse, so it costs no disk.
                using (var file = File.Create(path))
                {
                    // 100 << 20 is 104,857,600 bytes, or 100 MiB.
                    file.SetLength(100 << 20);
                }

                break;
            case Unreadable:
                // A switch of the system that is only ever written, so that not even root may read it.
                File.CreateSymbolicLink(path, "/proc/sys/vm/drop_caches");
                break;
            default:
                // `Endless` links to a device that gives zeros without end; `Loop` links to itself
                // and so can never be resolved.
                File.CreateSymbolicLink(path, what == Endless ? "/dev/zero" : path);
                break;
        }
    }

    /// <summary>The flow ends in this notice, with the progress untouched and the settings usable again.</summary>
    private void AssertEndsIn(string notice, Driver running, float withinSeconds = 31)
    {
        // `Notice` and `Progress` look at `_game`, so `running` has to be that same game. The
        // default of 31 seconds outlasts the 30 after which a stalled request is given up.
        running.RunUntil(() => Notice is not null, withinSeconds);
        Assert.Equal(notice, Notice);
        Assert.Equal((true, (7, 50)), (running.Tap(Dismiss).Run(0.5f).CanTap(Save), Progress));
    }
}
