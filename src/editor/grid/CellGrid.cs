namespace Quellin.Editor;

/// <summary>The board being edited: nine columns, with line 1 at the bottom.</summary>
public sealed class CellGrid
{
    public const int width_count = 9;
    public const int DefaultLines = 40;

    /// <summary>The first line above those that the player sees when a stage starts.</summary>
    public const int WarningLine = 8;

    private readonly Cell[][] _lines;

    public CellGrid(int lines = DefaultLines) =>
        _lines = [.. Enumerable.Range(1, lines)
            .Select(line => Enumerable.Range(1, width_count).Select(c => new Cell(line, c)).ToArray())];

    public int LineCount => _lines.Length;

    public Cell this[int line, int column] => _lines[line - 1][column - 1];

    public IReadOnlyList<Cell> Line(int line) => _lines[line - 1];

    /// <summary>Every cell, the bottom line first.</summary>
    public IEnumerable<Cell> Cells => _lines.SelectMany(line => line);

    /// <summary>The cells of the lowest lines in reading order: the highest of them first, each from left to right.</summary>
    public IEnumerable<Cell> Scan(int lines) => _lines.Take(lines).Reverse().SelectMany(line => line);

    /// <summary>Empties every cell from this line up.</summary>
    public void Clear(int fromLine = 1)
    {
        foreach (var cell in Cells.Where(cell => cell.Line >= fromLine))
        {
            cell.Clear();
        }
    }
}
