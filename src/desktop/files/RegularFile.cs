using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quellin.Desktop;

/// <summary>
/// Reads and appends to regular files only. Whatever else stands in a file's place is named in the failure, and neither a
/// pipe nor a device is ever read or waited for: on Linux the system is asked what stands there, elsewhere it is opened
/// without blocking and refused when it cannot be seeked.
/// </summary>
internal static class RegularFile
{
    /// <summary>More than any file of the game holds: a device that never ends must not fill the memory.</summary>
    private const int MostBytes = 64 << 20;

    private const string PipeOrDevice = "a pipe or a device";
    private const int WriteOnly = 1, NoSuchFile = 2, NoReader = 6;

    /// <summary>For statx: the working folder, the type of a file, and the kinds of file by their bits.</summary>
    private const int WorkingFolder = -100, TypeOnly = 1, StatxBytes = 256, ModeOffset = 28;
    private const int TypeBits = 0xF000, RegularType = 0x8000, FolderType = 0x4000, PipeType = 0x1000, SocketType = 0xC000;

    private static readonly bool IsMac = OperatingSystem.IsMacOS();
    private static readonly int Append = IsMac ? 0x8 : 0x400;
    private static readonly int NonBlocking = IsMac ? 0x4 : 0x800;
    private static readonly int CloseOnExec = IsMac ? 0x100_0000 : 0x8_0000;

    /// <summary>The file's bytes, or null when there is nothing at the path.</summary>
    /// <exception cref="IOException">It is no regular file, or it cannot be read.</exception>
    public static byte[]? Read(string path)
    {
        byte[]? bytes = ReadStart(path, MostBytes + 1);
        return bytes is { Length: > MostBytes } ? throw new IOException("It is too large to be a file of the game.") : bytes;
    }

    /// <summary>The file's first bytes, at most <paramref name="count"/>, or null when there is nothing at the path.</summary>
    /// <exception cref="IOException">It is no regular file, or it cannot be read.</exception>
    public static byte[]? ReadStart(string path, int count)
    {
        using var stream = OpenToRead(path);
        if (stream is null)
        {
            return null;
        }

        // Where the system cannot say what stands there, a device such as /dev/zero can be seeked and never ends, so the
        // reading stops at the count whatever the file says of its size.
        using var content = new MemoryStream();
        var buffer = new byte[Math.Min(count, 1 << 16)];
        int read;
        while (content.Length < count && (read = stream.Read(buffer, 0, Math.Min(buffer.Length, count - (int)content.Length))) > 0)
        {
            content.Write(buffer, 0, read);
        }

        return content.ToArray();
    }

    /// <summary>The file's last bytes, at most <paramref name="count"/>, or null when there is nothing at the path.</summary>
    /// <exception cref="IOException">It is no regular file, or it cannot be read.</exception>
    public static byte[]? ReadEnd(string path, int count)
    {
        using var stream = OpenToRead(path);
        if (stream is null)
        {
            return null;
        }

        // Only what the file says that it holds is read, so a device that never ends gives nothing.
        var end = new byte[Math.Min(count, stream.Length)];
        stream.Seek(-end.Length, SeekOrigin.End);
        return end[..stream.ReadAtLeast(end, end.Length, throwOnEndOfStream: false)];
    }

    /// <summary>Adds the bytes at the end of the file, which is made if there is none.</summary>
    /// <exception cref="IOException">It is no regular file, or it cannot be written.</exception>
    public static void AppendTo(string path, byte[] bytes)
    {
        RefuseOddFile(path);
        using var stream = OperatingSystem.IsWindows() ? null : Open(path, WriteOnly | Append);
        if (stream is null)
        {
            File.AppendAllBytes(path, bytes);
        }
        else
        {
            stream.Write(bytes);
        }
    }

    /// <summary>Null when there is nothing at the path.</summary>
    private static FileStream? OpenToRead(string path)
    {
        RefuseOddFile(path);
        return OperatingSystem.IsWindows() ? File.Exists(path) ? File.OpenRead(path) : null : Open(path, 0);
    }

    private static void RefuseOddFile(string path)
    {
        if (Directory.Exists(path))
        {
            throw new NotAFileException("a folder");
        }

        if (OperatingSystem.IsLinux() && TypeAt(path) is { } type and not RegularType)
        {
            throw new NotAFileException(type switch
            {
                FolderType => "a folder",
                PipeType => "a pipe",
                SocketType => "a socket",
                _ => "a device",
            });
        }
    }

    /// <summary>The kind of what the path leads to, or null when there is nothing or the system does not say.</summary>
    private static int? TypeAt(string path)
    {
        var status = new byte[StatxBytes];
        try
        {
            return statx(WorkingFolder, path, 0, TypeOnly, status) == 0
                ? BitConverter.ToUInt16(status, ModeOffset) & TypeBits
                : null;
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than 2.28.
            return null;
        }
    }

    /// <summary>Null when there is nothing at the path.</summary>
    private static FileStream? Open(string path, int flags)
    {
        int descriptor = open(path, flags | NonBlocking | CloseOnExec);
        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            return error == NoSuchFile
                ? null
                : throw (error == NoReader ? new NotAFileException(PipeOrDevice) : new IOException(Marshal.GetPInvokeErrorMessage(error)));
        }

        var access = (flags & WriteOnly) != 0 ? FileAccess.Write : FileAccess.Read;
        var stream = new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), access, 1);
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw new NotAFileException(PipeOrDevice);
        }

        return stream;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] status);

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
