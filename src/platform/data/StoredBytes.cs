namespace Quellin.Platform;

/// <summary>A byte array as the preferences hold it.</summary>
/// <param name="IsWhole">Whether it reads exactly as it was written: its text is base64 and matches its check.</param>
public sealed record StoredBytes(byte[] Bytes, bool IsWhole)
{
    /// <summary>The end of a file that does not parse ended its text, so that its bytes are known to stop short.</summary>
    public bool IsCutShort { get; init; }

    /// <summary>
    /// How many bytes at the start were lost with the characters of their text, which read as zero bits: what they held is
    /// not known, though the bytes behind them keep their places.
    /// </summary>
    public int LostLeadingBytes { get; init; }

    /// <summary>The check that was stored with the bytes, where one could be read.</summary>
    public string? Check { get; init; }

    /// <summary>Whether other bytes, as bytes that were lost are filled in, are the ones that the stored check was made of.</summary>
    public bool IsCheckOf(byte[] bytes) => Check is not null && Preferences.CheckOf(Convert.ToBase64String(bytes)) == Check;
}
