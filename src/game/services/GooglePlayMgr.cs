using Quellin.Core;

namespace Quellin.Services;

/// <summary>Adapts the game services. This file holds the sign-in, the achievements and the leaderboards.</summary>
public sealed partial class GooglePlayMgr : Component
{
    private const double Complete = 100;

    public static GooglePlayMgr Instance => World.Current.Registry.Get<GooglePlayMgr>();

    protected override StepPhase Phase => StepPhase.None;

    private IGameServices Service => World.Registry.Get<IGameServices>();
    private Settings Settings => World.Registry.Get<Settings>();
    private bool MayReport => Account.Instance.m_lastgooglelogin && isAuthenticated();

    public void activePlayGame() => Service.Activate();

    public bool isAuthenticated() => Service.IsSignedIn;

    /// <summary>Signs in, if need be, and remembers the outcome for the next launch.</summary>
    public void checkLogIn() => googleLogin((success, _) => RememberSignIn(success));

    /// <summary>Signs in and passes on the outcome. For a player who is signed in, the delegate is never called.</summary>
    public void googleLogin(Action<bool, string> logindelegate)
    {
        if (!isAuthenticated())
        {
            Service.SignIn(logindelegate);
        }
    }

    public void googleLogout()
    {
        Service.SignOut();
        RememberSignIn(false);
    }

    /// <summary>The service fetches the achievements by itself; all it needs is a player who is signed in.</summary>
    public void LoadAchievement() => googleLogin((_, _) => { });

    public void ShowAchievementUI() => ShowScreen(Service.ShowAchievements, onRefusal: () => RememberSignIn(false));

    public void ShowLeaderboardUI() => ShowScreen(Service.ShowLeaderboards, onRefusal: null);

    public void UnlockAchievement(Achievement type)
    {
        if (MayReport)
        {
            Service.ReportProgress(Settings.AchievementIds.GetValueOrDefault((int)type, ""), Complete);
        }
    }

    public void ReportScore(int score, Leaderboard type)
    {
        if (score > 0 && MayReport)
        {
            Service.ReportScore(Settings.LeaderboardIds.GetValueOrDefault((int)type, ""), score);
        }
    }

    private static void RememberSignIn(bool signedIn)
    {
        Account.Instance.m_lastgooglelogin = signedIn;
        SaveDataUtility.Save();
    }

    private void ShowScreen(Action show, Action? onRefusal)
    {
        if (isAuthenticated())
        {
            Open();
        }
        else
        {
            Service.SignIn((success, _) => (success ? Open : onRefusal)?.Invoke());
        }

        void Open()
        {
            show();
            RememberSignIn(true);
        }
    }
}
