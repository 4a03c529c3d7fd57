namespace Quellin.Platform;

/// <summary>Local notifications, raised by the device while the game is closed.</summary>
public interface INotifications
{
    /// <summary>Returns the id by which the notification can be cancelled.</summary>
    int Schedule(TimeSpan delay, string title, string text, Color iconColor);

    /// <summary>An id that is unknown, or has fired already, changes nothing.</summary>
    void Cancel(int id);

    void CancelAll();
}
