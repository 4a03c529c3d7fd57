namespace Quellin.Core;

/// <summary>One of the reminder notifications that call the player back for the time bonus.</summary>
public sealed class ReminderSlot
{
    public bool Scheduled;

    /// <summary>What the notification service returned when the reminder was scheduled.</summary>
    public int Id;

    /// <summary>The local time at which it fires.</summary>
    public DateTime Time;
}
