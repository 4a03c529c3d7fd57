using Quellin.Core;
using Quellin.Services;
using Quellin.UI;

namespace Quellin.Desktop;

/// <summary>The eleven achievements, each with its goal and how near the player's progress is to it.</summary>
internal static class AchievementsScreen
{
    private const float RowWidth = 600, RowPitch = 86, FirstRowY = 396;

    /// <summary>Low enough to leave the top of the screen to the notice of a sign-in.</summary>
    private const float CardY = -34;

    public static string NameKey(int number) => $"achievement_{number}";

    public static void Open(LocalProfile profile, Settings settings)
    {
        var account = Account.Instance;
        var culture = PlayerCulture.Of(World.Current);

        // A star count is an amount, grouped as the player's language groups it, in the goal and in the progress alike; a
        // stage is named by its plain number.
        Goal[] goals =
        [
            .. AchievementGoals.Stages.Select(goal => Of(
                goal.Achievement, "trophy", ("profile_goal_stage", "profile_due_stage"), account.Last_ClearStageNum, goal.Stage,
                (DisplayFormat.Stage, DisplayFormat.Stage))),
            .. AchievementGoals.Stars.Select(goal => Of(
                goal.Achievement, "star", ("profile_goal_stars", "profile_due_stars"), account.AllStarCount, goal.Stars,
                (stars => DisplayFormat.Amount(stars, culture), stars => DisplayFormat.DrawnAmount(stars, culture)))),
        ];
        string tally = Format("profile_unlocked_count", goals.Count(goal => goal.IsUnlocked), goals.Length);
        ServiceScreen.Open("Achievements", screen =>
        [
            screen.Card(
                new Vector2(660, 1152),
                [
                    Kit.Title("Title", "profile_achievements").At(0, 520),
                    Ui.Label("Tally", tally, 480, 36, Theme.Caption).Tinted(Theme.Muted).At(0, 466),
                    .. goals.Select((goal, row) => Row(goal).At(0, FirstRowY - row * RowPitch)),
                    Kit.Caption("Rule", "profile_rule", 580).At(0, -538),
                ]).At(0, CardY),
        ]);

        Goal Of(
            Achievement achievement,
            string icon,
            (string Usual, string Due) taskKeys,
            int reached,
            int target,
            (Func<int, string> InText, Func<int, string> InDigits) write)
        {
            bool isUnlocked = profile.HasUnlocked(settings.AchievementIds.GetValueOrDefault((int)achievement, ""));
            reached = Math.Clamp(reached, 0, target);
            string shownTarget = write.InText(target);
            var goal = new Goal(achievement, icon, reached, target, isUnlocked)
            {
                Task = Format(taskKeys.Usual, shownTarget),
                Count = $"{write.InDigits(reached)}/{write.InDigits(target)}",
            };
            return goal with { Hint = goal.IsDue ? Format(taskKeys.Due, shownTarget) : "" };
        }
    }

    private static string Format(string key, params object[] values) =>
        string.Format(World.Current.Localization.Get(key), values);

    /// <summary>The goal and the progress towards it, whether it is locked or not, in the language's reading order.</summary>
    private static Node Row(Goal goal)
    {
        // A goal that is due takes a third line, to say how to unlock it.
        var (nameY, nameSize, taskY, taskSize) = goal.IsDue ? (21, 24, -2, 19) : (15, 26, -17, 21);
        var textX = Kit.InReadingOrder(-48);
        var row = Kit.Box(goal.Achievement.ToString(), RowWidth, 78, goal.IsUnlocked ? Theme.Raised : Theme.Well, corner: 20)
            .Holding(
                Kit.Disc("Badge", 58, goal.IsUnlocked ? Theme.Gold : Theme.Surface).At(Kit.InReadingOrder(-258), 0)
                    .Holding(Kit.Icon("Icon", goal.Icon, 34).Tinted(goal.IsUnlocked ? Theme.Ink : Theme.Muted)),
                Kit.Text("Name", NameKey((int)goal.Achievement), 330, nameSize + 8, Theme.Strong with
                {
                    Size = nameSize,
                    Align = Kit.LineStart,
                }).At(textX, nameY),
                Ui.Label("Task", goal.Task, 330, taskSize + 6, new TextStyle(taskSize) { Align = Kit.LineStart })
                    .Tinted(Theme.Muted).At(textX, taskY),
                Progress(goal).At(Kit.InReadingOrder(206), 0));
        return goal.IsDue
            ? row.Holding(Ui.Label("Hint", goal.Hint, 330, 22, new TextStyle(18) { Align = Kit.LineStart })
                .Tinted(Theme.Gold).At(textX, -24))
            : row;
    }

    private static Node Progress(Goal goal)
    {
        var color = goal.IsUnlocked ? Theme.Mint : goal.IsDue ? Theme.Gold : Theme.Accent;
        var progress = new Node(
            "Progress",
            Ui.Digits("Count", goal.Count, goal.IsUnlocked ? 110 : 150, 22).Tinted(Theme.Muted)
                .At(Kit.InReadingOrder(goal.IsUnlocked ? 20 : 0), 13),
            Kit.Gauge("Gauge", 150, 16, color).Tinted(Theme.Raised).At(0, -16)
                .Set(gauge => gauge.Get<Sprite>("Fill").FillAmount = (float)goal.Reached / goal.Target));
        return goal.IsUnlocked
            ? progress.Holding(Kit.Icon("Unlocked", "check", 30).Tinted(Theme.Mint).At(Kit.InReadingOrder(-58), 13))
            : progress;
    }

    private sealed record Goal(Achievement Achievement, string Icon, int Reached, int Target, bool IsUnlocked)
    {
        public string Task { get; init; } = "";

        /// <summary>The progress and the goal in drawn digits: "42/1,500".</summary>
        public string Count { get; init; } = "";

        /// <summary>How to unlock a goal that is due.</summary>
        public string Hint { get; init; } = "";

        /// <summary>Reached while signed out, so it takes one more clear to unlock.</summary>
        public bool IsDue => Reached == Target && !IsUnlocked;
    }
}
