/*
 * Tests sign-in, score reports and cloud saves against a fake game service. Requests return at
 * once and their answers arrive as the game steps, so each test sets the answers first, calls the
 * manager and then steps. Cloud results are read from the manager's Outcome and loadedData, and
 * the sign-in the game remembers is read from the account.
 */
using Quellin.Core;
using Quellin.Services;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Services;

public sealed class GooglePlayMgrTests : IDisposable
{
    private readonly Driver _game = new Launch().Empty();

    private static GooglePlayMgr Manager => GooglePlayMgr.Instance;
    private FakeGameServices Service => _game.Services.GameServices;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A refused sign-in opens no screen. From the achievements it also clears the remembered
    /// login, from the leaderboards it does not.
    /// </summary>
    [Theory]
    [InlineData(true, Answer.Succeed, "SignIn ShowAchievements", true)]
    [InlineData(true, Answer.Fail, "SignIn", false)]
    [InlineData(false, Answer.Succeed, "SignIn ShowLeaderboards", true)]
    [InlineData(false, Answer.Fail, "SignIn", true)]
    public void AScreenSignsInFirst(bool achievements, Answer signingIn, string calls, bool remembered)
    {
        Account.Instance.m_lastgooglelogin = true;
        SaveDataUtility.Save();
        Service.SigningIn = signingIn;

        (achievements ? Manager.ShowAchievementUI : (Action)Manager.ShowLeaderboardUI)();
        _game.Step();
        // Reloads the account, so the check sees the value that was saved and not just the one in
        // memory.
        SaveDataUtility.LoadData();

        Assert.Equal((calls, remembered), (string.Join(' ', Service.Calls), Account.Instance.m_lastgooglelogin));
    }

    [Fact]
    public void ReportsNeedASignInThatIsRemembered()
    {
        Service.IsSignedIn = true;
        // Of three reports only the last arrives. The first finds a service that is signed in but
        // no login remembered by the game, and the second comes before the new sign-in has been
        // answered in a step.
        Report(1);
        Manager.googleLogout();
        Manager.checkLogIn();
        Report(2);
        _game.Step();
        Report(3);
        // A score of 0 is not sent, so only the star count appears in the list.
        Manager.ReportScore(0, Leaderboard.ClassicLevel);
        Manager.googleLogin((_, _) => Assert.Fail("The player is signed in already."));
        _game.Step();

        Assert.Equal([("total_stars", 3L)], Service.Scores);
        Assert.Equal([("stars_100", 100.0)], Service.Achievements);

        static void Report(int stars)
        {
            Manager.ReportScore(stars, Leaderboard.TotalStars);
            Manager.UnlockAchievement(Achievement.Stars100);
        }
    }

    [Theory]
    [InlineData(Answer.Succeed, Answer.Succeed, "다른 기기", CloudOutcome.Read, "다른 기기")]
    [InlineData(Answer.Succeed, Answer.Succeed, "", CloudOutcome.Read, "")]
    [InlineData(Answer.Succeed, Answer.Fail, "other", CloudOutcome.Failed, "")]
    [InlineData(Answer.Fail, Answer.Succeed, "other", CloudOutcome.Failed, "")]
    [InlineData(Answer.Succeed, Answer.Stall, "other", CloudOutcome.Pending, "")]
    public void AReadNeverOffersAnOlderText(Answer opening, Answer reading, string cloud, CloudOutcome outcome, string text)
    {
        Service.IsSignedIn = true;
        // Puts an older text through the manager first. A read that fails or is still waiting must
        // leave loadedData empty rather than hand this text out, and an empty cloud counts as a
        // successful read.
        Manager.SaveToCloud("older");
        _game.Step(2);
        (Service.Opening, Service.Reading, Service.CloudText) = (opening, reading, cloud);

        Manager.LoadFromCloud();
        Assert.True(Manager.isProcessing);
        _game.Step(2);

        Assert.Equal((outcome, text), (Manager.Outcome, Manager.loadedData));
    }

    /// <summary>
    /// A failed open or commit leaves the old text in the cloud. In the signed-out row the opening
    /// would stall, so ending in Failed instead of Pending shows that the write did not wait for
    /// it.
    /// </summary>
    [Theory]
    [InlineData(true, Answer.Succeed, Answer.Succeed, CloudOutcome.Written, "new")]
    [InlineData(true, Answer.Succeed, Answer.Fail, CloudOutcome.Failed, "old")]
    [InlineData(true, Answer.Fail, Answer.Succeed, CloudOutcome.Failed, "old")]
    [InlineData(false, Answer.Stall, Answer.Succeed, CloudOutcome.Failed, "old")]
    public void AWriteTellsHowItEnded(bool signedIn, Answer opening, Answer committing, CloudOutcome outcome, string cloud)
    {
        (Service.IsSignedIn, Service.Opening, Service.Committing, Service.CloudText) = (signedIn, opening, committing, "old");
        Manager.SaveToCloud("new");
        _game.Step(2);
        Assert.Equal((outcome, cloud), (Manager.Outcome, Service.CloudText));
    }

    [Fact]
    public void StalledOperationsThatAnswerLateDoNotDisturbANewerOne()
    {
        (Service.IsSignedIn, Service.Reading) = (true, Answer.Stall);
        Manager.LoadFromCloud();
        _game.Step();
        // The opening is made to stall for one save only, so a read and a save are both hanging
        // when the latest save starts.
        Service.Opening = Answer.Stall;
        Manager.SaveToCloud("abandoned");
        Service.Opening = Answer.Succeed;
        Manager.SaveToCloud("latest");
        _game.Step(2);

        // Both old operations now report success. Neither may replace the outcome or the text of
        // the save that has finished since.
        Service.AnswerStalled(success: true);
        _game.Step(3);

        Assert.Equal((CloudOutcome.Written, "latest"), (Manager.Outcome, Service.CloudText));
    }
}
