/*
 * Holds each file as a byte array under its full name; Read and Write pass the array itself, not a
 * copy, and a missing name reads as null.
 */
using System.Text;

namespace Quellin.Tools.Headless;

/// <summary>A data folder in memory. It outlives a launch, and its writes can be made to fail.</summary>
public sealed class MemoryFiles : IDataFiles
{
    public Dictionary<string, byte[]> Content { get; } = [];
    public bool WritesFail { get; set; }

    public byte[]? Read(string name) => Content.GetValueOrDefault(name);

    public byte[]? ReadStart(string name, int count) => Read(name) is { } bytes ? bytes[..Math.Min(count, bytes.Length)] : null;

    public long? SizeOf(string name) => Read(name)?.Length;

    public IReadOnlyList<string> List(string folder) =>
        [.. Content.Keys.Where(name => Path.GetDirectoryName(name) == folder).Select(name => Path.GetFileName(name))];

    /// <summary>
    /// The throw comes before the assignment, so a failed write leaves the old content in place.
    /// </summary>
    public void Write(string name, byte[] bytes) =>
        Content[name] = WritesFail ? throw new IOException("The disk is full.") : bytes;

    public void AppendLine(string name, string line) =>
        Write(name, [.. Read(name) ?? [], .. Encoding.UTF8.GetBytes(line + "\n")]);

    /// <summary>
    /// Moves the entry without going through Write, so it works even while WritesFail is set; the
    /// name must exist.
    /// </summary>
    public string SetAside(string name)
    {
        string free = FreeName(name);
        Content[free] = Content[name];
        Content.Remove(name);
        return free;
    }

    public string WriteAside(string name, byte[] bytes)
    {
        string free = FreeName(name);
        Write(free, bytes);
        return free;
    }

    /// <summary>
    /// Of Count + 1 candidates at most Count are taken, so one is free: beside "a" and
    /// "a.damaged-1" it is "a.damaged-2".
    /// </summary>
    private string FreeName(string name) =>
        Enumerable.Range(1, Content.Count + 1).Select(n => $"{name}.damaged-{n}").First(n => !Content.ContainsKey(n));
}
