using System.Text;

namespace Quellin.Desktop;

/// <summary>The player's data folder on disk. One running game owns it, until it is disposed or its process ends.</summary>
internal sealed class DataFolder : IDataFiles, IDisposable
{
    /// <summary>
    /// Names a change to the folder, counted from 1, just before which the program kills itself as a crash would, so that a
    /// test can see what each step of a write leaves behind. A change is the making of a temporary copy, its taking of a
    /// file's place, or the setting aside of a file; the log's lines do not count.
    /// </summary>
    public const string DieAtChangeVariable = "QUELLIN_DIE_AT_CHANGE";

    private const string LockName = "quellin.lock";

    /// <summary>What the system answers when another process holds the lock.</summary>
    private static readonly int HeldElsewhere =
        OperatingSystem.IsWindows() ? unchecked((int)0x8007_0020) : OperatingSystem.IsMacOS() ? 35 : 11;

    private readonly FileStream _ownership;
    private readonly int _dieAtChange =
        int.TryParse(Environment.GetEnvironmentVariable(DieAtChangeVariable), out int change) ? change : 0;

    private int _changes;

    private DataFolder(string location, FileStream ownership) => (Location, _ownership) = (location, ownership);

    public static string UsualLocation => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Quellin");

    public string Location { get; }

    /// <summary>Makes the folder if need be, and takes it over.</summary>
    /// <exception cref="StartupException">It cannot be written, or another game has it.</exception>
    public static DataFolder Open(string location)
    {
        try
        {
            location = Directory.CreateDirectory(location).FullName;

            // A lock file left by an earlier run could be opened even if the folder takes no new files.
            File.Create(Path.Combine(location, $"{Guid.NewGuid()}.tmp"), 1, FileOptions.DeleteOnClose).Dispose();
            return new(location, TakeOwnership(location));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data folder {location} cannot be written: {error.Message}");
        }
    }

    public byte[]? Read(string name) => Access(name, RegularFile.Read);

    public byte[]? ReadStart(string name, int count) => Access(name, path => RegularFile.ReadStart(path, count));

    /// <summary>The file's last bytes, at most <paramref name="count"/>, however large it is.</summary>
    public byte[]? ReadEnd(string name, int count) => Access(name, path => RegularFile.ReadEnd(path, count));

    /// <summary>A link gives the size of the file that it leads to, not its own.</summary>
    public long? SizeOf(string name) => Access(name, path => File.Exists(path)
        ? (File.ResolveLinkTarget(path, returnFinalTarget: true) as FileInfo ?? new FileInfo(path)).Length
        : (long?)null);

    public IReadOnlyList<string> List(string folder) => Access(folder, path =>
        Directory.Exists(path) ? new DirectoryInfo(path).GetFileSystemInfos().Select(entry => entry.Name).ToList() : []);

    public void Write(string name, byte[] bytes) => Access(name, path => AtomicFile.Write(path, bytes, Change));

    public void AppendLine(string name, string line) =>
        Access(name, path => RegularFile.AppendTo(path, Encoding.UTF8.GetBytes(line + "\n")));

    public string SetAside(string name) => name + Access(name, path =>
    {
        Change();
        return DamagedFile.SetAside(path);
    });

    public string WriteAside(string name, byte[] bytes) => name + Access(name, path =>
    {
        string suffix = DamagedFile.FreeSuffix(path);
        AtomicFile.Write(path + suffix, bytes, Change);
        return suffix;
    });

    public void Dispose() => _ownership.Dispose();

    private static FileStream TakeOwnership(string location)
    {
        string path = Path.Combine(location, LockName);
        try
        {
            return new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(WhyNotOwned(location, path, error));
        }
    }

    /// <summary>Another game is only blamed when the system says that the lock is held.</summary>
    private static string WhyNotOwned(string location, string path, Exception error)
    {
        if (Directory.Exists(path))
        {
            return $"{path} is a folder; the game needs that name for a file of its own.";
        }

        if (error.HResult == HeldElsewhere)
        {
            return $"Another Quellin is already using the data folder {location}.";
        }

        if (new FileInfo(path).LinkTarget is not null)
        {
            try
            {
                if (File.ResolveLinkTarget(path, returnFinalTarget: true) is { Exists: false } missing)
                {
                    return $"{path} is a link to {missing.FullName}, which does not exist and cannot be made.";
                }
            }
            catch (IOException)
            {
                return $"{path} is a link that leads round in a loop; the game needs that name for a file of its own.";
            }
        }

        return error is UnauthorizedAccessException
            ? $"The game is not allowed to read and write {path}."
            : $"{path} cannot be used: {error.Message}";
    }

    private void Change()
    {
        if (Interlocked.Increment(ref _changes) == _dieAtChange)
        {
            System.Diagnostics.Process.GetCurrentProcess().Kill();
        }
    }

    private void Access(string name, Action<string> action) => Access(name, path =>
    {
        action(path);
        return true;
    });

    private T Access<T>(string name, Func<string, T> action)
    {
        try
        {
            return action(Path.Combine(Location, name));
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException(error.Message, error);
        }
    }
}
