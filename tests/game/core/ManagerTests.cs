/*
 * Checks the game's managers: singletons across a scene change, nested pauses, resource lookups,
 * star totals, and the stored attendance, bonus and alarm settings. Each test opens a headless
 * game from _device and reaches the managers through static members. xUnit builds a new test
 * object for each case, so cases share no device; launching _device twice within a test acts as a
 * restart over the same stored files.
 */
using Quellin.Core;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Core;

public sealed class ManagerTests
{
    private readonly Launch _device = new();

    [Fact]
    public void AManagerOutlivesItsSceneUnlessItOptsOut()
    {
        using var game = _device.Empty();
        var (account, passing) = (Account.Instance, SceneBound.Instance);
        game.World.Scenes.Register("Next", () => []);
        game.World.Scenes.Load("Next");
        game.Step();

        Assert.Same(account, Account.Instance);
        Assert.NotSame(passing, SceneBound.Instance);
    }

    /// <summary>
    /// Scale and IsPaused are checked apart because they can differ: after pause and fast the scale
    /// is 1.5 while the game still counts as paused. Two pauses need two resumes, and a resume
    /// after fast returns to 1, not to 1.5.
    /// </summary>
    [Theory]
    [InlineData("pause pause resume", 0, true)]
    [InlineData("pause pause resume resume", 1, false)]
    [InlineData("resume pause", 0, false)]
    [InlineData("pause fast", 1.5f, true)]
    [InlineData("fast pause resume", 1, false)]
    public void PausesNest(string calls, float scale, bool paused)
    {
        using var game = _device.Empty();
        var time = TimeManager.Instance;
        Dictionary<string, Action> actions =
            new() { ["pause"] = time.Pause, ["resume"] = time.Resume, ["fast"] = time.AccelStart };
        Array.ForEach(calls.Split(' '), call => actions[call]());

        Assert.Equal((scale, paused), (game.World.Time.Scale, time.IsPaused()));
    }

    [Fact]
    public void AMissingResourceStaysMissing()
    {
        using var game = _device.Empty();
        Assert.Null(ResourceManager.Load<TextAsset>("Table", "Late"));
        // The failed lookup above is remembered, so a resource has to be supplied before it is
        // first asked for.
        game.World.Resources.Supply("Table/Late", new TextAsset([1]));
        Assert.Null(ResourceManager.Load<TextAsset>("Table", "Late"));
    }

    [Fact]
    public void StarCountersGrowOnlyByImprovements()
    {
        using var game = _device.Empty();
        var account = Account.Instance;
        // A better result adds only its difference: stage 5 going from 2 stars to 3 raises the
        // totals by 1, a later 1 leaves them at 3, and stage 6 makes them 4.
        foreach (var (stage, stars, total) in new[] { (5, 2, 2), (5, 3, 3), (5, 1, 3), (5, 3, 3), (6, 1, 4) })
        {
            account.SetMapStarData(new StageStar { stagename = stage, clearstar = stars });
            Assert.Equal((total, total), (account.CurrentStarCount, account.AllStarCount));
        }

        Assert.Equal(3, account.GetMapStarData(5)!.clearstar);
    }

    [Fact]
    public void AttendanceAndTheBonusOnlyMoveForwardAndSurviveARelaunch()
    {
        var evening = new DateTime(2030, 5, 6, 23, 58, 0, DateTimeKind.Local);

        // Stored times later than the clock's now would be read as now.
        _device.Clock.Advance(evening.AddHours(5) - _device.Clock.GetLocalNow().DateTime);
        using (_device.Empty())
        {
            var globals = GlobalVariables.Instance;
            globals.AlarmOff();
            globals.Initialize();
            Assert.True(globals.IsAlarmOn());
            // The offsets give 23:58, 23:59 and 00:01: the second falls on a day already counted,
            // the third on a new one, hence the stored count of 2 checked after the relaunch.
            Assert.Equal([true, false, true], new[] { 0, 1, 3 }.Select(n => globals.SetAttendance(evening.AddMinutes(n))));
            Assert.Equal([true, false, false], new[] { 0, 0, -1 }.Select(n => globals.SetNextBonus(evening.AddHours(n))));
            globals.AlarmOff();
        }

        using var game = _device.Empty();
        var again = GlobalVariables.Instance;
        again.Initialize();
        Assert.False(again.IsAlarmOn());
        Assert.False(again.SetAttendance(evening.AddHours(5)));
        Assert.Equal(2, game.World.Preferences.GetInt("AttendanceCount"));
        Assert.Equal((false, true), (again.CheckNextBonus(evening), again.CheckNextBonus(evening.AddSeconds(1))));
    }

    [Fact]
    public void AStoredNumberThatIsNoDateCountsAsNotSet()
    {
        using var game = _device.Empty();
        // Dates are stored in DateTime.ToBinary form, and the tick bits of long.MaxValue lie
        // beyond DateTime.MaxValue.
        game.World.Preferences.SetLong("NextBonusItemDate", long.MaxValue);
        GlobalVariables.Instance.Initialize();
        Assert.Equal(DateTime.MinValue, GlobalVariables.Instance.GetNextBonusDate());
    }

    private sealed class SceneBound : Singleton<SceneBound>
    {
        protected override bool SurvivesSceneChange => false;
    }
}
