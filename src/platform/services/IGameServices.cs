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
    /// <summary>Answers with the content, or with why there is none.</summary>
    void Read(Action<SavedGameRead> done);

    /// <summary>Answers with whether the service accepted the new content, and if not, whether it ever would.</summary>
    void Commit(byte[] data, Action<SavedGameWrite> done);
}

/// <summary>What a read of a saved game brought.</summary>
/// <param name="Content">The saved bytes, or null when the read failed.</param>
/// <param name="IsUnreadable">The copy was reached but cannot be read, so that trying again will not help.</param>
public readonly record struct SavedGameRead(byte[]? Content, bool IsUnreadable = false);

/// <summary>What a write of a saved game brought.</summary>
/// <param name="IsAccepted">The service holds the new content.</param>
/// <param name="IsRefused">The copy was reached but cannot be written, so that trying again will not help.</param>
/// <param name="IsOutOfRoom">The copy was reached but its disk is full, so that trying again helps once room is freed.</param>
public readonly record struct SavedGameWrite(bool IsAccepted, bool IsRefused = false, bool IsOutOfRoom = false);
