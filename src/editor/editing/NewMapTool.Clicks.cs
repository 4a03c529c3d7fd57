using static Quellin.Editor.BlockNames;

namespace Quellin.Editor;

// The editing modes, and what a click on a cell does in each.
public sealed partial class NewMapTool
{
    private static readonly string[] BombCycle =
    [
        blockname_block_horizontalbomb, blockname_block_verticalbomb,
        blockname_block_surroundbomb, blockname_block_horiverticalbomb,
    ];

    internal bool isdeleteline, isrotate;

    /// <summary>The line copy and the cell swap.</summary>
    internal PickStep ismoveline, ismoveBlock;

    /// <summary>The cell picked by the first click of a two-click mode; the scene marks it.</summary>
    public Cell? Select_ClickObj { get; private set; }

    /// <summary>Applies the current mode to a clicked cell.</summary>
    public void onBtnEvent(Cell cell)
    {
        if (Edit(cell))
        {
            m_tempsavemap.SetUndoData(savecurrentblock());
        }
    }

    /// <summary>Returns whether the click counts as a step for undo.</summary>
    private bool Edit(Cell cell)
    {
        if (isdeleteline)
        {
            DeleteLine(cell.Line);
        }
        else if (ismoveline != PickStep.Off)
        {
            return Pick(ref ismoveline, cell, (target, source) => MoveLine(target.Line, source.Line));
        }
        else if (ismoveBlock != PickStep.Off)
        {
            return Pick(ref ismoveBlock, cell, MoveBlock);
        }
        else if (iscopy)
        {
            return CopyCell(cell);
        }
        else if (isrotate)
        {
            Rotate(cell);
        }
        else if (iscopy_num)
        {
            CopyNumber(cell);
        }
        else if (isselecteditem)
        {
            Paint(cell);
        }
        else if (isselectedplusnum)
        {
            plusnum.ApplyTo(cell);
        }

        return !isrotate;
    }

    /// <summary>Back to painting with no brush. The hit-point operation and the wall height are remembered.</summary>
    private void ResetModes()
    {
        (SelectedItem, SelectedLabel, Failed, Select_ClickObj) = ("", "", false, null);
        isselecteditem = true;
        isselectedplusnum = isselectedwall = multiblock = isrotate = isdeleteline = iscopy = iscopy_num = iscopyclick = false;
        ismoveline = ismoveBlock = PickStep.Off;
    }

    private bool Pick(ref PickStep step, Cell cell, Action<Cell, Cell> finish)
    {
        if (Select_ClickObj is not { } moveline_before)
        {
            (step, Select_ClickObj) = (PickStep.Second, cell);
            return false;
        }

        if (cell != moveline_before)
        {
            finish(cell, moveline_before);
        }

        (step, Select_ClickObj) = (PickStep.First, null);
        return true;
    }

    private static void MoveBlock(Cell first, Cell second) => first.SwapWith(second);

    private void DeleteLine(int line)
    {
        foreach (var cell in Grid.Line(line).Where(cell => cell.Shown))
        {
            cell.Clear();
        }
    }

    /// <summary>Turns a triangle, and steps a bomb or a damage item to its next variant.</summary>
    private static void Rotate(Cell cell)
    {
        if (IsTriangle(cell.Sprite))
        {
            cell.Angle = cell.Angle.Clockwise();
        }

        foreach (var cycle in new[] { BombCycle, DamageItems }.Where(cycle => cycle.Contains(cell.Sprite)))
        {
            cell.Sprite = cycle[(cycle.IndexOf(cell.Sprite) + 1) % cycle.Count];
        }
    }
}
