namespace Quellin.Play;

/// <summary>The cells of the board, in the UI units of the containers that hold its bricks and items.</summary>
public static class BoardGrid
{
    public const int Columns = 9;
    public const int Cell = 78;

    /// <summary>The lines between the floor and the top wall.</summary>
    public const int FieldLines = 12;

    /// <summary>The lines of a map that are in view when it starts; line 0 is the lowest.</summary>
    public const int VisibleLines = 7;

    /// <summary>The centre of the cell in column 0 of line 0.</summary>
    private const int FirstX = 22, FirstY = -504;

    public static Vector2 PositionOf(int column, int line) => new(FirstX + Cell * column, FirstY + Cell * line);
}
