/*
 * Puts odd things where the game expects its files and checks that the start still reaches play,
 * or is refused with the right reason. Make plants the obstacle, StartAndReadEveryFile runs a
 * windowless game over the folder under a time limit, and the tests then judge the messages
 * gathered in _log and the files left behind. The lock tests open the DataFolder directly instead,
 * since there the refusal itself is the result. Obstacles must be in place before the folder is
 * opened.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using Quellin.Desktop;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Desktop;

/// <summary>
/// Something other than the game's own file where it expects one: a folder, a pipe that nobody writes to, a link to a
/// device that never ends, or a file that an editor has marked.
/// </summary>
public sealed class OddFileTests : IDisposable
{
    /// <summary>
    /// These texts serve twice: Make chooses by them what to create, and the test expects them as
    /// the end of the logged message. A changed wording in the game must therefore be changed here
    /// as well.
    /// </summary>
    private const string Folder = "It is a folder, not a file.", Pipe = "It is a pipe, not a file.";
    private const string Endless = "It is a device, not a file.";
    /// <summary>
    /// These name the states of the lock file that the last theory sets up.
    /// </summary>
    private const string Held = "held", Loop = "loop", Dangling = "dangling";
    private const string Unreadable = "unreadable", Immutable = "immutable";
    private const uint Root = 0, Nobody = 65534;

    private readonly ScratchFolder _scratch = new();
    /// <summary>
    /// Filled by the handler that Start attaches, so it is empty until a game has been started.
    /// </summary>
    private readonly List<string> _log = [];

    public void Dispose() => _scratch.Dispose();

    [Theory]
    [InlineData("preferences.json", Folder, "preferences.json cannot be read and was set aside as preferences.json.damaged-1: ")]
    [InlineData("preferences.json", Pipe, "preferences.json cannot be read and was set aside as preferences.json.damaged-1: ")]
    [InlineData("preferences.json", Endless, "preferences.json cannot be read and was set aside as preferences.json.damaged-1: ")]
    [InlineData("preferences.backup.json", Folder, "preferences.backup.json cannot be read and was set aside as preferences.backup.json.damaged-1: ")]
    [InlineData("preferences.backup.json", Pipe, "preferences.backup.json cannot be read and was set aside as preferences.backup.json.damaged-1: ")]
    [InlineData("profile.json", Folder, "profile.json cannot be read and was set aside as profile.json.damaged-1: ")]
    [InlineData("profile.json", Pipe, "profile.json cannot be read and was set aside as profile.json.damaged-1: ")]
    [InlineData("profile.json", Endless, "profile.json cannot be read and was set aside as profile.json.damaged-1: ")]
    [InlineData("reminders.json", Folder, "reminders.json cannot be read and was set aside as reminders.json.damaged-1: ")]
    [InlineData("reminders.json", Pipe, "reminders.json cannot be read and was set aside as reminders.json.damaged-1: ")]
    [InlineData("settings.json", Folder, "settings.json in the data folder is ignored: ")]
    [InlineData("settings.json", Pipe, "settings.json in the data folder is ignored: ")]
    [InlineData("quellin.log", Pipe, null)]
    [InlineData("cloud/game_save_data_quellin.json", Folder, "The cloud save cloud/game_save_data_quellin.json cannot be read: ")]
    [InlineData("cloud/game_save_data_quellin.json", Pipe, "The cloud save cloud/game_save_data_quellin.json cannot be read: ")]
    public void TheStartGoesOnAndSaysWhatStandsInTheFilesPlace(string name, string what, string? message)
    {
        // Windows has neither mkfifo nor /dev/zero, so there the rows for pipes and devices end
        // here without checking anything.
        if (OperatingSystem.IsWindows() && what != Folder)
        {
            return;
        }

        Make(name, what);
        StartAndReadEveryFile();

        // A folder for preferences.json must give "preferences.json cannot be read and was set
        // aside as preferences.json.damaged-1: It is a folder, not a file." The row for the log
        // has no message of its own and rests on the two checks below.
        if (message is not null)
        {
            // The cloud's folder is named by a setting, so its lines name their file with the path.
            Assert.Contains(message + what, _log.Select(line => line.Replace(_scratch.Location + Path.DirectorySeparatorChar, "")));
        }

        Assert.DoesNotContain(_log, line => line.Contains("Exception") || line.Contains("Could not find"));
        // Even where the obstacle stood in the place of the preferences, a proper file with a
        // record must be there after the shutdown.
        Assert.Contains("\"SaveData\"", File.ReadAllText(_scratch[Preferences.FileName]));
    }

    [Theory]
    [InlineData("preferences.json", """{"GameSpeed": 1.5}""")]
    [InlineData("profile.json", """{"achievements": {"x": 50}}""")]
    [InlineData("reminders.json", """{"lastId": 7}""")]
    public void AFileThatAnEditorSavedWithAByteOrderMarkIsReadWhole(string name, string content)
    {
        // This encoding puts the bytes EF BB BF before the content, which a JSON parser given the
        // raw bytes may refuse.
        File.WriteAllText(_scratch[name], content, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        StartAndReadEveryFile();
        Assert.DoesNotContain(_log, line => line.Contains("cannot be read"));
        Assert.False(File.Exists(_scratch[name + ".damaged-1"]));
    }

    [Theory]
    [InlineData(nameof(DamagedPreferences.ManyChecks))]
    [InlineData(nameof(DamagedPreferences.EscapedQuotes))]
    public void ALargePreferencesFileThatDoesNotParseDoesNotHoldUpTheStart(string damage)
    {
        // An attribute cannot hold a delegate, so the row carries the method's name and it is
        // turned back into the method here.
        var make = damage == nameof(DamagedPreferences.ManyChecks)
            ? DamagedPreferences.ManyChecks
            : (Func<int, string>)DamagedPreferences.EscapedQuotes;
        // The argument is 1,048,576, large enough for a reading whose cost grows with the square
        // of the length to run into the time limit.
        File.WriteAllText(_scratch[Preferences.FileName], make(1 << 20));
        StartAndReadEveryFile();

        Assert.Contains(_log, line => line.StartsWith($"{Preferences.FileName} cannot be read"));
    }

    [Fact]
    public void ALockThatIsAFolderIsRefusedByName()
    {
        Directory.CreateDirectory(_scratch["quellin.lock"]);
        var refusal = Assert.Throws<StartupException>(() => DataFolder.Open(_scratch.Location));
        Assert.Contains("quellin.lock is a folder", refusal.Message);
    }

    [Theory]
    [InlineData(Held, "Another Quellin is already using the data folder ")]
    [InlineData(Loop, "quellin.lock is a link that leads round in a loop; ")]
    [InlineData(Dangling, "quellin.lock is a link to ")]
    [InlineData(Unreadable, "The game is not allowed to read and write ")]
    [ImmutableFlagData(Immutable, "The game is not allowed to read and write ")]
    public void ALockThatCannotBeUsedIsBlamedOnAnotherGameOnlyWhenOneHasIt(string what, string reason)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        string path = _scratch["quellin.lock"];
        // Keeps the folder open until the test ends, so that the second opening meets a lock in
        // use. The other rows have no holder.
        using var holder = what == Held ? DataFolder.Open(_scratch.Location) : null;
        if (what is Loop or Dangling)
        {
            // The loop is a link to itself. The dangling link leads into a folder that does not
            // exist, so the lock cannot be created through it either.
            File.CreateSymbolicLink(path, what == Loop ? path : _scratch["gone/quellin.lock"]);
        }
        else if (what == Immutable)
        {
            File.WriteAllText(path, "");
            Assert.True(ImmutableFlag.Set(path, true));
        }
        else if (what == Unreadable)
        {
            File.WriteAllText(path, "");
            File.SetUnixFileMode(path, UnixFileMode.None);
            // Mode 777 lets the other user into the scratch folder, so that the refusal comes from
            // the lock file's own mode and not from the folder's.
            File.SetUnixFileMode(_scratch.Location, (UnixFileMode)0b111_111_111);
        }

        try
        {
            // The other states stop root as well, so just the unreadable file needs the change of
            // user.
            var refusal = Assert.Throws<StartupException>(() => what == Unreadable
                ? AsAnOrdinaryUser(() => DataFolder.Open(_scratch.Location))
                : DataFolder.Open(_scratch.Location));
            // Without the folder's path, a message that names the lock in full can be compared
            // with a reason that starts at quellin.lock.
            Assert.StartsWith(reason, refusal.Message.Replace(_scratch.Location + "/", ""));
        }
        finally
        {
            // Else not even root could delete the scratch folder.
            if (what == Immutable)
            {
                ImmutableFlag.Set(path, false);
            }
        }
    }

    /// <summary>
    /// Root may read and write a file whatever its mode, so as root the action runs on a thread of its own whose file
    /// accesses the system checks as nobody's.
    /// </summary>
    private static T AsAnOrdinaryUser<T>(Func<T> action) => Task.Factory.StartNew(
        () =>
        {
            // For a caller that is not root this changes nothing, and none is needed: a file of
            // mode 000 is closed to its ordinary owner too.
            setfsuid(Nobody);
            try
            {
                return action();
            }
            finally
            {
                // Waiting through GetResult, below, rethrows the action's own exception. Wait or
                // Result would wrap it in an AggregateException, and Assert.Throws would not
                // accept that as a StartupException.
                setfsuid(Root);
            }
        },
        CancellationToken.None,
        TaskCreationOptions.LongRunning,
        TaskScheduler.Default).GetAwaiter().GetResult();

    /// <summary>Sets the user whose access to files the calling thread is checked as; the other threads keep theirs.</summary>
    [DllImport("libc")]
    private static extern int setfsuid(uint user);

    private static void Run(World world, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            world.Step();
        }
    }

    private void Make(string name, string what)
    {
        string path = _scratch[name];
        // Needed for names such as cloud/game_save_data_quellin.json; for a bare name the parent
        // is the scratch folder, which exists already.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (what == Folder)
        {
            // With something inside, the folder cannot be removed by a plain delete that takes
            // empty ones.
            Directory.CreateDirectory(Path.Combine(path, "inside"));
            return;
        }

        if (what == Endless)
        {
            // Reading this device yields zeros without end, so code that reads up to the end of
            // the file would never finish.
            File.CreateSymbolicLink(path, "/dev/zero");
            return;
        }

        // Opening a pipe for reading normally blocks until a writer comes, and none does here, so
        // a careless open shows as a hang.
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
    }

    /// <summary>
    /// Reaching play is not enough, as the rows also put obstacles in the places of the profile,
    /// the reminders and the cloud save. Signing in, scheduling a reminder and opening a cloud save
    /// bring those services into use.
    /// </summary>
    private void StartAndReadEveryFile() => TimeLimit.Run(() =>
    {
        using var folder = DataFolder.Open(_scratch.Location);
        var world = Start(folder);
        var services = world.Registry.Get<IGameServices>();
        services.SignIn((_, _) => { });
        world.Registry.Get<INotifications>().Schedule(TimeSpan.FromHours(1), "Quellin", "Come back", default);
        new CloudFolder(world, _scratch["cloud"]).Open("game_save_data_quellin")!.Read(_ => { });
        Run(world, 10);
        // Comes before the folder is disposed at the end of the block, while the game can still
        // write to it.
        world.Shutdown();
    });

    /// <summary>The desktop program's start, without its window: it must reach the first play.</summary>
    private World Start(DataFolder folder)
    {
        var log = new Log();
        // Attached before the settings are loaded, because the warning about an ignored
        // settings.json is given during that load.
        log.Written += entry => _log.Add(entry.Message);
        log.Written += new LogFile(folder, TimeProvider.System).Write;
        var settings = Settings.Load(Resources.PackagedFolder, folder, log.Warning);
        var world = new World(new WorldOptions(Resources.PackagedFolder, folder, new SilentAudio()) { Log = log });
        world.Registry.Set(settings);
        DesktopServices.Install(world, _scratch.Location, new DesktopHost(Locale.Default, (_, _) => true, _ => true));
        GameContent.Install(world);
        world.Scenes.Load(SceneName.Start);
        world.Step();
        for (int frame = 0; world.Scenes.Current == SceneName.Start; frame++)
        {
            // Ends a start that never leaves its scene: the check fails at frame 601 instead of
            // looping on.
            Assert.InRange(frame, 0, 600);
            world.Step();
        }

        return world;
    }
}
