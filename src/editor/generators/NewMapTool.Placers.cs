using static Quellin.Editor.BlockNames;
using static Quellin.Editor.Chance;

namespace Quellin.Editor;

// Builds a stage from its model in layers. Each layer can be dealt again on its own.
public sealed partial class NewMapTool
{
    private static readonly Angle[] TriangleVariants =
        [Angle.CutTopLeft, Angle.CutTopRight, Angle.CutBottomRight, Angle.CutBottomLeft];

    /// <summary>All four layers, then the hit points.</summary>
    public void createfile_xml()
    {
        var model = RequireModel();
        RequireRoom(model, Math.Max(model.Triangle, Math.Max(model.BrickItem, model.Item)));
        createfile_xml_defaultblock();
        createfile_xml_triangleblock();
        createfile_xml_blockitemblock();
        createfile_xml_itemblock();
        SetBlockHP_Clear();
    }

    /// <summary>Empties the grid and deals the blanks, bricks and lock pieces.</summary>
    public void createfile_xml_defaultblock()
    {
        ClearMap();
        var model = RequireModel();
        var fill = new BaseFill(model, random);
        foreach (var cell in Grid.Scan(model.LineCount))
        {
            fill.Fill(cell);
        }
    }

    public void createfile_xml_triangleblock() => DealVariants(CellKind.Triangle, model => model.Triangle, (cell, variant) =>
    {
        cell.Show(blockname_default_tri, TriangleVariants[variant]);
        cell.ShowLabel(VariantHp(variant));
    });

    public void createfile_xml_blockitemblock() => DealVariants(CellKind.Bomb, model => model.BrickItem, (cell, variant) =>
    {
        cell.Show(Bombs[variant]);
        cell.ShowLabel(VariantHp(variant));
    });

    public void createfile_xml_itemblock() => DealVariants(
        CellKind.DamageItem, model => model.Item, (cell, variant) => cell.Show(DamageItems[variant], size: Cell.itemsize_i));

    /// <summary>Until the hit points are generated, a piece's number tells its variant.</summary>
    private static int VariantHp(int variant) => BaseFill.PlaceholderHp + 1 + variant;

    private void DealVariants(CellKind kind, Func<MapXML_Schema, int> count, Action<Cell, int> place)
    {
        var model = RequireModel();
        int[] groups = random.SplitInFour(count(model));
        Deal(model, kind, count(model), BaseFill.PlaceholderHp, (cell, draw) =>
        {
            // The triangles' ranges include their upper ends and the others' their lower ones.
            bool triangles = kind == CellKind.Triangle;
            if (triangles)
            {
                draw--;
            }

            if (draw < 0 || (!triangles && draw > groups.Sum() * PerCell))
            {
                return false;
            }

            int variant = 0;
            while (variant < groups.Length - 1 && draw >= groups[variant] * PerCell)
            {
                draw -= groups[variant++] * PerCell;
            }

            groups[variant]--;
            place(cell, variant);
            return true;
        });
    }

    /// <summary>
    /// Takes the pieces of one kind off the model's lines and deals them into the free cells again. <paramref name="tryPlace"/>
    /// gets a free cell and its draw, which is negative when it fell among the cells that are to stay empty.
    /// </summary>
    private void Deal(MapXML_Schema model, CellKind kind, int pieces, int placeholderHp, Func<Cell, int, bool> tryPlace)
    {
        RequireRoom(model, pieces);
        int budget = Math.Min(model.Total - pieces, ReSetCurrentScreen(model.LineCount, kind));
        foreach (var cell in Grid.Scan(model.LineCount).Where(cell => cell.IsFree).TakeWhile(_ => budget > 0))
        {
            (cell.Sprite, cell.Hp, cell.Green) = (blockname_default, placeholderHp, false);
            if (pieces == 0)
            {
                continue;
            }

            if (tryPlace(cell, random.Range(0, budget * PerCell) - (budget - pieces) * PerCell))
            {
                cell.BlockType = kind;
                pieces--;
            }
            budget--;
        }
    }

    private static void RequireRoom(MapXML_Schema model, int pieces)
    {
        if (pieces > model.Total)
        {
            throw new EditorException(
                $"The model of stage {model.Stage} has {pieces} pieces of one kind for {model.Total} cells.");
        }
    }
}
