using Quellin.Core;

namespace Quellin.Lobby;

/// <summary>The notifications that invite the player back, from the next time bonus to fifty days ahead.</summary>
public static class Reminders
{
    /// <summary>An older system gets only the first reminder.</summary>
    private const int ExactTimingLevel = 19;

    private static readonly int[] DaysAhead = [1, 3, 5, 7, 10, 13, 16, 20, 25, 30, 35, 40, 50];
    private static readonly Color IconColor = Color.Rgb(202, 106, 84);

    /// <summary>Cancels every reminder and, unless they are switched off, schedules them afresh. The caller saves.</summary>
    public static void Reschedule(World world)
    {
        var service = world.Registry.Get<INotifications>();
        service.CancelAll();
        if (!GlobalVariables.Instance.IsAlarmOn())
        {
            return;
        }

        var account = Account.Instance;
        string title = account.m_LastLanguage == LanguageChoice.Korean ? "퀠린" : "Quellin";
        int count = world.Registry.Get<IDevice>().Info.ApiLevel < ExactTimingLevel ? 1 : DaysAhead.Length;
        foreach (var (slot, days) in account.m_noti.Zip(DaysAhead).Take(count))
        {
            var delay = TimeSpan.FromDays(days);
            slot.Id = service.Schedule(delay, title, world.Localization.Get("pushmsg"), IconColor);
            (slot.Scheduled, slot.Time) = (true, world.LocalNow + delay);
        }
    }
}
