/*
 * Keeps a player's sign-in, cloud save, achievements and scores in memory and answers requests as
 * the Answer properties say. SignIn, OpenSavedGame, Read and Commit go through Reply, so their
 * callbacks come later or stay stalled. The object is its own ISavedGame, so a game that was
 * opened reads and writes the same CloudText.
 */
using System.Text;

namespace Quellin.Tools.Headless;

/// <summary>Game services in memory. The cloud and the reports outlive a launch; being signed in does not.</summary>
public sealed class FakeGameServices : FakeService, IGameServices, ISavedGame
{
    public Answer SigningIn { get; set; }
    public Answer Opening { get; set; }
    public Answer Reading { get; set; }
    public Answer Committing { get; set; }
    public bool IsSignedIn { get; set; }

    /// <summary>The saved game's content; empty while there is no copy.</summary>
    public string CloudText { get; set; } = "";

    public List<(string Id, double Percent)> Achievements { get; } = [];
    public List<(string Id, long Score)> Scores { get; } = [];

    public void Activate() => Calls.Add("Activate");

    public void SignIn(Action<bool, string> done) =>
        Reply("SignIn", SigningIn, success => done(IsSignedIn = success, success ? "" : "Refused."));

    public void SignOut()
    {
        Calls.Add("SignOut");
        IsSignedIn = false;
    }

    public void ReportProgress(string achievementId, double percent) => Achievements.Add((achievementId, percent));

    public void ReportScore(string leaderboardId, long score) => Scores.Add((leaderboardId, score));

    public void ShowAchievements() => Calls.Add("ShowAchievements");

    public void ShowLeaderboards() => Calls.Add("ShowLeaderboards");

    /// <summary>
    /// The sign-in state is looked at when the answer arrives, so signing out in between yields
    /// null even if Opening is Succeed.
    /// </summary>
    public void OpenSavedGame(string name, Action<ISavedGame?> done) =>
        Reply($"OpenSavedGame {name}", Opening, success => done(success && IsSignedIn ? this : null));

    /// <summary>
    /// With no copy yet, a successful read delivers an empty array; null stands for a failed read.
    /// </summary>
    void ISavedGame.Read(Action<SavedGameRead> done) =>
        Reply("Read", Reading, success => done(new(success ? Encoding.UTF8.GetBytes(CloudText) : null)));

    void ISavedGame.Commit(byte[] data, Action<SavedGameWrite> done) => Reply("Commit", Committing, success =>
    {
        // A failed commit keeps the earlier text.
        CloudText = success ? Encoding.UTF8.GetString(data) : CloudText;
        done(new(success));
    });

    internal override void EndLaunch()
    {
        base.EndLaunch();
        IsSignedIn = false;
    }
}
