namespace Quellin.Services;

/// <summary>The numbers are the keys of <see cref="Settings.LeaderboardIds"/>.</summary>
public enum Leaderboard
{
    ClassicLevel = 1,
    Ball100Score = 2,
    TotalStars = 3,
}
