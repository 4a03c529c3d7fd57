using System.Globalization;

namespace Quellin.Editor;

/// <summary>
/// How large a map file can be. The editor writes at most 40 lines of nine numbers to each of the two sections, under 6 KB
/// even with the widest numbers, and the largest packaged map has 1.5 KB. A file far past that is no map, and reading it whole
/// would take the editor's memory.
/// </summary>
public static class MapFileSize
{
    public const int MostBytes = 64 << 10;

    private const int Kilobyte = 1 << 10, Megabyte = 1 << 20;

    /// <summary>Refuses a file that is larger than any map, before it is read.</summary>
    /// <param name="size">The file's size in bytes; negative when it is not known.</param>
    /// <exception cref="MapRefusedException">It is larger.</exception>
    public static void Check(string name, long size)
    {
        if (size > MostBytes)
        {
            throw new MapRefusedException($"{name} is {Amount(size)}, larger than any map {Most}: it is not read.");
        }
    }

    /// <summary>For a file that has turned out larger than its size said while it was read.</summary>
    public static MapRefusedException Passed(string name) => new($"{name} is larger than any map {Most}: it is not read.");

    private static string Most => $"(at most {Amount(MostBytes)})";

    /// <summary>Rounded up, so that a file just past the most does not read as the most.</summary>
    private static string Amount(long bytes) => bytes < Megabyte
        ? string.Create(CultureInfo.InvariantCulture, $"{Math.Ceiling((double)bytes / Kilobyte)} KB")
        : string.Create(CultureInfo.InvariantCulture, $"{Math.Ceiling(10.0 * bytes / Megabyte) / 10} MB");
}

/// <summary>A map file that is refused for what it is, not for a fault of the server, so that a summary leaves it out.</summary>
public sealed class MapRefusedException(string message) : EditorException(message);
