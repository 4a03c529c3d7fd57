namespace Quellin.Desktop;

/// <summary>Keeps the schedule of notifications in the data folder. Nothing is raised while the game is closed.</summary>
internal sealed class ReminderSchedule(World world) : INotifications
{
    public const string FileName = "reminders.json";

    private readonly JsonFile<State> _file = new(world, FileName);

    public int Schedule(TimeSpan delay, string title, string text, Color iconColor)
    {
        var state = _file.Content;
        state.Pending.Add(new Reminder(++state.LastId, world.Clock.GetUtcNow() + delay, title, text));
        _file.Save();
        return state.LastId;
    }

    public void Cancel(int id) => Remove(reminder => reminder.Id == id);

    public void CancelAll() => Remove(_ => true);

    private void Remove(Predicate<Reminder> match)
    {
        if (_file.Content.Pending.RemoveAll(match) > 0)
        {
            _file.Save();
        }
    }

    private readonly record struct Reminder(int Id, DateTimeOffset Due, string Title, string Text);

    private sealed class State
    {
        /// <summary>Ids are never used twice, since the save record may still hold a cancelled one.</summary>
        public int LastId { get; set; }

        public List<Reminder> Pending { get; init; } = [];
    }
}
