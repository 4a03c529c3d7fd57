namespace Quellin.Services;

/// <summary>What each achievement asks for.</summary>
public static class AchievementGoals
{
    /// <summary>Earned by clearing exactly this stage.</summary>
    public static readonly IReadOnlyList<(Achievement Achievement, int Stage)> Stages =
    [
        (Achievement.Stage10, 10), (Achievement.Stage50, 50), (Achievement.Stage100, 100),
        (Achievement.Stage200, 200), (Achievement.Stage300, 300), (Achievement.Stage500, 500),
    ];

    /// <summary>Earned by any stage clear that leaves at least this many stars in total.</summary>
    public static readonly IReadOnlyList<(Achievement Achievement, int Stars)> Stars =
    [
        (Achievement.Stars10, 10), (Achievement.Stars100, 100), (Achievement.Stars500, 500),
        (Achievement.Stars1000, 1000), (Achievement.Stars1500, 1500),
    ];

    public static IEnumerable<Achievement> EarnedBy(int clearedStage, int totalStars) =>
        Stages.Where(goal => goal.Stage == clearedStage).Concat(Stars.Where(goal => goal.Stars <= totalStars))
            .Select(goal => goal.Achievement);
}
