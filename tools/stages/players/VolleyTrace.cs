using Quellin.Core;
using Quellin.Play;
using Quellin.Units;
using static Quellin.Tools.BoardView;

namespace Quellin.Tools;

/// <summary>
/// A quick guess at what a volley does to a board. The balls fly in a few groups, one group after the other, each as one
/// heavy ball; the geometry is the game's, and its finer rules for seams are left out.
/// </summary>
internal sealed class VolleyTrace(BoardView board)
{
    private const float Cell = BoardGrid.Cell;
    private const float Stride = Cell / 2;
    private const int MostStrides = 1200;

    /// <summary>A ball is set this far clear of what it struck.</summary>
    private const float Clearance = 0.14f;

    /// <summary>A ball whose centre comes this near an item's has touched it.</summary>
    private const float ItemReach = 34;

    private const int SweepFactor = 2, BombDamage = 9999;

    private static readonly Outline[] Outlines = [.. Enum.GetValues<BrickShape>().Select(OutlineOf)];

    private readonly BoardCell[] _cells = new BoardCell[board.Cells.Length];
    private readonly Vector2 _least = new(board.BallRadius);
    private readonly Vector2 _most = new Vector2(Columns, Rows) * Cell - new Vector2(board.BallRadius);

    private Vector2 _position, _direction;
    private int _attack, _lastItem, _spreads;

    /// <summary>The cells after the volley; they are valid until the next one.</summary>
    public ReadOnlySpan<BoardCell> Fire(float aim, int groups)
    {
        board.Cells.CopyTo(_cells, 0);
        _spreads = 0;
        for (int group = 0; group < groups; group++)
        {
            (_position, _direction, _lastItem) = (board.Launcher, VectorMath.Up(aim), -1);
            _attack = (board.Balls + group) / groups;
            for (int stride = 0; stride < MostStrides && _position.Y >= board.Launcher.Y; stride++)
            {
                Advance();
                CrossItem();
            }
        }

        return _cells;
    }

    private static Outline OutlineOf(BrickShape shape)
    {
        var outline = new Outline();
        outline.SetPolygon(BrickTemplates.Corners(shape));
        return outline;
    }

    /// <summary>Flies one stride, or as far as the first wall or brick on the way.</summary>
    private void Advance()
    {
        var (distance, normal) = NextWall();
        int struck = NextBrick(ref distance, ref normal);
        _position += _direction * distance + normal * Clearance;
        if (normal != Vector2.Zero)
        {
            _direction = Bounce.CheckEdgeControl(normal, VectorMath.Reflect(_direction, normal), _direction);
        }

        if (struck >= 0)
        {
            Damage(struck % Columns, RowOf(struck), _attack);
        }
    }

    private (float Distance, Vector2 Normal) NextWall()
    {
        var end = _position + _direction * Stride;
        float side = end.X < _least.X || end.X > _most.X
            ? Math.Max(0, (Math.Clamp(end.X, _least.X, _most.X) - _position.X) / _direction.X)
            : Stride;
        float top = end.Y > _most.Y ? Math.Max(0, (_most.Y - _position.Y) / _direction.Y) : Stride;
        return top < side ? (top, -Vector2.UnitY) : (side, side < Stride ? new(end.X < _least.X ? 1 : -1, 0) : Vector2.Zero);
    }

    private int NextBrick(ref float distance, ref Vector2 normal)
    {
        var end = _position + _direction * distance;
        var from = (Vector2.MinNative(_position, end) - _least) / Cell;
        var to = (Vector2.MaxNative(_position, end) + _least) / Cell;
        int struck = -1;
        for (int row = Math.Max((int)from.Y, 0); row <= Math.Min((int)to.Y, Rows - 1); row++)
        {
            for (int column = Math.Max((int)from.X, 0); column <= Math.Min((int)to.X, Columns - 1); column++)
            {
                var origin = _position - CentreOf(column, row);
                if (_cells[IndexOf(column, row)].Shape is { } shape
                    && Outlines[(int)shape].Sweep(origin, board.BallRadius, _direction, distance, out var hit)
                    && Vector2.Dot(hit.Normal, _direction) < 0)
                {
                    (struck, distance, normal) = (IndexOf(column, row), hit.Distance, hit.Normal);
                }
            }
        }

        return struck;
    }

    private void CrossItem()
    {
        int column = Math.Clamp((int)(_position.X / Cell), 0, Columns - 1);
        int row = Math.Clamp((int)(_position.Y / Cell), 0, Rows - 1);
        int index = IndexOf(column, row);
        var kind = _cells[index].Kind;
        if (kind < BrickType.ItemPlus1 || Vector2.Distance(_position, CentreOf(column, row)) > ItemReach)
        {
            _lastItem = -1;
            return;
        }

        if (index == _lastItem)
        {
            return;
        }

        _lastItem = index;
        if (kind == BrickType.ItemPlus1)
        {
            _cells[index] = default;
        }
        else if (kind == BrickType.Spread)
        {
            // Steps that do not divide the range stand in for the game's random directions.
            _direction = VectorMath.Direction(30 + ++_spreads * 47 % 120);
        }
        else
        {
            Sweep(kind, column, row, SweepFactor * _attack);
        }
    }

    private void Damage(int column, int row, int attack)
    {
        ref var cell = ref _cells[IndexOf(column, row)];
        if (cell.HitPoints > 0 && (cell.HitPoints -= attack) <= 0)
        {
            var kind = cell.Kind;
            cell = default;
            Sweep(kind, column, row, BombDamage);
        }
    }

    /// <summary>Damages the cells that a bomb or an item reaches; other kinds reach none.</summary>
    private void Sweep(BrickType kind, int column, int row, int attack)
    {
        bool isCross = kind is BrickType.HoriVerticalBomb or BrickType.HoriVerticalDamage;
        if (isCross || kind is BrickType.HorizontalBomb or BrickType.HorizontalDamage)
        {
            DamageArea(0, Columns - 1, row, row, attack);
        }

        if (isCross || kind is BrickType.VerticalBomb or BrickType.VerticalDamage)
        {
            DamageArea(column, column, 0, Rows - 1, attack);
        }

        if (kind is BrickType.SurroundBomb)
        {
            DamageArea(column - 1, column + 1, row - 1, row + 1, attack);
        }
    }

    private void DamageArea(int left, int right, int bottom, int top, int attack)
    {
        for (int row = Math.Max(bottom, 0); row <= Math.Min(top, Rows - 1); row++)
        {
            for (int column = Math.Max(left, 0); column <= Math.Min(right, Columns - 1); column++)
            {
                Damage(column, row, attack);
            }
        }
    }
}
