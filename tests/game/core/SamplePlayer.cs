/*
 * Describes one player twice: as the JSON text of a cloud record, and as assignments that put the
 * same state into an Account. Tests fill an account and compare what the save code writes with the
 * text, or apply the text and compare the result. The two halves must therefore be changed
 * together.
 */
using Quellin.Core;

namespace Quellin.Tests.Core;

/// <summary>A player whose saved numbers all differ, and the cloud record that stands for that player.</summary>
internal static class SamplePlayer
{
    /// <summary>
    /// Key order matters as much as the values, because tests compare serialized text and derive
    /// the local binary record from these fields in sequence. Dates are month first: 01/02/2029 is
    /// the 2 January that Fill sets. The Korean text has 3 characters but 9 UTF-8 bytes, which
    /// tells a byte count from a character count.
    /// </summary>
    public const string Json = """
        {"isPlaying":true, "level":12, "starcounts":5, "allstarcounts":40, "ballCounts":2, "itemCounts":1, "jewelCounts":350,
        "mapstars":[{"stagename":3,"clearstar":2},{"stagename":1,"clearstar":3}],
        "deletelinecount":21, "lineupcount":22, "moveballcount":23,
        "adfreebuy":true, "gamestart":false, "lastgooglelogin":true,
        "adcount":7, "adcount_fail":8, "adcount_goout":9, "startpackbuy":false, "reviewcount":24,
        "missile2count":32, "missile3count":33, "missile4count":34, "missile5count":35, "missile6count":36,
        "todayattendancebonus":false, "firstAttendance":false,
        "_100ballbestscore":70000, "seereview":true, "classicbestscore":88,
        "notipush_on1":true, "notipush_on2":false,
        "noti_1":101, "noti_1_time":"12/01/2031 18:30:05", "noti_2":102, "noti_2_time":"12/02/2031 18:30:05",
        "todayattendancebonustime":"01/02/2029 03:04:05", "use_millile_1":21,
        "shop_millile_1":false, "shop_millile_2":false, "shop_millile_3":true, "shop_millile_4":false, "shop_millile_5":false,
        "shop_millile_11":false,"shop_millile_12":false,"shop_millile_13":false,"shop_millile_14":false,"shop_millile_15":false,
        "shop_millile_21":true,"shop_millile_22":false,"shop_millile_23":false,"shop_millile_24":false,"shop_millile_25":false,
        "shop_millile_31":false,"shop_millile_32":false,"shop_millile_33":false,"shop_millile_34":false,"shop_millile_35":false,
        "shop_millile_41":false,"shop_millile_42":false,"shop_millile_43":false,"shop_millile_44":false,"shop_millile_45":false,
        "shop_millile_51":false,"shop_millile_52":false,"shop_millile_53":false,"shop_millile_54":false,"shop_millile_55":true,
        "starcounts_mode":17, "lastlanguage":"KR", "language_device":"한국어",
        "notipush_on3":false, "notipush_on4":true, "notipush_on5":false,
        "noti_3":103, "noti_3_time":"12/03/2031 18:30:05", "noti_4":104, "noti_4_time":"12/04/2031 18:30:05",
        "noti_5":105, "noti_5_time":"12/05/2031 18:30:05",
        "adcount_new":41, "adcount_new_mode":42, "adcount_pretry":43,
        "notipush_on6":false, "notipush_on7":true, "notipush_on8":false, "notipush_on9":false, "notipush_on10":true,
        "noti_6":106, "noti_6_time":"12/06/2031 18:30:05", "noti_7":107, "noti_7_time":"12/07/2031 18:30:05",
        "noti_8":108, "noti_8_time":"12/08/2031 18:30:05", "noti_9":109, "noti_9_time":"12/09/2031 18:30:05",
        "noti_10":110, "noti_10_time":"12/10/2031 18:30:05",
        "notipush_on11":false, "notipush_on12":false, "notipush_on13":true,
        "noti_11":111, "noti_11_time":"12/11/2031 18:30:05", "noti_12":112, "noti_12_time":"12/12/2031 18:30:05",
        "noti_13":113, "noti_13_time":"12/13/2031 18:30:05"}
        """;

    /// <summary>
    /// Expects a fresh account: switches that are false in Json, such as firstAttendance, are not
    /// assigned here, and the shop set is only added to. Once LoadData has set up a new player,
    /// m_firstAttendance is true and would stay so.
    /// </summary>
    public static void Fill(Account a)
    {
        // Recording stars raises the star totals, so this must come before they are set to 5 and
        // 40. Stage 3 goes first to match the order of mapstars in Json.
        a.SetMapStarData(new StageStar { stagename = 3, clearstar = 2 });
        a.SetMapStarData(new StageStar { stagename = 1, clearstar = 3 });
        (a.Last_ClearStageNum, a.CurrentStarCount, a.AllStarCount, a.CurrentStarCount_Mode) = (12, 5, 40, 17);
        (a.PlusBallCount, a.ThunderBallCount, a.MyJewel) = (2, 1, 350);
        (a.DeleteLineCount, a.LineupCount, a.MoveBallCount, a.ReviewCount) = (21, 22, 23, 24);
        (a.m_adcount, a.m_adcount_fail, a.m_adcount_goout) = (7, 8, 9);
        (a.m_adcount_new, a.m_adcount_new_mode, a.m_adcount_pretry) = (41, 42, 43);
        (a._100BallBestScore, a.ClassicBestScore, a.m_use_millile) = (70000, 88, 21);
        (a.m_LastLanguage, a.m_Language_device) = ("KR", "한국어");
        a.ADFREEBUY = a.m_lastgooglelogin = a.SeeReview = true;
        a.TodayAttendanceBonusTime = new DateTime(2029, 1, 2, 3, 4, 5);
        a.m_shop_millile.UnionWith([3, 21, 55]);
        // Index 0 holds missile2count, so the values 32 to 36 end with missile6count at index 4.
        Enumerable.Range(32, 5).ToArray().CopyTo(a.MissileCount, 0);
        // The slot number is also the day in December, and every third slot is scheduled, starting
        // with the first. Slot 4, for example, is on, with id 104 and the date 12/04/2031.
        for (int n = 1; n <= Account.ReminderSlots; n++)
        {
            var slot = a.m_noti[n - 1];
            (slot.Scheduled, slot.Id, slot.Time) = (n % 3 == 1, 100 + n, new DateTime(2031, 12, n, 18, 30, 5));
        }
    }
}
