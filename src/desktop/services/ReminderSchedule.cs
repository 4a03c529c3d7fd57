using System.Text.Json.Serialization;

namespace Quellin.Desktop;

/// <summary>Keeps the schedule of notifications in the data folder. Nothing is raised while the game is closed.</summary>
internal sealed class ReminderSchedule(World world) : Component, INotifications
{
    public const string FileName = "reminders.json";

    private readonly JsonFile<State> _file = new(world, FileName);

    /// <summary>The file is written once a frame at most: the lobby schedules thirteen reminders in one go.</summary>
    private bool _isChanged;

    public static ReminderSchedule AddTo(World world) =>
        world.Scenes.Add(new Node(nameof(ReminderSchedule)).Surviving()).Add(new ReminderSchedule(world));

    public int Schedule(TimeSpan delay, string title, string text, Color iconColor)
    {
        var state = _file.Content;
        state.Pending.Add(new Reminder(++state.LastId, World.Clock.GetUtcNow() + delay, title, text));
        _isChanged = true;
        return state.LastId;
    }

    public void Cancel(int id) => Remove(reminder => reminder.Id == id);

    public void CancelAll() => Remove(_ => true);

    protected override void OnLateFrame() => SaveChanges();

    protected override void OnDestroy() => SaveChanges();

    private void Remove(Predicate<Reminder> match) => _isChanged |= _file.Content.Pending.RemoveAll(match) > 0;

    private void SaveChanges()
    {
        if (_isChanged)
        {
            _isChanged = false;
            _file.Save();
        }
    }

    private readonly record struct Reminder(int Id, DateTimeOffset Due, string Title, string Text);

    private sealed class State : IJsonOnDeserialized
    {
        /// <summary>Ids are never used twice, since the save record may still hold a cancelled one.</summary>
        public int LastId { get; set; }

        public List<Reminder> Pending { get; init; } = [];

        /// <summary>A count edited by hand may neither fall behind a pending id nor leave no room to count on.</summary>
        public void OnDeserialized() =>
            LastId = Math.Clamp(Pending.Select(reminder => reminder.Id).Append(LastId).Max(), 0, int.MaxValue / 2);
    }
}
