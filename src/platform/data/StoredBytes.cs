namespace Quellin.Platform;

/// <summary>A byte array as the preferences hold it.</summary>
/// <param name="IsWhole">Whether it reads exactly as it was written: its text is base64 and matches its check.</param>
public sealed record StoredBytes(byte[] Bytes, bool IsWhole)
{
    /// <summary>The end of a file that does not parse ended its text, so that its bytes are known to stop short.</summary>
    public bool IsCutShort { get; init; }
}
