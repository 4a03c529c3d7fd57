namespace Quellin.Desktop;

/// <summary>A file that cannot be read may still be mended by hand, so it is moved aside and never overwritten.</summary>
internal static class DamagedFile
{
    /// <summary>Renames the file by a suffix that is not taken yet, and returns that suffix.</summary>
    public static string SetAside(string path)
    {
        var suffix = FreeSuffix(path);
        if (Directory.Exists(path))
        {
            Directory.Move(path, path + suffix);
        }
        else
        {
            File.Move(path, path + suffix);
        }

        return suffix;
    }

    /// <summary>The first suffix that no file beside the path has taken.</summary>
    public static string FreeSuffix(string path) =>
        Enumerable.Range(1, int.MaxValue).Select(n => $".damaged-{n}").First(free => !Path.Exists(path + free));
}
