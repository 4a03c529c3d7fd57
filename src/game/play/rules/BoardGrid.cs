namespace Quellin.Play;

/// <summary>The cells of the board, in the UI units of the containers that hold its bricks and items.</summary>
public static class BoardGrid
{
    public const int Columns = 9;
    public const int Cell = 78;

    /// <summary>The lines of a map that are in view when it starts; line 0 is the lowest.</summary>
    public const int VisibleLines = 7;

    public static Vector2 PositionOf(int column, int line) => new(22 + Cell * column, -504 + Cell * line);
}
