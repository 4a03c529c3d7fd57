using static Quellin.Editor.BlockNames;

namespace Quellin.Editor;

// How a layer takes its own pieces off the grid before it deals them again.
public sealed partial class NewMapTool
{
    /// <summary>What a cell was before the grid was emptied.</summary>
    /// <param name="Cell">The cell.</param>
    /// <param name="rotate_z">Its sprite's angle.</param>
    /// <param name="blocktype">The kind to restore.</param>
    /// <param name="blocktype_inner">The variant of an item or bomb, or -1.</param>
    private readonly record struct ChangeBlockData(Cell Cell, Angle rotate_z, CellKind blocktype, int blocktype_inner);

    /// <summary>
    /// Empties the grid and redraws its lowest lines from their cell kinds, without the pieces of kind
    /// <paramref name="nohavetype"/>. Returns the number of free cells on those lines.
    /// </summary>
    private int ReSetCurrentScreen(int LineCount, CellKind nohavetype)
    {
        var records = new List<ChangeBlockData>();
        int variant = -1;
        foreach (var cell in Grid.Scan(LineCount).Where(cell => !cell.IsFree && cell.BlockType != nohavetype))
        {
            // An item or bomb that was painted over has lost its variant, and takes the one before it.
            variant = VariantOf(cell) is >= 0 and var own ? own : variant;
            records.Add(new(cell, cell.Angle, cell.BlockType, variant));
        }

        ClearMap();
        records.ForEach(Restore);
        return Grid.Scan(LineCount).Count(cell => cell.IsFree);
    }

    private static int VariantOf(Cell cell) => cell.BlockType switch
    {
        CellKind.Triangle => Array.IndexOf(TriangleVariants, cell.Angle),
        CellKind.DamageItem => DamageItems.IndexOf(cell.Sprite),
        CellKind.Bomb => Bombs.IndexOf(cell.Sprite),
        _ => -1,
    };

    private static void Restore(ChangeBlockData record)
    {
        var (cell, angle, kind, variant) = record;
        (string sprite, cell.Green) = kind switch
        {
            CellKind.Brick or CellKind.DoubleBrick when !IsFixedSquare(cell.Sprite) =>
                (cell.Sprite == blockname_default_double ? cell.Sprite : blockname_default, cell.Green),
            CellKind.Triangle => (cell.Sprite == blockname_default_doubletri ? cell.Sprite : blockname_default_tri, cell.Green),
            CellKind.DamageItem when variant >= 0 => (DamageItems[variant], false),
            CellKind.Bomb when variant >= 0 => (Bombs[variant], false),
            >= CellKind.Turn and <= CellKind.TurnLockClosed => (TurnBlocks[kind - CellKind.Turn], cell.Green),
            >= CellKind.DoubleTurn and <= CellKind.DoubleTurnLockClosed => (TurnBlocks[kind - CellKind.DoubleTurn], true),
            CellKind.LockBrick => (blockname_default_lock, false),
            CellKind.LockTriangle => (blockname_default_locktri, false),
            CellKind.IndestructibleBrick => (blockname_default_lockND, cell.Green),
            CellKind.IndestructibleTriangle => (blockname_default_locktriND, cell.Green),
            CellKind.PlusBall => (blockname_item_plus1, false),
            CellKind.Bonus => (blockname_default_bonus, cell.Green),
            _ => (cell.Sprite, cell.Green),
        };

        bool item = kind == CellKind.PlusBall || (kind == CellKind.DamageItem && variant >= 0);
        cell.Show(sprite, IsTriangle(sprite) ? angle : Angles.Upright, item ? Cell.itemsize_i : Cell.blocksize_i);
        (cell.LabelShown, cell.BlockType) = (!item, kind);
    }
}
