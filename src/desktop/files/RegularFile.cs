using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quellin.Desktop;

/// <summary>
/// Reads and appends to regular files only. Whatever else stands in a file's place is named in the failure, and a pipe is
/// never waited for: it is opened without blocking, and refused.
/// </summary>
internal static class RegularFile
{
    /// <summary>More than any file of the game holds: a device that never ends must not fill the memory.</summary>
    private const int MostBytes = 64 << 20;

    private const string PipeOrDevice = "It is a pipe or a device, not a file.";
    private const int WriteOnly = 1, NoSuchFile = 2, NoReader = 6;

    private static readonly bool IsMac = OperatingSystem.IsMacOS();
    private static readonly int Append = IsMac ? 0x8 : 0x400;
    private static readonly int NonBlocking = IsMac ? 0x4 : 0x800;
    private static readonly int CloseOnExec = IsMac ? 0x100_0000 : 0x8_0000;

    /// <summary>The file's bytes, or null when there is nothing at the path.</summary>
    /// <exception cref="IOException">It is no regular file, or it cannot be read.</exception>
    public static byte[]? Read(string path)
    {
        RefuseFolder(path);
        if (OperatingSystem.IsWindows())
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }

        using var stream = Open(path, 0);
        if (stream is null)
        {
            return null;
        }

        // A device such as /dev/zero can be seeked and never ends, so the reading stops once it has passed the most.
        using var content = new MemoryStream();
        var buffer = new byte[1 << 16];
        for (int count; (count = stream.Read(buffer)) > 0;)
        {
            content.Write(buffer, 0, count);
            if (content.Length > MostBytes)
            {
                throw new IOException("It is too large to be a file of the game.");
            }
        }

        return content.ToArray();
    }

    /// <summary>The file's last bytes, at most <paramref name="count"/>, or null when there is nothing at the path.</summary>
    /// <exception cref="IOException">It is no regular file, or it cannot be read.</exception>
    public static byte[]? ReadEnd(string path, int count)
    {
        RefuseFolder(path);
        using var stream = OperatingSystem.IsWindows() ? File.Exists(path) ? File.OpenRead(path) : null : Open(path, 0);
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
        RefuseFolder(path);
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

    private static void RefuseFolder(string path)
    {
        if (Directory.Exists(path))
        {
            throw new IOException("It is a folder, not a file.");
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
                : throw new IOException(error == NoReader ? PipeOrDevice : Marshal.GetPInvokeErrorMessage(error));
        }

        var access = (flags & WriteOnly) != 0 ? FileAccess.Write : FileAccess.Read;
        var stream = new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), access, 1);
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw new IOException(PipeOrDevice);
        }

        return stream;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
