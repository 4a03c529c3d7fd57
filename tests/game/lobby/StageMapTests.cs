/*
 * Opens the lobby in a headless game and checks its stage map: where it opens, which stages are
 * drawn and what a row shows. The scrolling tests go through CheckVisibleStages, which works out
 * from the map's geometry which stages belong in view and compares them with the numbers on the
 * sprites. FlingUntil repeats a drag around that check. The aim test calls MapAim directly and
 * needs no game.
 */
using System.Globalization;
using Quellin.Core;
using Quellin.Lobby;
using Quellin.Tools.Headless;
using Quellin.UI;

namespace Quellin.Tests.Lobby;

public sealed class StageMapTests
{
    /// <summary>
    /// Higher stages lie further up, so a drag from High to Low pulls the map down towards the last
    /// stage.
    /// </summary>
    private static readonly Vector2 High = new(0, 440), Low = new(0, -630);

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(1499)]
    [InlineData(2999)]
    [InlineData(3000)]
    public void TheMapOpensOnTheNextStageAndStaysRightThroughTheFastestFlings(int cleared)
    {
        using var game = Launch.With(cleared: cleared).InLobby();
        Assert.True(game.CanTap(game.PathOfStage(Math.Min(cleared + 1, MapFile.StageCount))));

        FlingUntil(game, High, Low, MapFile.StageCount);
        Assert.InRange(game.Find("Stage-0")!.ScreenPosition.Y, 200, 380);
        FlingUntil(game, new(0, -370), new(0, 630), 1);
    }

    [Fact]
    public void FromAnyEarlyRowTheWheelRevealsOnlyRightRows()
    {
        using var game = Launch.With().InLobby();
        // Four stages make a row, so each round opens the map one row higher: 4 cleared opens on
        // stage 5, in row 1.
        for (int cleared = 4; cleared < 72; cleared += 4)
        {
            Account.Instance.Last_ClearStageNum = cleared;
            game.World.Scenes.Load(SceneName.Lobby);
            game.Step().WaitForLobby();
            for (int frame = 0; frame < 80; frame++)
            {
                CheckVisibleStages(game.Wheel(Vector2.Zero, frame < 30 ? -0.4f : 0.4f));
            }
        }
    }

    [Fact]
    public void ARowShowsItsStarsItsLocksAndHowFarThePathIsLit()
    {
        // With 6 cleared and a star record for stage 5 alone, stages 5 to 8 cover four looks:
        // stars, cleared without a record, next to play, locked.
        using var game = Launch.With(cleared: 6).Having(a => a.SetMapStarData(new() { stagename = 5, clearstar = 2 })).InLobby();
        string[] parts = ["Star/1", "Star/2", "Star/3", "fx_stage_ing", "stage_lock"];
        string Look(int stage) => string.Join(' ', parts.Where(part => game.Shows($"{game.PathOfStage(stage)}/{part}")));
        string Lit(int cell) => string.Concat(Enumerable.Range(1, 5).Where(n => game.Shows($"Drag contents/{cell}/line_on_{n}")));

        Assert.Equal(["Star/1 Star/2", "", "fx_stage_ing", "stage_lock"], Enumerable.Range(5, 4).Select(Look));
        Assert.Equal(("1234", "23", ""), (Lit(13), Lit(12), Lit(11)));
        Assert.Equal((true, false), (game.CanTap(game.PathOfStage(2)), game.CanTap(game.PathOfStage(8))));
        Assert.Equal("2", game.TextOf("Stars/Label"));
    }

    [Fact]
    public void AFingerPointsANewPlayerToStageOneUntilTheFirstDrag()
    {
        using var game = Launch.With().InLobby();
        var stage = game.Find(game.PathOfStage(1))!;
        Assert.True(stage.Get<Button>().Contains(game.Find("finger_lobby")!.ScreenPosition));

        // The drag starts on the stage's own button, so the scene is checked as well: a drag must
        // not count as a tap that starts the stage.
        game.Drag(stage.ScreenPosition, stage.ScreenPosition - new Vector2(0, 40)).Run(1);
        Assert.Equal((false, SceneName.Lobby), (game.Shows("finger_lobby"), game.World.Scenes.Current));

        using var veteran = Launch.With(cleared: 1).InLobby();
        Assert.False(veteran.Shows("finger_lobby"));
    }

    /// <summary>
    /// The row is the cleared count divided by 4, up to a limit near the end: 2976 gives 744, but
    /// 2988 would give 747 and stops at 745.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 2988, 745, -122732)]
    [InlineData(900, 1280, 2992, 745, -122697.4)]
    [InlineData(720, 1600, 2976, 744, -122682.08)]
    [InlineData(720, 1600, 0, 0, -3649.76)]
    public void TheAimSuitsTheShapeOfTheScreen(int width, int height, int cleared, int row, float y)
    {
        var aim = MapAim.For(cleared, new ScreenShape(new(width, height)), viewHeight: 840);

        Assert.Equal(row, aim.Row);
        Assert.Equal(y, aim.Y, tolerance: 0.05f);
    }

    /// <summary>
    /// Only the last of the 25 frames after a fling decides, so the stage must still be in view
    /// then and not just rush past.
    /// </summary>
    private static void FlingUntil(Driver game, Vector2 from, Vector2 to, int stage)
    {
        bool isInView = false;
        for (int fling = 0; fling < 40 && !isInView; fling++)
        {
            CheckVisibleStages(game.Press(from).Release(to));
            for (int frame = 0; frame < 25; frame++)
            {
                isInView = CheckVisibleStages(game.Step()).Contains(stage);
            }
        }

        Assert.True(isInView, $"Stage {stage} never came into view.");
    }

    /// <summary>Reads the drawn numbers, and holds them against the rows that lie at those heights of the map.</summary>
    private static List<int> CheckVisibleStages(Driver game)
    {
        var map = game.Get<ScrollView>("Map");
        var list = map.Content.Child("Drag contents");
        // The list node sits at the height of row FirstRowIndex, so row 0 lies that many row
        // distances below it.
        float rowZero = list.ScreenPosition.Y - StageRows.FirstRowIndex * StageRows.y_distance;
        bool IsVisible(float y) => Math.Abs(y - map.Node.ScreenPosition.Y) < (map.Size.Y + StageRows.y_distance) / 2;

        // The path winds: row 0 reads 1 2 3 4 from left to right, row 1 reads 8 7 6 5.
        var expected = Enumerable.Range(0, 750)
            .Where(row => IsVisible(rowZero + row * StageRows.y_distance))
            .SelectMany(row => row % 2 == 0 ? Enumerable.Range(4 * row + 1, 4) : Enumerable.Range(4 * row + 1, 4).Reverse());
        // A number is drawn with one sprite per digit. Sorted from left to right, the last
        // characters of the sprite names spell it: names ending in 1 and 2 give 12.
        var shown = list.Children
            .Where(cell => IsVisible(list.ScreenPosition.Y + cell.LocalY))
            .OrderBy(cell => cell.LocalY)
            .SelectMany(cell => cell.Subtree(includeInactive: false).Where(node => node.Name == "Name"))
            .Select(name => string.Concat(name.GetInChildren<Sprite>().OrderBy(d => d.Node.LocalX).Select(d => d.SpriteName[^1])))
            .Select(digits => int.Parse(digits, CultureInfo.InvariantCulture))
            .ToList();
        Assert.Equal(expected, shown);
        return shown;
    }
}
