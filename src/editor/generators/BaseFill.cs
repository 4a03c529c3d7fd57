using static Quellin.Editor.Chance;

namespace Quellin.Editor;

/// <summary>
/// The first layer of a generated stage: deals a model's blanks, bricks and lock pieces out, one cell at a time.
/// </summary>
internal sealed class BaseFill(MapXML_Schema model, GameRandom random)
{
    /// <summary>The number that a new brick shows until the hit points are generated.</summary>
    public const int PlaceholderHp = 50;

    private static readonly Angle[] GroupAngles =
        [Angle.CutTopRight, Angle.CutBottomRight, Angle.CutBottomLeft, Angle.CutTopLeft];

    private readonly int[] _angleGroups = random.SplitInFour(model.TriangleFix);
    private int _cells = model.Total;
    private int _blanks = model.Total - model.Default - model.DefaultFix - model.TriangleFix;
    private int _bricks = model.Default;
    private int _lockBricks = model.DefaultFix;
    private int _lockTriangles = model.TriangleFix;

    public void Fill(Cell cell)
    {
        if (_cells <= 0)
        {
            return;
        }

        cell.Show(BlockNames.blockname_default);
        cell.ShowLabel(PlaceholderHp);

        float weight = LockWeight(cell.Line);
        int moving = (_blanks + _bricks) * PerCell;
        float draw = weight > 0
            ? random.Range(0f, weight * (_lockTriangles + _lockBricks) * PerCell + moving)
            : random.Range(0, _cells * PerCell);
        _cells--;

        if (draw <= _blanks * PerCell)
        {
            cell.Hide();
            _blanks--;
        }
        else if (weight == 0 || !TryPlaceLock(cell, draw, moving, weight))
        {
            cell.BlockType = CellKind.Brick;
            _bricks--;
        }
    }

    /// <summary>Lock pieces never come down with the board, so they belong on the lowest three lines.</summary>
    private static float LockWeight(int line) => line switch { 1 => 1f, 2 => 0.3f, 3 => 0.1f, _ => 0f };

    /// <summary>
    /// Finds the draw in the lock pieces' ranges, which follow the bricks' and blanks' <paramref name="moving"/> and are
    /// <paramref name="weight"/> times a cell's weight for each piece.
    /// </summary>
    private bool TryPlaceLock(Cell cell, float draw, int moving, float weight)
    {
        bool bricks = _lockBricks > 0, triangles = _lockTriangles > 0;
        if (bricks != triangles && draw > moving)
        {
            return bricks ? PlaceLockBrick(cell) : PlaceLockTriangle(cell, GroupAngles[0]);
        }

        if (!bricks || !triangles || draw < moving)
        {
            return false;
        }

        int pieces = _lockBricks;
        if (draw < moving + weight * pieces * PerCell)
        {
            return PlaceLockBrick(cell);
        }

        foreach (var (angle, group) in GroupAngles.Zip(_angleGroups))
        {
            pieces += group;
            if (draw < moving + weight * pieces * PerCell)
            {
                return PlaceLockTriangle(cell, angle);
            }
        }
        return false;
    }

    private bool PlaceLockBrick(Cell cell)
    {
        (cell.BlockType, cell.Sprite) = (CellKind.LockBrick, BlockNames.blockname_default_lock);
        _lockBricks--;
        return true;
    }

    private bool PlaceLockTriangle(Cell cell, Angle angle)
    {
        (cell.BlockType, cell.Sprite, cell.Angle) = (CellKind.LockTriangle, BlockNames.blockname_default_locktri, angle);
        _lockTriangles--;
        return true;
    }
}
