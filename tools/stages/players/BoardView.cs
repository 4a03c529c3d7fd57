using Quellin.Core;
using Quellin.Play;
using Quellin.Units;

namespace Quellin.Tools;

/// <summary>One cell of the field.</summary>
/// <param name="Kind">The brick or item in it.</param>
/// <param name="HitPoints">0 for whatever cannot be broken.</param>
/// <param name="Shape">Null unless balls bounce off it.</param>
/// <param name="IsHeld">It does not come down in the next turn: it is fixed, or rests on something fixed.</param>
internal record struct BoardCell(BrickType Kind, int HitPoints = 0, BrickShape? Shape = null, bool IsHeld = false);

/// <summary>What a player sees when it is time to aim. Places are in UI units from the field's bottom left corner.</summary>
internal sealed class BoardView
{
    public const int Columns = BoardGrid.Columns, Rows = 12;

    /// <summary>The row in which a map's bottom line starts. A brick that reaches row 0 ends the run.</summary>
    private const int FirstMapRow = 4;

    public BoardView(Game game)
    {
        foreach (var brick in game.Bricks.Where(brick => brick.Node.Active))
        {
            Put(brick.Node, new(brick.GetBrickType(), brick.GetHP(), brick.GetBricktype_ByName()));
        }

        foreach (var item in game.itemContainer.GetInChildren<Item>().Concat(game.wallContainer.GetInChildren<Item>()))
        {
            if (!item.IsSpent)
            {
                Put(item.Node, new(item.GetItemType().ToCell()));
            }
        }

        for (int i = 0; i < Cells.Length; i++)
        {
            var kind = Cells[i].Kind;
            Cells[i].IsHeld = kind.IsFixed() || (kind != BrickType.None && i >= Columns && Cells[i - Columns].IsHeld);
        }

        Launcher = PlaceOf(game.ballContainer);
        BallRadius = game.BALL_RADIUS * World.ScreenUnitsPerWorldUnit;
        Balls = game.basicBallCount;

        Vector2 PlaceOf(Node node) =>
            game.wallContainer.ScreenToLocal(node.ScreenPosition) - BoardGrid.PositionOf(0, -FirstMapRow) + CentreOf(0, 0);

        void Put(Node unit, BoardCell cell)
        {
            var place = PlaceOf(unit) / BoardGrid.Cell;
            if (place is { X: >= 0 and < Columns, Y: >= 0 and < Rows })
            {
                Cells[IndexOf((int)place.X, (int)place.Y)] = cell;
            }
        }
    }

    /// <summary>Row by row from the floor up.</summary>
    public BoardCell[] Cells { get; } = new BoardCell[Columns * Rows];

    public Vector2 Launcher { get; }
    public float BallRadius { get; }
    public int Balls { get; }

    /// <summary>The turns that the lowest moving brick leaves after this one.</summary>
    public int SpareTurns => Array.FindIndex(Cells, cell => cell is { HitPoints: > 0, IsHeld: false }) is >= 0 and var lowest
        ? RowOf(lowest) - 1
        : Rows;

    public static int IndexOf(int column, int row) => row * Columns + column;

    public static int RowOf(int index) => index / Columns;

    public static Vector2 CentreOf(int column, int row) => new Vector2(column + 0.5f, row + 0.5f) * BoardGrid.Cell;
}
