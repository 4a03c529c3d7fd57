/*
 * Runs short seeded sessions of the soak tool and checks that they end without a failure, reach
 * the listed scenes and events, and repeat for the same seed. It also expects the kill check to
 * return 0 and options that ask for no work to be refused.
 */
using Quellin.Tests.Desktop;
using Quellin.Tools.Soak;

namespace Quellin.Tests.Tools;

public sealed class SoakTests
{
    [Fact]
    public void AShortSoakIsCleanAndGetsAround()
    {
        var coverage = new Coverage();
        // Seeds 7 to 10. Their coverage is added up, so a scene need only turn up in one of them.
        foreach (var session in Enumerable.Range(7, 4).Select(Session.Of))
        {
            string? failure = session.Run();
            Assert.True(failure is null, failure);
            coverage.Add(session.Coverage);
        }

        string[] scenes = ["Start", "Title", "Game/Stage", "Game/Ball100", "Game/Classic", "MapTool"];
        Assert.All(scenes, scene => Assert.NotEqual(0, coverage["Scenes", scene]));
        string[] events = ["stage_clear", "shop_content", "btn_timebonus"];
        Assert.All(events, name => Assert.NotEqual(0, coverage["Analytics events", name]));
    }

    [Fact]
    public void ASeedPlaysTheSameSessionAgain()
    {
        Session[] twins = [Session.Of(1), Session.Of(1)];

        // Both run at once, so state shared between sessions could show up as a difference.
        Parallel.ForEach(twins, session => session.Run());

        Assert.Equal(twins[0].Coverage.ToString(), twins[1].Coverage.ToString());
    }

    [WindowFact]
    public void ASaveSurvivesTheDeathOfTheProgramThatWritesIt() => Assert.Equal(0, KillCheck.Run(kills: 2, jobs: 1));

    [Theory]
    [InlineData("--kills 5 --jobs 0")]
    [InlineData("--frames 0")]
    public void ASoakThatWouldDoNothingIsRefused(string line) =>
        Assert.Contains("at least 1", Assert.Single(SoakCommand.Create().Parse(line).Errors).Message);
}
