namespace Quellin.Units;

// The colour level, which follows the hit points through the brick's own thresholds.
public sealed partial class Brick
{
    private readonly int[] BLOCK = new int[ColorLevels.Count];

    /// <summary>The colour level, 1 to 8; 0 while none was given.</summary>
    public int bricksprite_num { get; private set; }

    private ColorFamily Family => BrickKinds.Of(brickType)?.Family ?? ColorFamily.None;

    /// <summary>Takes a level from the thresholds.</summary>
    /// <param name="newblock">The eight thresholds, lowest first; they are kept only with <paramref name="valuechange"/>.</param>
    /// <param name="_bricksprite_num">0 asks for the deserved level; a level above the deserved one gives one less.</param>
    /// <param name="imgchange">Whether the sprite follows the level.</param>
    public void ChangeBlock(ReadOnlySpan<int> newblock, bool valuechange, int _bricksprite_num, bool imgchange)
    {
        if (brickType.IsFixed() && !brickType.HasHitPoints())
        {
            return;
        }

        if (valuechange)
        {
            newblock.CopyTo(BLOCK);
        }

        bricksprite_num = _bricksprite_num;
        int deserved = ColorLevels.Deserved(remainHP, BLOCK);
        if (Family != ColorFamily.None && (_bricksprite_num == 0 || _bricksprite_num >= deserved))
        {
            ChangeBlockImg(Math.Max(deserved, _bricksprite_num - 1), imgchange);
        }

        if (valuechange)
        {
            ColorLevels.Respread(BLOCK, bricksprite_num);
        }
    }

    /// <summary>Takes the thresholds, but shows the level that the brick had before an undo (0: the deserved one).</summary>
    public void RestoreColor(ReadOnlySpan<int> newblock, int level)
    {
        ChangeBlock(newblock, valuechange: true, 0, imgchange: true);
        ChangeBlockImg(level, imgchange: true);
    }

    /// <summary>One hit never drops more than one level.</summary>
    private void BlockHitColorChange()
    {
        if (bricksprite_num > ColorLevels.Deserved(remainHP, BLOCK) && Family != ColorFamily.None)
        {
            ChangeBlockImg(bricksprite_num - 1, imgchange: true);
        }
    }

    private void ChangeBlockImg(int level, bool imgchange)
    {
        if (!ColorLevels.IsLevel(level))
        {
            return;
        }

        if (imgchange && ColorLevels.Sprite(Family, level) is { } sprite)
        {
            brickSprite.SpriteName = sprite;
        }

        bricksprite_num = level;
    }
}
