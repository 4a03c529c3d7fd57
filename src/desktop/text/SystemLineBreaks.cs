using System.Runtime.InteropServices;
using System.Text;

namespace Quellin.Desktop;

/// <summary>
/// The line breaks of the system's ICU, which the runtime loads for its cultures anyway: it knows the rules of every script,
/// and divides Japanese into phrases. Where the system has none, <see cref="Find"/> gives null.
/// </summary>
internal static unsafe class SystemLineBreaks
{
    private const int LineIterator = 2, Done = -1;

    // Loaded at the first text that needs breaking, so that the start does not wait for it.
    private static readonly Lazy<Functions?> Library = new(Load);

    /// <summary>Marks each index before which a line may start, or gives null without the library.</summary>
    public static bool[]? Find(string text, string locale)
    {
        if (Library.Value is not { } functions)
        {
            return null;
        }

        var breaks = new bool[text.Length + 1];
        var status = 0;
        var name = Encoding.ASCII.GetBytes(locale + "\0");
        fixed (byte* localeName = name)
        fixed (char* characters = text)
        {
            var iterator = functions.Open(LineIterator, localeName, characters, text.Length, &status);
            if (status > 0 || iterator == 0)
            {
                // A failed open may still hand back an iterator, which is closed here rather than left behind.
                if (iterator != 0)
                {
                    functions.Close(iterator);
                }

                return null;
            }

            for (var index = functions.Next(iterator); index != Done; index = functions.Next(iterator))
            {
                breaks[index] = true;
            }

            functions.Close(iterator);
        }

        return breaks;
    }

    private static Functions? Load()
    {
        foreach (var (file, suffixes) in Candidates())
        {
            if (!NativeLibrary.TryLoad(file, out var library))
            {
                continue;
            }

            foreach (var suffix in suffixes)
            {
                if (NativeLibrary.TryGetExport(library, "ubrk_open" + suffix, out var open)
                    && NativeLibrary.TryGetExport(library, "ubrk_next" + suffix, out var next)
                    && NativeLibrary.TryGetExport(library, "ubrk_close" + suffix, out var close))
                {
                    return new(
                        (delegate* unmanaged<int, byte*, char*, int, int*, nint>)open,
                        (delegate* unmanaged<nint, int>)next,
                        (delegate* unmanaged<nint, void>)close);
                }
            }
        }

        return null;
    }

    private static IEnumerable<(string File, string[] Suffixes)> Candidates()
    {
        if (OperatingSystem.IsWindows())
        {
            yield return ("icu.dll", [""]);
            yield return ("icuuc.dll", [""]);
        }
        else if (OperatingSystem.IsMacOS())
        {
            yield return ("/usr/lib/libicucore.dylib", [""]);
        }
        else
        {
            // Linux names the functions after the version, as the file: the one that the runtime has loaded is found without
            // trying each. Phrases in Japanese came with version 72; older ones still give the rules of the other scripts.
            var versions = Enumerable.Range(50, 41).Reverse();
            foreach (var version in LoadedVersion() is { } loaded ? versions.Prepend(loaded) : versions)
            {
                yield return ($"libicuuc.so.{version}", [$"_{version}", ""]);
            }
        }
    }

    private static int? LoadedVersion()
    {
        const string Name = "libicuuc.so.";
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var at = line.IndexOf(Name, StringComparison.Ordinal);
                if (at >= 0)
                {
                    var version = line.AsSpan(at + Name.Length);
                    var end = version.IndexOf('.');
                    return int.TryParse(end < 0 ? version : version[..end], out var number) ? number : null;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        return null;
    }

    private sealed class Functions(
        delegate* unmanaged<int, byte*, char*, int, int*, nint> open,
        delegate* unmanaged<nint, int> next,
        delegate* unmanaged<nint, void> close)
    {
        public readonly delegate* unmanaged<int, byte*, char*, int, int*, nint> Open = open;
        public readonly delegate* unmanaged<nint, int> Next = next;
        public readonly delegate* unmanaged<nint, void> Close = close;
    }
}
