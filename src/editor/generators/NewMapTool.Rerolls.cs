namespace Quellin.Editor;

// Moves the pieces of one kind to new places.
public sealed partial class NewMapTool
{
    /// <summary>
    /// Walks the stage, draws its cells' kinds again, and swaps a piece of the chosen kind into each cell that draws that kind.
    /// Double bricks and turn blocks are never drawn, so they stay where they are.
    /// </summary>
    public void ChangeBlock(CellKind blocktype_)
    {
        var model = RequireModel();
        var places = new Queue<Cell>(Grid.Scan(model.LineCount).Where(cell => cell.BlockType == blocktype_));
        var kinds = new KindDraw(model, random, RerollWeight(blocktype_));
        foreach (var cell in Grid.Scan(model.LineCount))
        {
            if (kinds.IsUsedUp)
            {
                cell.Hide();
                continue;
            }

            var kind = IsDrawnAgain(cell, blocktype_) ? kinds.CreateBlock2(cell.Line) : cell.BlockType;
            kinds.Spend(kind is CellKind.PlusBall or CellKind.Untouched ? CellKind.Empty : kind);
            if (kind == blocktype_ && places.TryDequeue(out var place))
            {
                MoveBlock(cell, place);
            }
        }
    }

    /// <summary>Items move among the free cells, everything else among the bricks.</summary>
    private static bool IsDrawnAgain(Cell cell, CellKind chosen) => chosen == CellKind.DamageItem
        ? cell.IsFree || cell.BlockType == CellKind.DamageItem
        : !cell.IsFree
            && cell.BlockType is not (CellKind.LockBrick or CellKind.LockTriangle or CellKind.PlusBall or CellKind.Bonus);

    private static int RerollWeight(CellKind chosen) => chosen switch
    {
        CellKind.DoubleBrick => 50,
        CellKind.Triangle => 75,
        CellKind.DamageItem => 20,
        CellKind.Bomb => 10,
        CellKind.Turn => -25,
        _ => 0,
    };
}
