using static Quellin.Editor.BlockNames;

namespace Quellin.Editor;

/// <summary>The cells within reach of a bomb or a damage item. Their hit points are doubled to make up for the help.</summary>
internal static class DoublingMarks
{
    private const int FewestNeighbours = 5, AllNeighbours = 8;

    public static HashSet<Cell> Find(CellGrid grid, int lines, GameRandom random)
    {
        var marks = new HashSet<Cell>();
        var stage = grid.Cells.Where(cell => cell.Line <= lines);
        foreach (var cell in stage.Where(cell => cell.BlockType is CellKind.DamageItem or CellKind.Bomb))
        {
            if (!DamageItems.Contains(cell.Sprite) && !Bombs.Contains(cell.Sprite))
            {
                continue;
            }

            bool row = cell.Sprite is blockname_item_horizontaldamage or blockname_block_horizontalbomb;
            bool cross = cell.Sprite is blockname_item_horiverticaldamage or blockname_block_horiverticalbomb;
            if (!row)
            {
                marks.UnionWith(Neighbours(grid.Scan(lines), cell, random));
            }

            if (row || cross)
            {
                marks.UnionWith(grid.Line(cell.Line).Where(other => other != cell));
            }
        }
        return marks;
    }

    /// <summary>All neighbours of a cell on the stage's edge; five to seven of an inner cell's.</summary>
    private static List<Cell> Neighbours(IEnumerable<Cell> stage, Cell cell, GameRandom random)
    {
        var around = stage.Where(n => n != cell && Math.Abs(n.Line - cell.Line) <= 1 && Math.Abs(n.Column - cell.Column) <= 1)
            .ToList();
        if (around.Count < AllNeighbours)
        {
            return around;
        }

        // Each direction is drawn from all eight, and a direction drawn before is drawn again.
        var itemblock_surround_inner = new List<int>();
        for (int kept = random.Range(FewestNeighbours, AllNeighbours); itemblock_surround_inner.Count < kept;)
        {
            int direction = random.Range(0, AllNeighbours);
            if (!itemblock_surround_inner.Contains(direction))
            {
                itemblock_surround_inner.Add(direction);
            }
        }

        return [.. itemblock_surround_inner.Select(direction => around[direction])];
    }
}
