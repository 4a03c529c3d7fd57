using Quellin.Core;
using Quellin.Editor;
using Quellin.Play;
using Quellin.Tests.Editor;
using Quellin.Tools;
using Quellin.Tools.Headless;
using Quellin.Units;

namespace Quellin.Tests.Tools;

/// <summary>A brick kind is named in several tables, and a new one must reach all of them.</summary>
public sealed class BrickKindTablesTests
{
    private static readonly BrickType[] Kinds = [.. Enum.GetValues<BrickType>().Except([BrickType.None, BrickType.Count])];

    /// <summary>The kinds that no brush paints, and the commands that make them.</summary>
    private static readonly (BrickType Kind, string Steps)[] MadeByCommands =
    [
        (BrickType.NormalBonus, "Btn_Brick0 1,1 BtnChangeBonus"),
    ];

    [Fact]
    public void EveryKindIsABrickOrAnItemAndHasOneLookInTheEditor()
    {
        Assert.All(Kinds, kind => Assert.True(BrickKinds.Of(kind) is null != (kind.ToItem() is ItemType.None), $"{kind}"));
        Assert.Equal(Kinds, PieceLooks.All.Select(look => look.Type).Order());
    }

    [Fact]
    public void EveryKindButTheRedBrickIsMadeByABrushOrACommandOfTheEditor()
    {
        // A triangle brush turns its piece with every further click on it.
        var brushes = EditorCommands.ByName.Values.Where(command => command.Role == CommandRole.Mode).Select(brush => brush.Name);
        var painted = brushes.SelectMany(brush => Enumerable.Range(1, 4).Select(clicks =>
            new Desk().Do($"{brush} {string.Join(' ', Enumerable.Repeat("1,1", clicks))}").Saved(1, 1).Type));
        var made = MadeByCommands.Select(made => (made.Kind, new Desk().Do(made.Steps).Saved(1, 1).Type));

        Assert.All(made, pair => Assert.Equal(pair.Kind, pair.Type));

        // Hand-drawn maps hold red bricks; the editor shows them and saves them as their own kind, but no brush makes one.
        Assert.Equal(
            Kinds.Except([BrickType.NormalHp2]),
            painted.Concat(MadeByCommands.Select(made => made.Kind)).Distinct().Where(kind => kind != BrickType.None).Order());
    }

    [Fact]
    public void TheAutomaticPlayerSeesEveryKindAsTheBoardHasIt()
    {
        // The fixed kinds stand in the upper lines, so that a kind that moves never rests on one. The gliding bricks come last,
        // each with room to glide in.
        BrickType[] gliding = [BrickType.MoveHorizontal, BrickType.MoveVertical];
        var packed = Kinds.Except(gliding).OrderByDescending(kind => kind.IsFixed()).Chunk(BoardGrid.Columns)
            .Select(line => string.Join(' ', line.Select(kind => $"{kind}:5"))).ToList();
        Assert.True(packed[^1].Split(' ').Length <= BoardGrid.Columns - 3, "The gliding bricks need another line.");
        packed[^1] += " . MoveHorizontal:5";
        using var game = new Launch().WithBoard($"{string.Join('/', packed)} / . / . . . . MoveVertical:5").InPlay();

        var seen = new BoardView(game.Game).Cells.Where(cell => cell.Kind != BrickType.None).ToList();

        Assert.Equal(Kinds, seen.Select(cell => cell.Kind).Order());
        Assert.All(seen, cell => Assert.Equal(
            (cell.Kind, BrickKinds.Of(cell.Kind)?.Shape, cell.Kind.HasHitPoints(), cell.Kind.IsFixed()),
            (cell.Kind, cell.Shape, cell.HitPoints > 0, cell.IsHeld)));
    }

    [Fact]
    public void TheAutomaticPlayerBreaksWhatEveryBombAndDamageItemReaches()
    {
        var reaching = Kinds.Where(kind => kind.IsBomb() || kind.ToItem() is not (ItemType.None or ItemType.Ball or ItemType.Spread));
        Assert.All(reaching, kind =>
        {
            // The volley goes straight up at the kind. The trace flies it as one heavy ball, which the hit points of the middle
            // column allow for: the balls alone break none of it, and a column's reach breaks the lower one.
            using var game = new Launch()
                .WithBoard($"50 50 50 50 500 50 50 50 50 / 2 2 2 2 100 2 2 2 2 / 2 2 2 2 {kind}:1 2 2 2 2")
                .InPlay();
            var traced = Standing(new VolleyTrace(new BoardView(game.Game)).Fire(0, groups: 1).ToArray());

            Assert.Equal(traced, Standing(new BoardView(game.PlayTurn(0).Game).Cells));
        });

        static string Standing(BoardCell[] cells) =>
            string.Join(' ', cells.Where(cell => cell.HitPoints > 0).Select(cell => cell.Kind).Order());
    }
}
