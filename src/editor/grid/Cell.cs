namespace Quellin.Editor;

/// <summary>
/// One cell of the grid: a sprite, a hit-point label and a kind. A hidden sprite or label keeps its values, and several
/// operations read them.
/// </summary>
public sealed class Cell(int line, int column)
{
    public const int blocksize_i = 74;
    public const int itemsize_i = 44;

    /// <summary>How far a wall's sprite rises for each line beyond its first.</summary>
    private const int WallRisePerLine = 23;

    /// <summary>Counted from 1 at the bottom.</summary>
    public int Line { get; } = line;

    /// <summary>Counted from 1 at the left.</summary>
    public int Column { get; } = column;

    public string Name => $"Brick_line{Line}_{Column}";

    public CellKind BlockType;
    public bool Shown;
    public string Sprite = BlockNames.blockname_default;
    public Angle Angle;
    public int Width = blocksize_i;
    public int Height = blocksize_i;
    public bool Sliced;

    /// <summary>The sprite's distance above the cell's centre; only walls have one.</summary>
    public int Rise;

    public bool LabelShown;
    public int Hp = 1;

    /// <summary>The label is green, the mark of doubled hit points.</summary>
    public bool Green;

    /// <summary>The generators may put a piece here.</summary>
    public bool IsFree => BlockType is CellKind.Untouched or CellKind.Empty;

    public bool Shows(string sprite) => Shown && Sprite == sprite;

    /// <summary>Shows a plain square sprite at the cell's centre.</summary>
    public void Show(string sprite, Angle angle = Angles.Upright, int size = blocksize_i) =>
        (Shown, Sprite, Angle, Width, Height, Sliced, Rise) = (true, sprite, angle, size, size, false, 0);

    public void ShowLabel(int hp, bool green = false) => (LabelShown, Hp, Green) = (true, hp, green);

    public void ShowWall(int lines)
    {
        Show(BlockNames.Wall);
        (Sliced, LabelShown, Height, Rise) = (true, false, blocksize_i * lines, WallRisePerLine * (lines - 1));
    }

    public void Hide() => Shown = LabelShown = false;

    public void Clear()
    {
        Hide();
        (Angle, Rise, Height, BlockType) = (Angles.Upright, 0, blocksize_i, CellKind.Empty);
    }

    /// <summary>Exchanges the look and the kind with another cell; both sprites end at their cell's centre.</summary>
    public void SwapWith(Cell other)
    {
        var before = (Cell)MemberwiseClone();
        Take(other);
        other.Take(before);
    }

    private void Take(Cell from)
    {
        (Shown, Sprite, Angle, Width, Height, Sliced) =
            (from.Shown, from.Sprite, from.Angle, from.Width, from.Height, from.Sliced);
        (LabelShown, Hp, Green, BlockType, Rise) = (from.LabelShown, from.Hp, from.Green, from.BlockType, 0);
    }
}
