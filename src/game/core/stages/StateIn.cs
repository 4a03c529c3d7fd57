namespace Quellin.Core;

/// <summary>One cell of a stage map, or of the board snapshot that an undo restores.</summary>
public sealed record StateIn
{
    public BrickType bricktype;
    public int hp;

    /// <summary>The column (x) and the board line (y, 0 at the bottom).</summary>
    public Vector2 brickpos;

    /// <summary>Width and height in cells.</summary>
    public int multi_x = 1, multi_y = 1;

    /// <summary>In a snapshot, the board line at which the cell stands now.</summary>
    public short currentline;

    /// <summary>The brick is flipped.</summary>
    public bool reverse_onoff;

    /// <summary>The colour level of the brick's picture.</summary>
    public int bricksprite_num;

    /// <summary>The cell hangs in the wall container, which never moves.</summary>
    public bool belongwall;

    public StateIn()
    {
    }

    /// <summary>A one-cell record at the first colour level, as a map file describes it.</summary>
    public StateIn(BrickType kind, int hp, float column, float line)
    {
        bricktype = kind;
        this.hp = hp;
        brickpos = new Vector2(column, line);
        bricksprite_num = 1;
    }

    public float brickpos_x => brickpos.X;
    public float brickpos_y => brickpos.Y;
}
