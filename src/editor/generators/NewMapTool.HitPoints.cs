using static Quellin.Editor.BlockNames;

namespace Quellin.Editor;

// Writes hit points in bulk.
public sealed partial class NewMapTool
{
    private const int FastRiseWithDoubling = 7000, FastRiseWithoutDoubling = 8000;
    private const int RampLines = 10;

    /// <summary>Bricks up to these hit points are meant to be weak, and the ramp and the factor leave them alone.</summary>
    private const int KeptByRamp = 10, KeptByFactor = 5;

    /// <summary>The line values of the last generation.</summary>
    public IReadOnlyList<ChangeSaveHP> m_LineHp { get; private set; } = [];

    /// <summary>Growing hit points for the model's lines, doubled around bombs and damage items.</summary>
    public void SetBlockHP()
    {
        var model = RequireModel();
        var BlockHP_LineData_Bomb = DoublingMarks.Find(Grid, model.LineCount, random);
        WriteLineHp(model, FastRiseWithDoubling);
        foreach (var cell in BlockHP_LineData_Bomb.Where(cell => cell.BlockType is not (CellKind.Bomb or CellKind.Bonus)))
        {
            (cell.Hp, cell.Green, cell.Sprite) = (cell.Hp * 2, true, Doubled(cell.Sprite));
        }
    }

    /// <summary>Growing hit points for the model's lines, without doubling.</summary>
    public void SetBlockHP_Clear() => WriteLineHp(RequireModel(), FastRiseWithoutDoubling);

    /// <summary>Gives the lowest lines the plain ramp of the stage number. Needs no model.</summary>
    public void createstage_changenum()
    {
        int start = LineHitPoints.RampStart(StageNumber());
        foreach (var cell in Grid.Scan(RampLines).Where(cell => cell.Shown && cell.Hp > KeptByRamp))
        {
            cell.Hp = start + cell.Line - 1;
        }
    }

    public void ChangeHPBlock_Percent(float _change_stagenum_percent)
    {
        if (!float.IsFinite(_change_stagenum_percent) || _change_stagenum_percent <= 0)
        {
            throw new EditorException("The factor must be a number above 0.");
        }

        foreach (var cell in Grid.Cells.Where(cell => cell.Hp > KeptByFactor))
        {
            cell.Hp = Math.Max(1, (int)MathF.Round(cell.Hp * _change_stagenum_percent));
        }
    }

    private void WriteLineHp(MapXML_Schema model, int fastRise)
    {
        m_LineHp = LineHitPoints.Generate(model, random, fastRise);
        foreach (var cell in Grid.Scan(model.LineCount))
        {
            var (_, hp, bonusHp) = m_LineHp[cell.Line - 1];
            (cell.Sprite, cell.Hp, cell.Green) = cell.BlockType switch
            {
                CellKind.Brick when !IsFixedSquare(cell.Sprite) => (blockname_default, hp, false),
                CellKind.DoubleBrick => (cell.Sprite, hp * 2, true),
                CellKind.Triangle => (blockname_default_tri, hp, false),
                CellKind.Turn or CellKind.TurnClosed or CellKind.TurnLock => (cell.Sprite, hp / 2, false),
                CellKind.TurnLockClosed => (cell.Sprite, hp / 2 * 2, true),
                CellKind.Bonus => (blockname_default_bonus, bonusHp, false),
                _ => (cell.Sprite, hp, false),
            };
        }
    }
}
