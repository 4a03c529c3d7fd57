namespace Quellin.Tools.Headless;

/// <summary>A notification schedule in memory, on which nothing ever fires.</summary>
public sealed class FakeNotifications : FakeService, INotifications
{
    private int _lastId;

    /// <summary>What is scheduled and not cancelled, by id.</summary>
    public SortedDictionary<int, (TimeSpan Delay, string Title, string Text, Color IconColor)> Pending { get; } = [];

    public int Schedule(TimeSpan delay, string title, string text, Color iconColor)
    {
        Calls.Add("Schedule");
        Pending[++_lastId] = (delay, title, text, iconColor);
        return _lastId;
    }

    public void Cancel(int id)
    {
        Calls.Add($"Cancel {id}");
        Pending.Remove(id);
    }

    public void CancelAll()
    {
        Calls.Add("CancelAll");
        Pending.Clear();
    }
}
