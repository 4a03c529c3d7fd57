namespace Quellin.Platform;

/// <summary>The mark that some editors write before UTF-8 text. A JSON reader would take it for damage.</summary>
public static class ByteOrderMark
{
    /// <summary>The bytes after the mark, or all of them when there is none.</summary>
    public static ReadOnlySpan<byte> Skip(byte[] bytes) => bytes.AsSpan().StartsWith(Mark) ? bytes.AsSpan(Mark.Length) : bytes;

    private static ReadOnlySpan<byte> Mark => [0xEF, 0xBB, 0xBF];
}
