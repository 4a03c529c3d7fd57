namespace Quellin.Platform;

/// <summary>
/// The player's data folder. Names are relative to it. Every failure is an <see cref="IOException"/>.
/// </summary>
public interface IDataFiles
{
    /// <summary>The file's bytes, or null when there is no such file.</summary>
    /// <exception cref="NotAFileException">Something else stands in its place.</exception>
    byte[]? Read(string name);

    /// <summary>
    /// The file's first bytes, at most <paramref name="count"/>, or null when there is no such file. A reader that takes one
    /// byte more than it can use learns whether the file is larger, without reading the rest.
    /// </summary>
    /// <exception cref="NotAFileException">Something else stands in its place.</exception>
    byte[]? ReadStart(string name, int count);

    /// <summary>The file's size in bytes without reading it, or null when there is no such file.</summary>
    long? SizeOf(string name);

    /// <summary>
    /// The bare names of what a subfolder holds, folders and devices among them, so that what stands in a file's place is
    /// found and named; none when there is no such folder.
    /// </summary>
    IReadOnlyList<string> List(string folder);

    /// <summary>Replaces the file in one step: a crash leaves the old content or the new, never a mix.</summary>
    void Write(string name, byte[] bytes);

    void AppendLine(string name, string line);

    /// <summary>Renames a damaged file to a name that is not taken yet, and returns that name.</summary>
    string SetAside(string name);

    /// <summary>
    /// Writes a copy of a damaged file's bytes under the name that setting it aside would give, and returns that name. The
    /// file itself stays where the next start reads it until a whole copy replaces it.
    /// </summary>
    string WriteAside(string name, byte[] bytes);
}
