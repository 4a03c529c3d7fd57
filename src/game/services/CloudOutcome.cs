namespace Quellin.Services;

/// <summary>Where the latest read or write of the cloud saved game stands.</summary>
public enum CloudOutcome
{
    None,
    Pending,

    /// <summary>The cloud's text was read. An empty text means that there is no copy.</summary>
    Read,
    Written,

    /// <summary>The service refused or failed; nothing is known of the cloud's content.</summary>
    Failed,

    /// <summary>The cloud holds a copy that cannot be read, which trying again will not change.</summary>
    Unreadable,

    /// <summary>The cloud was reached but will not take the copy, which trying again will not change.</summary>
    Unwritable,

    /// <summary>The cloud was reached but its disk is full, so that the copy goes through once room is freed.</summary>
    OutOfRoom,
}
