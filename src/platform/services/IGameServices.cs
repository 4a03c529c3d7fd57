namespace Quellin.Platform;

/// <summary>Sign-in, achievements, leaderboards and saved games.</summary>
public interface IGameServices
{
    bool IsSignedIn { get; }

    /// <summary>Starts the service, with saved games switched on.</summary>
    void Activate();

    /// <summary>Answers with whether the player is now signed in and, if not, why.</summary>
    void SignIn(Action<bool, string> done);

    void SignOut();

    void ReportProgress(string achievementId, double percent);

    void ReportScore(string leaderboardId, long score);

    void ShowAchievements();

    void ShowLeaderboards();

    /// <summary>Answers with the saved game, which is empty if it was never written, or with null on a failure.</summary>
    void OpenSavedGame(string name, Action<ISavedGame?> done);
}

/// <summary>An opened saved game in the cloud.</summary>
public interface ISavedGame
{
    /// <summary>Answers with the content, or with null on a failure.</summary>
    void Read(Action<byte[]?> done);

    /// <summary>Answers with whether the service accepted the new content.</summary>
    void Commit(byte[] data, Action<bool> done);
}
