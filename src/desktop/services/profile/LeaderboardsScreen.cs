/*
 * Shows a card with one panel per leaderboard, filled from the local profile. Open finds each
 * board's id in the settings, asks the profile for that id's scores, best first, and hands them to
 * Board, which stacks a Row for each. Nothing is kept here between openings.
 */
using Quellin.Core;
using Quellin.Services;
using Quellin.UI;

namespace Quellin.Desktop;

/// <summary>The three leaderboards, each with the profile's best results.</summary>
internal static class LeaderboardsScreen
{
    /// <summary>
    /// With y growing upwards the boards stand at 218, -64 and -346, which leaves 16 between panels
    /// 266 high.
    /// </summary>
    private const float BoardPitch = 282, FirstBoardY = 218;
    private const float RowPitch = 60, FirstRowY = 30;

    private static readonly (Leaderboard Board, string Icon)[] Boards =
        [(Leaderboard.ClassicLevel, "infinity"), (Leaderboard.Ball100Score, "balls"), (Leaderboard.TotalStars, "star")];

    /// <summary>
    /// In order of rank. Board zips the scores with these, so their count also caps the rows: a
    /// fourth score would be dropped.
    /// </summary>
    private static readonly Color[] Medals = [Theme.Gold, Color.Hex(0xCFCDEB), Color.Hex(0xE39A6B)];

    public static void Open(LocalProfile profile, Settings settings) => ServiceScreen.Open("Leaderboards", screen =>
    [
        screen.Card(
            new Vector2(660, 1020),
            [
                Kit.Title("Title", "profile_leaderboards").At(0, 452),
                Kit.Caption("About", "profile_best_scores", 580).At(0, 392),
                .. Boards.Select((entry, index) => Board(entry.Board, entry.Icon, profile.BestOf(IdOf(entry.Board, settings)))
                    .At(0, FirstBoardY - index * BoardPitch)),
            ]),
    ]);

    /// <summary>
    /// The enum's number is the key in the settings and, in Board, part of the name's text key, so
    /// renumbering the enum breaks both. A board without an id gets an empty one, not an exception.
    /// </summary>
    private static string IdOf(Leaderboard board, Settings settings) => settings.LeaderboardIds.GetValueOrDefault((int)board, "");

    private static Node Board(Leaderboard board, string icon, List<ScoreEntry> best) =>
        Kit.Box(board.ToString(), 600, 266, Theme.Well)
            .Holding(
                Kit.Icon("Icon", icon, 40).Tinted(Theme.Accent).At(Kit.InReadingOrder(-252), 95),
                Kit.Text("Name", $"leaderboard_{(int)board}", 490, 42, Theme.Strong with { Size = 28, Align = Kit.LineStart })
                    .At(Kit.InReadingOrder(30), 95))
            .Holding(best.Count == 0
                ? [Kit.Caption("Empty", "profile_no_scores", 540).At(0, -24)]
                : best.Zip(Medals).Select((row, i) => Row(i + 1, row.First, row.Second).At(0, FirstRowY - i * RowPitch)));

    /// <summary>The medal, the score and the date, in the language's reading order.</summary>
    private static Node Row(int rank, ScoreEntry entry, Color medal) =>
        Kit.Box($"Rank{rank}", 572, 54, Theme.Surface, corner: 16).Holding(
            Kit.Disc("Medal", 38, medal).At(Kit.InReadingOrder(-252), 0)
                .Holding(Ui.Digits("Rank", $"{rank}", 30, 24).Tinted(Theme.Ink)),
            Ui.Digits("Score", DisplayFormat.DrawnAmount(entry.Score, PlayerCulture.Of(World.Current)), 280, 30, Kit.LineStart)
                .Tinted(Theme.Text).At(Kit.InReadingOrder(-75), 0),
            Ui.Digits("Date", DisplayFormat.DrawnDate(entry.Date, PlayerCulture.Of(World.Current)), 170, 20, Kit.LineEnd)
                .Tinted(Theme.Muted).At(Kit.InReadingOrder(180), 0));
}
