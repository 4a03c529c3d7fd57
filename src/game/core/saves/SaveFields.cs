/*
 * Pairs each key of a save record with the code that reads it from the account and puts it back.
 * SaveData.Of runs through the table to collect the values, and SaveData.ApplyTo runs through it
 * to restore them. The order of entries is part of the record format: All gives the cloud order,
 * and InBinaryOrder is derived from it by Moved. All must stay declared above InBinaryOrder,
 * because static initialisers run from top to bottom.
 */
using static Quellin.Core.SaveField;

namespace Quellin.Core;

/// <summary>
/// The 106 saved fields: the one table behind both records and both directions. The records have no version number, so a new
/// field can only go at the end.
/// </summary>
internal static class SaveFields
{
    /// <summary>
    /// Also the key by which SaveData.isPlaying tells a game's record. Its entry takes true
    /// whatever the account holds and puts nothing back.
    /// </summary>
    public const string IsPlaying = "isPlaying";
    /// <summary>
    /// The number in the first missile key, subtracted to get the array index: missile2count is
    /// MissileCount[0] and missile6count is MissileCount[4].
    /// </summary>
    private const int FirstMissile = 2;

    /// <summary>In the order of the cloud record's keys.</summary>
    public static IReadOnlyList<SaveField> All { get; } =
    [
        new(IsPlaying, SaveKind.Boolean, _ => true, (_, _) => { }),
        new("level", SaveKind.Integer, a => a.Last_ClearStageNum, (a, value) => a.Last_ClearStageNum = value as int? ?? 0),
        Integer("starcounts", a => ref a.CurrentStarCount),
        Integer("allstarcounts", a => ref a.AllStarCount),
        Integer("ballCounts", a => ref a.PlusBallCount),
        Integer("itemCounts", a => ref a.ThunderBallCount),
        Integer("jewelCounts", a => ref a.MyJewel),
        new("mapstars", SaveKind.Stars, a => a.mapstars.ToArray(), (a, value) => a.ReplaceStars(value as StageStar[] ?? [])),
        Integer("deletelinecount", a => ref a.DeleteLineCount),
        Integer("lineupcount", a => ref a.LineupCount),
        Integer("moveballcount", a => ref a.MoveBallCount),
        Boolean("adfreebuy", a => ref a.ADFREEBUY),
        Boolean("gamestart", a => ref a.m_gamestart),
        Boolean("lastgooglelogin", a => ref a.m_lastgooglelogin),
        Integer("adcount", a => ref a.m_adcount),
        Integer("adcount_fail", a => ref a.m_adcount_fail),
        Integer("adcount_goout", a => ref a.m_adcount_goout),
        Boolean("startpackbuy", a => ref a.StartPackBUY),
        Integer("reviewcount", a => ref a.ReviewCount),
        .. Numbers(FirstMissile, 6).Select(n => Integer($"missile{n}count", a => ref a.MissileCount[n - FirstMissile])),
        Boolean("todayattendancebonus", a => ref a.TodayAttendanceBonus),
        Boolean("firstAttendance", a => ref a.m_firstAttendance),
        Integer("_100ballbestscore", a => ref a._100BallBestScore),
        Boolean("seereview", a => ref a.SeeReview),
        Integer("classicbestscore", a => ref a.ClassicBestScore),
        .. Reminders(1, 2),
        Time("todayattendancebonustime", a => ref a.TodayAttendanceBonusTime, fallbackDays: -1),
        Integer("use_millile_1", a => ref a.m_use_millile),
        .. SkinCode.All.Select(OwnedSkin),
        Integer("starcounts_mode", a => ref a.CurrentStarCount_Mode),
        Text("lastlanguage", a => ref a.m_LastLanguage),
        Text("language_device", a => ref a.m_Language_device),
        .. Reminders(3, 5),
        Integer("adcount_new", a => ref a.m_adcount_new),
        Integer("adcount_new_mode", a => ref a.m_adcount_new_mode),
        Integer("adcount_pretry", a => ref a.m_adcount_pretry),
        .. Reminders(6, 10),
        .. Reminders(11, 13),
    ];

    /// <summary>The order of the binary record, in which two fields stand further back.</summary>
    public static IReadOnlyList<SaveField> InBinaryOrder { get; } = Moved(["adcount_fail", "adcount_goout"], "starcounts_mode");

    /// <summary>
    /// The moved fields keep the order they have in All, whatever the order of the keys given. The
    /// binary order thus runs starcounts_mode, adcount_fail, adcount_goout, lastlanguage.
    /// </summary>
    private static List<SaveField> Moved(string[] keys, string behind)
    {
        var order = All.Where(field => !keys.Contains(field.Key)).ToList();
        // The position is sought after the moved fields are taken out, so it is right for the
        // shortened list. The key in behind must exist and not be among the moved ones: FindIndex
        // would otherwise give -1, and the fields would land at the very front.
        order.InsertRange(order.FindIndex(field => field.Key == behind) + 1, All.Where(field => keys.Contains(field.Key)));
        return order;
    }

    /// <summary>A run of reminder slots: all their flags, then each slot's id and time.</summary>
    private static IEnumerable<SaveField> Reminders(int first, int last) =>
    [
        .. Numbers(first, last).Select(n => Boolean($"notipush_on{n}", a => ref a.m_noti[n - 1].Scheduled)),
        .. Numbers(first, last).SelectMany(n => new[]
        {
            Integer($"noti_{n}", a => ref a.m_noti[n - 1].Id),
            Time($"noti_{n}_time", a => ref a.m_noti[n - 1].Time),
        }),
    ];

    /// <summary>
    /// Ownership is stored as one flag for each code, while the account holds only the codes owned.
    /// Putting back false, or null for a field that the record lacks, therefore removes the code.
    /// </summary>
    private static SaveField OwnedSkin(int code) => new(
        $"shop_millile_{code}",
        SaveKind.Boolean,
        a => a.m_shop_millile.Contains(code),
        (a, owned) => _ = owned is true ? a.m_shop_millile.Add(code) : a.m_shop_millile.Remove(code));

    /// <summary>
    /// Both ends are included, hence the + 1: 3 and 5 give 3, 4 and 5, which Reminders maps to the
    /// slots m_noti[2] to m_noti[4].
    /// </summary>
    private static IEnumerable<int> Numbers(int first, int last) => Enumerable.Range(first, last - first + 1);
}
