namespace Quellin.Editor;

/// <summary>Where the cells lie, in the units of the game's board.</summary>
public static class BoxPosition
{
    public const float size_default = 78;

    /// <summary>A line's y. The two names are crossed over.</summary>
    public static float GetLocalX(int line) => -504 + size_default * (line - 1);

    /// <summary>A column's x.</summary>
    public static float GetLocalY(int column) => 22 + size_default * (column - 1);

    public static Vector2 Of(Cell cell) => new(GetLocalY(cell.Column), GetLocalX(cell.Line));
}
