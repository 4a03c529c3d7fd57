using System.Text.Json.Serialization;

namespace Quellin.Desktop;

/// <summary>One result on a leaderboard.</summary>
internal readonly record struct ScoreEntry(string Board, long Score, DateOnly Date);

/// <summary>What the local game services know of the player.</summary>
internal sealed class LocalProfile : IJsonOnDeserialized
{
    public const string FileName = "profile.json";
    public const int ScoresKept = 3;

    /// <summary>The player has signed in and not out again, so the next sign-in need not ask.</summary>
    public bool StaysSignedIn { get; set; }

    /// <summary>The percentage reached, by achievement id.</summary>
    public Dictionary<string, double> Achievements { get; init; } = [];

    public List<ScoreEntry> Scores { get; init; } = [];

    /// <summary>A file edited by hand is read within what the services would have written.</summary>
    public void OnDeserialized()
    {
        foreach (string id in Achievements.Keys.ToList())
        {
            Achievements[id] = Math.Clamp(Achievements[id], 0, 100);
        }

        Scores.RemoveAll(entry => entry.Score < 0);
    }

    public bool HasUnlocked(string achievementId) => Achievements.GetValueOrDefault(achievementId) >= 100;

    public List<ScoreEntry> BestOf(string board) =>
        [.. Scores.Where(entry => entry.Board == board).OrderByDescending(entry => entry.Score)];

    /// <summary>Whether the progress is new; it never goes back.</summary>
    public bool Advance(string achievementId, double percent)
    {
        if (percent <= Achievements.GetValueOrDefault(achievementId))
        {
            return false;
        }

        Achievements[achievementId] = percent;
        return true;
    }

    /// <summary>Whether the result is among its board's best. A score that is there already keeps its first date.</summary>
    public bool Enter(ScoreEntry result)
    {
        var best = BestOf(result.Board);
        if (best.Exists(entry => entry.Score == result.Score) || best.Count(entry => entry.Score > result.Score) >= ScoresKept)
        {
            return false;
        }

        Scores.RemoveAll(best.Skip(ScoresKept - 1).Contains);
        Scores.Add(result);
        return true;
    }
}
