namespace Quellin.Core;

/// <summary>Attendance, the time bonus and the reminder switch: player data that has preference keys of its own.</summary>
public sealed class GlobalVariables : Singleton<GlobalVariables>
{
    private const string AttendanceCountKey = "AttendanceCount";
    private const string LastAttendanceKey = "LastAttendanceDate";
    private const string NextBonusKey = "NextBonusItemDate";
    private const string AlarmKey = "AlarmOn";

    /// <summary>How long after it is taken the time bonus can be taken again.</summary>
    public static readonly TimeSpan BonusInterval = TimeSpan.FromHours(24);

    private int attendanceCount;
    private DateTime lastAttendanceDate, nextBonusItemDate;
    private bool alarmOn, initialized;

    /// <summary>
    /// Reads the keys within what the game itself writes: a count that can still grow, a last attendance no later than now,
    /// and a bonus no further off than one interval. A clock that was set far ahead must not lock them away for years.
    /// </summary>
    public void Initialize()
    {
        var now = GetEstimatedServerTime();
        attendanceCount = SaveLimits.Amount(World.Preferences.GetInt(AttendanceCountKey));
        lastAttendanceDate = Earlier(ReadDate(LastAttendanceKey), now);
        nextBonusItemDate = Earlier(ReadDate(NextBonusKey), now + BonusInterval);
        alarmOn = World.Preferences.GetInt(AlarmKey, 1) != 0;
        initialized = true;
    }

    /// <summary>The local time now.</summary>
    public DateTime GetEstimatedServerTime() => World.LocalNow;

    /// <summary>Whether reminders may be scheduled.</summary>
    public bool IsAlarmOn() => alarmOn;

    public void AlarmOn() => SetAlarm(true);

    public void AlarmOff() => SetAlarm(false);

    /// <summary>Counts a day of attendance, unless that day or a later one is counted already.</summary>
    public bool SetAttendance(DateTime time)
    {
        if (time.Date <= lastAttendanceDate.Date)
        {
            return false;
        }

        lastAttendanceDate = time;
        attendanceCount++;
        World.Preferences.SetInt(AttendanceCountKey, attendanceCount);
        World.Preferences.SetLong(LastAttendanceKey, time.ToBinary());
        return true;
    }

    public DateTime GetNextBonusDate() => nextBonusItemDate;

    /// <summary>Whether the time bonus can be taken at that time.</summary>
    public bool CheckNextBonus(DateTime time) => time > nextBonusItemDate;

    /// <summary>Moves the time of the next bonus, which only ever moves forward.</summary>
    public bool SetNextBonus(DateTime time)
    {
        if (time <= nextBonusItemDate)
        {
            return false;
        }

        nextBonusItemDate = time;
        World.Preferences.SetLong(NextBonusKey, time.ToBinary());
        return true;
    }

    private void SetAlarm(bool on)
    {
        if (initialized)
        {
            alarmOn = on;
            World.Preferences.SetInt(AlarmKey, on ? 1 : 0);
        }
    }

    private static DateTime Earlier(DateTime time, DateTime latest) => time > latest ? latest : time;

    private DateTime ReadDate(string key)
    {
        try
        {
            return DateTime.FromBinary(World.Preferences.GetLong(key));
        }
        catch (ArgumentException)
        {
            World.Log.Warning($"The preference {key} holds no date and is taken as not set.");
            return DateTime.MinValue;
        }
    }
}
