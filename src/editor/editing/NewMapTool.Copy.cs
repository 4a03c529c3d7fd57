using Quellin.Core;
using static Quellin.Editor.BlockNames;

namespace Quellin.Editor;

// Copying a cell, a number or a line.
public sealed partial class NewMapTool
{
    /// <summary>The copy-cell and copy-number modes.</summary>
    internal bool iscopy, iscopy_num;

    /// <summary>The source has been picked, so the next click pastes.</summary>
    private bool iscopyclick;

    /// <summary>The source as it was when it was picked.</summary>
    private (string copy_sptname, Angle copy_triangle_rotation, int copy_width, int copy_height) _copiedSprite;
    private (bool copynum_on, int copynum, bool copycolor, CellKind copytype) _copiedNumber;

    private bool CopyCell(Cell cell)
    {
        if (!iscopyclick && !cell.Shown)
        {
            return false;
        }

        if (PickSource(cell))
        {
            return true;
        }

        var (sprite, angle, width, height) = _copiedSprite;
        cell.Show(sprite, IsTriangle(sprite) ? angle : Angles.Upright);
        (cell.Width, cell.Height, cell.BlockType) = (width, height, _copiedNumber.copytype);
        PasteNumber(cell);
        return true;
    }

    private void CopyNumber(Cell cell)
    {
        if (PickSource(cell))
        {
            return;
        }

        if (cell.LabelShown)
        {
            PasteNumber(cell);
        }

        cell.BlockType = _copiedNumber.copytype;
    }

    /// <summary>Takes every other click as the source, and returns whether this was one.</summary>
    private bool PickSource(Cell cell)
    {
        iscopyclick = !iscopyclick;
        Select_ClickObj = iscopyclick ? cell : null;
        if (iscopyclick)
        {
            _copiedSprite = (cell.Sprite, cell.Angle, cell.Width, cell.Height);
            _copiedNumber = (cell.LabelShown, cell.Hp, cell.Green, cell.BlockType);
        }
        return iscopyclick;
    }

    private void PasteNumber(Cell cell)
    {
        if (_copiedNumber.copynum_on)
        {
            cell.ShowLabel(_copiedNumber.copynum, _copiedNumber.copycolor);
        }
        else
        {
            cell.LabelShown = false;
        }
    }

    /// <summary>
    /// Repeats a line's pieces on another line. Where the source has none that can be copied, the target stays.
    /// </summary>
    private void MoveLine(int targetLine, int sourceLine)
    {
        foreach (var (source, target) in Grid.Line(sourceLine).Zip(Grid.Line(targetLine)))
        {
            if (PieceLooks.ShownBy(source) is not { } look || !IsCopiedWithLine(source.Sprite))
            {
                continue;
            }

            bool brick = SummaryBuilder.IsBrick(look.Type);
            (target.Hp, target.LabelShown, target.BlockType) = (brick ? source.Hp : 0, brick, source.BlockType);
            if (look.Type == BrickType.BlockWall)
            {
                target.ShowWall(source.Height / Cell.blocksize_i);
            }
            else
            {
                target.Show(look.Sprite, look.Angle);
            }

            target.Shown = look.Type != BrickType.RollTriangle;
        }
    }

    private static bool IsCopiedWithLine(string sprite) =>
        !IsDoubled(sprite) && !TurnBlocks.Contains(sprite)
        && sprite is not (blockname_default_bonus or HorizontalMover or VerticalMover);
}
