/*
 * Pins down how an Account is written and read back in two forms: cloud JSON through SaveCloudData
 * and SaveData_Cloud, and a binary record under the SaveData preference through Save and LoadData.
 * SamplePlayer supplies state and expected values for both, and Bytes turns its JSON into the
 * binary layout. Other tests feed odd, broken or missing records and check the fallbacks.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quellin.Core;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Core;

public sealed class SaveRecordTests
{
    private readonly Launch _device = new();

    [Fact]
    public void TheCloudRecordHasEveryKeyInOrderWhateverTheRegion()
    {
        using var game = _device.Empty();
        // German dates use dots, and a slash in a custom date format prints the culture's
        // separator, so 12/01/2031 would come out as 12.01.2031 if the writer followed the current
        // culture.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        SamplePlayer.Fill(Account.Instance);

        var expected = JsonNode.Parse(SamplePlayer.Json)!.AsObject();
        Assert.Equal(106, expected.Count);
        Assert.Equal(expected.ToJsonString(), SaveDataUtility.SaveCloudData());
    }

    [Fact]
    public void TheLocalRecordIsWrittenByteForByte()
    {
        using var game = _device.Empty();
        SamplePlayer.Fill(Account.Instance);
        SaveDataUtility.Save();

        var fields = JsonElement.Parse(SamplePlayer.Json).EnumerateObject().ToList();
        // The local record keeps the cloud order except for these two fields, which sit just
        // before lastlanguage. They are removed first so that the index found fits the shortened
        // list.
        var moved = fields.FindAll(field => field.Name is "adcount_fail" or "adcount_goout");
        fields.RemoveAll(field => field.Name is "adcount_fail" or "adcount_goout");
        fields.InsertRange(fields.FindIndex(field => field.Name == "lastlanguage"), moved);

        byte[] stored = game.World.Preferences.GetBytes("SaveData")!;
        // Spelled out so that a mistake in Bytes cannot hide one in Save: 01 is isPlaying,
        // 0C000000 level 12, 5E010000 the 350 jewels, and the last 02000000 the number of mapstars
        // entries.
        Assert.StartsWith("010C000000050000002800000002000000010000005E01000002000000", Convert.ToHexString(stored));
        Assert.Equal(fields.SelectMany(field => Bytes(field.Value)), stored);
    }

    [Fact]
    public void ARelaunchRestoresEverythingButTheThreeLaunchCounters()
    {
        using (_device.Empty())
        {
            SamplePlayer.Fill(Account.Instance);
            SaveDataUtility.Save();
        }

        using var game = _device.Empty();
        SaveDataUtility.LoadData();

        // Loading replaces the stored 7, 8 and 9 with 2, 3 and 3, the values a new player starts
        // with.
        var expected = JsonNode.Parse(SamplePlayer.Json)!;
        (expected["adcount"], expected["adcount_fail"], expected["adcount_goout"]) = (2, 3, 3);
        Assert.Equal(expected.ToJsonString(), SaveDataUtility.SaveCloudData());
        Assert.Empty(game.LogLines);
    }

    [Fact]
    public void ACloudRecordLeavesNothingOfThePlayerBefore()
    {
        using var game = _device.Empty();
        // Neither stage 9 nor item 44 is set in the sample, so both would show in the output if
        // ApplyTo merged instead of replacing.
        Account.Instance.SetMapStarData(new StageStar { stagename = 9, clearstar = 3 });
        Account.Instance.m_shop_millile.Add(44);

        SaveData_Cloud.FromJson(SamplePlayer.Json)!.ApplyTo(Account.Instance);

        Assert.Equal(JsonNode.Parse(SamplePlayer.Json)!.ToJsonString(), SaveDataUtility.SaveCloudData());
    }

    [Fact]
    public void EachSwitchHasAKeyOfItsOwn()
    {
        using var game = _device.Empty();
        var a = Account.Instance;
        string[] keys =
            ["adfreebuy", "gamestart", "lastgooglelogin", "startpackbuy", "todayattendancebonus", "firstAttendance", "seereview"];
        // The account is reused, so each pass also proves that the previous switch returns to
        // false when its key is absent. Names and switches must be listed in the same order.
        foreach (string key in keys)
        {
            SaveData_Cloud.FromJson($$"""{"{{key}}":true}""")!.ApplyTo(a);
            bool[] switches =
            [
                a.ADFREEBUY, a.m_gamestart, a.m_lastgooglelogin, a.StartPackBUY,
                a.TodayAttendanceBonus, a.m_firstAttendance, a.SeeReview,
            ];
            Assert.Equal(keys.Select(other => other == key), switches);
        }
    }

    [Fact]
    public void OddCloudValuesFallBack()
    {
        using var game = _device.Empty();
        var (account, now) = (Account.Instance, game.World.LocalNow);
        SaveData_Cloud.FromJson("""
            {"level":-4, "unknown":1, "lastlanguage":null, "noti_3_time":"soon",
             "mapstars":[{"stagename":4,"clearstar":3}, null, {"stagename":4,"clearstar":2}]}
            """)!.ApplyTo(account);

        Assert.Equal((0, ""), (account.Last_ClearStageNum, account.m_LastLanguage));
        Assert.Equal((now, now.AddDays(-1)), (account.m_noti[2].Time, account.TodayAttendanceBonusTime));
        // The repeated stage 4 keeps 3 stars, not the later 2, and the null entry is skipped.
        // AllStarCount is 0 because its own key is absent; it is not summed from mapstars.
        Assert.Equal((3, 0), (Assert.Single(account.mapstars).clearstar, account.AllStarCount));
    }

    /// <summary>
    /// FromJson answers null instead of throwing, for malformed text and for values that do not
    /// fit: 99999999999 exceeds int.MaxValue, and a lone surrogate is no valid string.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("""{"level":""")]
    [InlineData("""{"level":"twelve"}""")]
    [InlineData("""{"level":99999999999}""")]
    [InlineData("""{"mapstars":[7]}""")]
    [InlineData("""{"lastlanguage":"\ud800"}""")]
    public void ATextThatIsNoCloudRecordYieldsNone(string text)
    {
        using var game = _device.Empty();
        Assert.Null(SaveData_Cloud.FromJson(text));
    }

    /// <summary>
    /// The cases are no bytes at all, a record that breaks off after its first byte, and one whose
    /// first byte, isPlaying, is 0. The last goes on with level 12, yet the level must come out as
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("01")]
    [InlineData("000C000000")]
    public void WithoutARecordThePlayerIsNew(string stored)
    {
        using var game = _device.Empty();
        game.World.Preferences.SetBytes("SaveData", Convert.FromHexString(stored));
        GlobalVariables.Instance.Initialize();
        SaveDataUtility.LoadData();

        var a = Account.Instance;
        Assert.Equal((true, 0, 0, 3), (a.m_firstAttendance, a.MyJewel, a.Last_ClearStageNum, a.m_use_millile));
        Assert.Equal([3], a.m_shop_millile);
        Assert.Equal([2, 3, 3], [a.m_adcount, a.m_adcount_fail, a.m_adcount_goout]);
        Assert.Equal([3, 3, 3], [a.m_adcount_new, a.m_adcount_new_mode, a.m_adcount_pretry]);
        Assert.Equal(1, game.World.Preferences.GetInt("AttendanceCount"));
        Assert.Contains("\"mapstars\":[]", SaveDataUtility.SaveCloudData());
    }

    /// <summary>
    /// Numbers take four bytes and switches one; strings and arrays start with a count, which for
    /// strings is in UTF-8 bytes, so KR gives 02000000 4B52. Objects contribute their values
    /// without names, making a mapstars entry 8 bytes. The when clause is always true and only
    /// names the encoded text.
    /// </summary>
    private static IEnumerable<byte> Bytes(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => BitConverter.GetBytes(value.GetInt32()),
        JsonValueKind.String when Encoding.UTF8.GetBytes(value.GetString()!) is var text =>
            [.. BitConverter.GetBytes(text.Length), .. text],
        JsonValueKind.Array => [.. BitConverter.GetBytes(value.GetArrayLength()), .. value.EnumerateArray().SelectMany(Bytes)],
        JsonValueKind.Object => value.EnumerateObject().SelectMany(field => Bytes(field.Value)),
        _ => BitConverter.GetBytes(value.GetBoolean()),
    };
}
