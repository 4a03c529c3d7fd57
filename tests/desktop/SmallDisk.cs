using System.ComponentModel;
using System.Diagnostics;

namespace Quellin.Tests.Desktop;

/// <summary>A file system of its own, in memory and small enough to fill, mounted on a folder until it is disposed.</summary>
internal sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> Unmountable = new(() =>
    {
        using var scratch = new ScratchFolder();
        try
        {
            new SmallDisk(scratch["probe"], 64).Dispose();
            return null;
        }
        catch (Exception error) when (error is IOException or Win32Exception)
        {
            return $"Needs to mount a small file system, which only root may: {error.Message}";
        }
    });

    public SmallDisk(string location, int kilobytes)
    {
        Location = Directory.CreateDirectory(location).FullName;
        Mount("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Location);
    }

    /// <summary>Why no disk can be made here, or null when one can.</summary>
    public static string? Missing => Unmountable.Value;

    public string Location { get; }

    /// <summary>Takes up all the room that is left, with a file by the name given.</summary>
    public void Fill(string name)
    {
        using var filler = File.Create(Path.Combine(Location, name));
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Dispose() => Mount("umount", Location);

    private static void Mount(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true };
        using var process = Process.Start(start)!;
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new IOException(errors.Trim());
        }
    }
}

/// <summary>A test of the real program on a disk that it fills.</summary>
internal sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute() => Skip = Requirements.MissingForWindows ?? SmallDisk.Missing;
}
