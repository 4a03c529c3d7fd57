/*
 * Answers the game's sign-in, achievement, score and saved-game calls from a profile kept in a
 * JSON file. Changes go to the profile first, and the file is saved only when the profile took
 * them. Whether the player is signed in now is held apart from the saved flag, so each run starts
 * signed out until SignIn copies the flag over. Callbacks that need no screen are posted to the
 * world instead of being called at once.
 */
using Quellin.UI;

namespace Quellin.Desktop;

/// <summary>Game services without a server: a local profile, screens in the window, and a folder for a cloud.</summary>
internal sealed class LocalGameServices(World world, CloudFolder cloud, Notices notices) : IGameServices
{
    private readonly JsonFile<LocalProfile> _file = new(world, LocalProfile.FileName);

    public bool IsSignedIn { get; private set; }

    private LocalProfile Profile => _file.Content;
    private Settings Settings => world.Registry.Get<Settings>();

    /// <summary>There is nothing to start: the profile is read when it is first needed.</summary>
    public void Activate()
    {
    }

    public void SignIn(Action<bool, string> done)
    {
        if (Profile.StaysSignedIn)
        {
            world.Post(Answer);
        }
        else
        {
            ServiceScreen.Open("SignIn", SignInCard, Answer);
        }

        // Reads the flag when it runs, not when SignIn is called, so it sees what the card's
        // button stored.
        void Answer() => done(IsSignedIn = Profile.StaysSignedIn, IsSignedIn ? "" : "The player did not sign in.");
    }

    public void SignOut()
    {
        IsSignedIn = false;
        Remember(signedIn: false);
    }

    public void ReportProgress(string achievementId, double percent)
    {
        // Progress no higher than the stored one, such as 40 after 60, causes neither a save nor a
        // notice.
        if (!Profile.Advance(achievementId, percent))
        {
            return;
        }

        _file.Save();
        // The notice's text goes by the achievement's number, so the id is looked up in the
        // settings; an id missing there is saved without a notice.
        var unlocked = Settings.AchievementIds.Where(id => id.Value == achievementId && Profile.HasUnlocked(id.Value));
        foreach (var (number, _) in unlocked)
        {
            notices.Show("trophy", "profile_unlocked", world.Localization.Get(AchievementsScreen.NameKey(number)));
        }
    }

    public void ReportScore(string leaderboardId, long score)
    {
        // With 50, 40 and 30 on a board, 35 pushes out 30, while 20 and a second 40 are refused.
        if (Profile.Enter(new ScoreEntry(leaderboardId, score, DateOnly.FromDateTime(world.LocalNow))))
        {
            _file.Save();
        }
    }

    public void ShowAchievements() => AchievementsScreen.Open(Profile, Settings);

    public void ShowLeaderboards() => LeaderboardsScreen.Open(Profile, Settings);

    /// <summary>
    /// Sign-in is checked when the posted action runs. Null means either signed out or a folder
    /// that cannot be made.
    /// </summary>
    public void OpenSavedGame(string name, Action<ISavedGame?> done) =>
        world.Post(() => done(IsSignedIn ? cloud.Open(name) : null));

    private void Remember(bool signedIn)
    {
        Profile.StaysSignedIn = signedIn;
        _file.Save();
        notices.Show("user", signedIn ? "profile_signed_in" : "profile_signed_out");
    }

    private IEnumerable<Node> SignInCard(ServiceScreen screen) =>
    [
        screen.Card(
            new Vector2(600, 620),
            Ui.Sprite("Avatar", "profile_avatar", 140).At(0, 190),
            Kit.Title("Title", "profile_title", 520).At(0, 70),
            Kit.Body("Body", "profile_about", 520, 180).At(0, -62),
            Kit.Button("Button_decline", "profile_not_now", screen.Close).At(Kit.InReadingOrder(130), -226).Quiet(),
            Kit.Button("Button_sign_in", "profile_sign_in", () =>
            {
                // Must come before the closing, since Answer takes its result from the flag set
                // here.
                Remember(signedIn: true);
                screen.Close();
            }).At(Kit.InReadingOrder(-130), -226)),
    ];
}
