/*
 * Plants out-of-range numbers in stored data, runs the code that reads them, and checks that the
 * values in use stay within working limits. Preferences are planted as raw JSON before a launch,
 * or through a first launch that closes before the second one reads them. The profile is
 * deserialized directly, without a game.
 */
using System.Text;
using System.Text.Json;
using Quellin.Core;
using Quellin.Desktop;
using Quellin.Tools.Headless;
using static Quellin.Tests.Play.Runs;

namespace Quellin.Tests.Core;

/// <summary>Numbers in the game's own files that no play could have written there.</summary>
public sealed class ReadBackLimitsTests
{
    /// <summary>
    /// 1e39 is above the largest float, about 3.4e38, while 1e-30 is positive but next to nothing.
    /// With each of them the turn must end within 20 of the time read right after firing.
    /// </summary>
    [Theory]
    [InlineData("-1000000")]
    [InlineData("0")]
    [InlineData("1e39")]
    [InlineData("-1e39")]
    [InlineData("1e-30")]
    public void AnySlideSpeedBringsTheVolleyHome(string speed)
    {
        var launch = Device($"1 . . . 3 / . . . . ItemPlus1 / . . 5 . 2 / {Anchor} . . . 1");
        launch.Files.Content[Preferences.FileName] = Encoding.UTF8.GetBytes($$"""{"GameSpeed": {{speed}}}""");
        using var game = launch.InPlay();

        double fired = game.Fire(35).World.Time.RealNow;
        game.AwaitTurn();
        Assert.InRange(game.World.Time.RealNow - fired, 0, 20);
    }

    [Theory]
    [InlineData(-5, 9000, 9000)]
    [InlineData(int.MaxValue, 9000, 1)]
    [InlineData(7, 1, 1)]
    public void AttendanceAndTheBonusStayWithinADayOfNow(int count, int attendanceYear, int bonusYear)
    {
        var launch = new Launch();
        using (launch.Empty())
        {
            var preferences = World.Current.Preferences;
            preferences.SetInt("AttendanceCount", count);
            preferences.SetLong("LastAttendanceDate", new DateTime(attendanceYear, 1, 1, 0, 0, 0, DateTimeKind.Local).ToBinary());
            preferences.SetLong("NextBonusItemDate", new DateTime(bonusYear, 1, 1, 0, 0, 0, DateTimeKind.Local).ToBinary());
        }

        using var game = launch.Empty();
        var globals = GlobalVariables.Instance;
        globals.Initialize();
        var now = globals.GetEstimatedServerTime();

        Assert.InRange(globals.GetNextBonusDate(), DateTime.MinValue, now + GlobalVariables.BonusInterval);
        Assert.True(globals.CheckNextBonus(now + GlobalVariables.BonusInterval + TimeSpan.FromSeconds(1)));
        Assert.True(globals.SetAttendance(now.AddDays(1)));
        // The upper bound leaves room for one more day, so a stored int.MaxValue must neither
        // overflow nor stay as it is.
        Assert.InRange(game.World.Preferences.GetInt("AttendanceCount"), 1, int.MaxValue - 1);
    }

    [Fact]
    public void AProfileEditedByHandIsReadWithinWhatTheServicesWrite()
    {
        var profile = JsonSerializer.Deserialize<LocalProfile>(
            """{"Achievements": {"a": 1e308, "b": -50, "c": 30}, "Scores": [{"Board": "x", "Score": -9, "Date": "2030-01-01"}]}""")!;

        // Achievements are clamped to 0 through 100, so 1e308 becomes 100 and -50 becomes 0, while
        // the entry with the negative score is dropped whole.
        Assert.Equal([100, 0, 30], profile.Achievements.Values);
        Assert.Empty(profile.Scores);
    }
}
