namespace Quellin.Platform;

/// <summary>Something other than a file stands where a file is expected: a folder, a pipe or a device.</summary>
/// <param name="what">What stands there, with its article, as in "a device".</param>
public sealed class NotAFileException(string what) : IOException($"It is {what}, not a file.")
{
    public string What { get; } = what;
}
