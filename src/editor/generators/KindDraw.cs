using static Quellin.Editor.Chance;

namespace Quellin.Editor;

/// <summary>
/// Draws cell kinds from what is left of a model. The rare kinds carry a weight over that grows with every common cell and
/// drops to nothing when one of them is placed, which spreads them out.
/// </summary>
/// <param name="model">The counts to start from.</param>
/// <param name="random">The source of the draws.</param>
/// <param name="resetper">Added to the weight of triangles, bonus bricks, items and bombs.</param>
internal sealed class KindDraw(MapXML_Schema model, GameRandom random, int resetper = 0)
{
    /// <summary>The stage length at which items and bombs have their base weights.</summary>
    private const float UsualLines = 17;
    private const int ShapeWeight = 105, ItemWeight = 15, BombWeight = 10;
    private const int HighestLockLine = 3;

    private readonly float linemag = model.LineCount / UsualLines;

    private readonly Dictionary<CellKind, int> _left = new()
    {
        [CellKind.Empty] = model.Blank,
        [CellKind.Brick] = model.Default,
        [CellKind.Triangle] = model.Triangle,
        [CellKind.DamageItem] = model.Item,
        [CellKind.Bomb] = model.BrickItem,
        [CellKind.LockBrick] = model.DefaultFix,
        [CellKind.LockTriangle] = model.TriangleFix,
        [CellKind.Bonus] = model.DefaultHpBonus,
    };

    /// <summary>The common cells placed so far, and that count as it was when each rare kind was last placed.</summary>
    private int _commonCells;
    private readonly Dictionary<CellKind, int> _lastPlaced = [];
    private int _cellsLeft = model.Total;

    /// <summary>A pair can take the count past zero, and then the walk goes on to the end.</summary>
    public bool IsUsedUp => _cellsLeft == 0;

    /// <summary>The kind of the next cell; empty when nothing is left to draw.</summary>
    public CellKind CreateBlock2(int line, bool allowTriangle = true)
    {
        var CreateBlock_Data = _left.Keys.Order()
            .Where(kind => _left[kind] > 0 && (allowTriangle || kind != CellKind.Triangle))
            .Select(kind => (value: kind, percent: Weight(kind, line)))
            .ToList();

        float draw = random.Range(0f, CreateBlock_Data.Aggregate(0f, (sum, entry) => sum + entry.percent)), reached = 0;
        foreach (var (value, percent) in CreateBlock_Data)
        {
            reached += percent;
            if (draw < reached)
            {
                return value;
            }
        }
        return CellKind.Empty;
    }

    /// <summary>Books one cell, or a mirrored pair, of a kind. Kinds that a model does not count are free.</summary>
    public void Spend(CellKind kind, int cells = 1)
    {
        if (!_left.ContainsKey(kind))
        {
            return;
        }

        _left[kind] -= cells;
        _cellsLeft -= cells;
        if (kind is CellKind.Empty or CellKind.Brick or CellKind.Triangle)
        {
            _commonCells++;
        }
        else
        {
            _lastPlaced[kind] = _commonCells;
        }
    }

    private float Weight(CellKind kind, int line)
    {
        int left = _left[kind], carried = _commonCells - _lastPlaced.GetValueOrDefault(kind);
        return kind switch
        {
            CellKind.Triangle or CellKind.Bonus => (resetper + ShapeWeight) * left,
            CellKind.DamageItem => Spread(ItemWeight * linemag + resetper, left, carried),
            CellKind.Bomb => Spread(BombWeight * linemag + resetper, left, carried),
            CellKind.LockBrick or CellKind.LockTriangle => line <= HighestLockLine ? PerCell * carried : 0,
            _ => PerCell * left,
        };
    }

    /// <summary>The same weight for each piece left and for each cell of carry-over, summed as two parts.</summary>
    private static float Spread(float weight, int left, int carried) => weight * left + weight * carried;
}
