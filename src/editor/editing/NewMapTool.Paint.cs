using static Quellin.Editor.BlockNames;

namespace Quellin.Editor;

// Painting with the brush.
public sealed partial class NewMapTool
{
    /// <summary>The brush: the sprite that a click paints, or "" for none.</summary>
    public string SelectedItem { get; internal set; } = "";

    /// <summary>Paint mode, and hit-point mode with its operation.</summary>
    internal bool isselecteditem, isselectedplusnum;
    internal HitPointOperation plusnum = HitPointOperation.Add(1);

    /// <summary>The brush is a wall of <see cref="wallline"/> lines.</summary>
    internal bool isselectedwall;
    internal int wallline;

    /// <summary>A brick of several cells is chosen. The game has none, so the brick brushes rest.</summary>
    internal bool multiblock;

    private void Paint(Cell cell)
    {
        string brush = SelectedItem;
        cell.Green = false;
        if (brush == Eraser)
        {
            cell.Clear();
        }
        else if (isselectedwall)
        {
            cell.ShowWall(wallline);
        }
        else if (!multiblock && (brush == blockname_default || IsTriangle(brush) || IsFixedSquare(brush)))
        {
            PaintBrick(cell, brush);
        }
        else if (Bombs.Contains(brush) || TurnBlocks.Contains(brush))
        {
            cell.Show(brush);
            cell.ShowLabel(1);
            cell.BlockType = Bombs.Contains(brush) ? CellKind.Bomb : CellKind.Turn + TurnBlocks.IndexOf(brush);
        }
        else
        {
            PaintItem(cell, brush);
        }
    }

    /// <summary>A triangle brush turns the cell a quarter further with every click.</summary>
    private static void PaintBrick(Cell cell, string brush)
    {
        string sprite = cell.Shows(blockname_default_doubletri) ? blockname_default_doubletri : brush;
        cell.Show(sprite, IsTriangle(brush) ? cell.Angle.Clockwise() : Angles.Upright);
        cell.BlockType = brush switch
        {
            blockname_default_tri => CellKind.Triangle,
            blockname_default_locktri => CellKind.LockTriangle,
            blockname_default_locktriND => CellKind.IndestructibleTriangle,
            _ => CellKind.Brick,
        };
        if (brush is not (blockname_default_lockND or blockname_default_locktriND))
        {
            cell.ShowLabel(1);
        }
    }

    private static void PaintItem(Cell cell, string brush)
    {
        if (IsNewPlusItem(cell, brush))
        {
            cell.BlockType = CellKind.PlusBall;
        }
        else if (DamageItems.Contains(brush))
        {
            cell.BlockType = CellKind.DamageItem;
        }

        cell.Show(brush, size: Cell.itemsize_i);
        cell.LabelShown = false;
    }

    /// <summary>Whether the brush puts a +1 ball where none was shown.</summary>
    private static bool IsNewPlusItem(Cell cell, string sprite) => sprite == blockname_item_plus1 && !cell.Shows(sprite);
}
