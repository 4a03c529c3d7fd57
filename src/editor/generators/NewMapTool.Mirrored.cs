using static Quellin.Editor.BlockNames;

namespace Quellin.Editor;

// The symmetric generator and the left-right mirror.
public sealed partial class NewMapTool
{
    private const int CentreColumn = 5;
    private const int MirroredLinesWithoutModel = 30;

    /// <summary>The weights of the four damage items and of the four bombs.</summary>
    private static readonly int[] itemper = [3000, 3000, 1000, 1000], itemblockper = [3500, 3500, 2300, 700];

    /// <summary>The angles of a triangle on the left half, one for each quarter of a roll.</summary>
    private static readonly Angle[] LeftAngles = [Angle.CutTopLeft, Angle.CutTopRight, Angle.CutBottomRight, Angle.CutTopLeft];

    /// <summary>Empties the grid and generates a symmetric stage with its hit points, from the centre column outwards.</summary>
    public void createfile_xml_model()
    {
        ClearMap();
        var model = RequireModel();
        var kinds = new KindDraw(model, random);
        for (int column = CentreColumn; column >= 1; column--)
        {
            bool paired = column != CentreColumn;
            for (int line = model.LineCount; line >= 1 && !kinds.IsUsedUp; line--)
            {
                var kind = kinds.CreateBlock2(line, allowTriangle: paired);
                string sprite = DrawSprite(kind);
                var angle = IsTriangle(sprite) ? LeftAngles[random.Quarter()] : Angles.Upright;
                Place(Grid[line, column], kind, sprite, angle);
                if (paired)
                {
                    Place(Opposite(Grid[line, column]), kind, sprite, IsTriangle(sprite) ? angle.Mirrored() : angle);
                }

                kinds.Spend(kind, paired ? 2 : 1);
            }
        }
        SetBlockHP();
    }

    /// <summary>Turns the stage into its mirror image. Lock triangles change sides but keep their angle.</summary>
    public void ChangeReverse()
    {
        StageNumber();
        int lines = CurrentModel?.LineCount ?? MirroredLinesWithoutModel;
        RequireLines(lines);
        foreach (var left in Grid.Scan(lines).Where(cell => cell.Column < CentreColumn))
        {
            MoveBlock(left, Opposite(left));
        }

        foreach (var cell in Grid.Scan(lines).Where(cell => cell is { BlockType: CellKind.Triangle, Column: not CentreColumn }))
        {
            cell.Angle = cell.Angle.Mirrored();
        }
    }

    private Cell Opposite(Cell cell) => Grid[cell.Line, CellGrid.width_count + 1 - cell.Column];

    private string GetItem() => DamageItems[random.Pick(itemper)];

    private string GetItemBlock() => Bombs[random.Pick(itemblockper)];

    private string DrawSprite(CellKind kind) => kind switch
    {
        CellKind.Triangle => blockname_default_tri,
        CellKind.DamageItem => GetItem(),
        CellKind.Bomb => GetItemBlock(),
        CellKind.LockBrick => blockname_default_lock,
        CellKind.LockTriangle => blockname_default_locktri,
        CellKind.Bonus => blockname_default_bonus,
        _ => blockname_default,
    };

    private static void Place(Cell cell, CellKind kind, string sprite, Angle angle)
    {
        bool item = kind == CellKind.DamageItem;
        cell.Show(sprite, angle, item ? Cell.itemsize_i : Cell.blocksize_i);
        (cell.BlockType, cell.LabelShown) = (kind, !item);
        if (kind == CellKind.Empty)
        {
            cell.Hide();
        }
    }
}
