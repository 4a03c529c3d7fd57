using static Quellin.Editor.BlockNames;

namespace Quellin.Editor;

// Deals and removes the bonus bricks and the +1-ball items.
public sealed partial class NewMapTool
{
    private const int BonusPlaceholderHp = 2;
    private const int MaxBonusHp = 20;

    // In ten-thousandths: that a line is tried at all, and that a free cell takes the item.
    private const int PlusLineChance = 9001;
    private const int PlusChanceFromLeft = 6000;
    private const int PlusChanceFromRight = 7500;

    /// <summary>Deals the model's bonus bricks; those of one line share their hit points.</summary>
    public void createfile_xml_bonusblock()
    {
        var model = RequireModel();
        Deal(model, CellKind.Bonus, model.DefaultHpBonus, BonusPlaceholderHp, (cell, draw) =>
        {
            if (draw >= 0)
            {
                cell.Show(blockname_default_bonus);
            }

            return draw >= 0;
        });

        int hp = model.StartHpBonus;
        for (int line = 1; line <= model.LineCount; line++)
        {
            if (line > 1)
            {
                hp = LineHitPoints.NextBonusHp(hp, model, random.Roll());
            }

            foreach (var cell in Grid.Line(line).Where(cell => cell.BlockType == CellKind.Bonus))
            {
                cell.ShowLabel(hp);
            }
        }
    }

    public void createfile_xml_bonusblock_clear() => RemoveAll(CellKind.Bonus, StageLines());

    /// <summary>Turns every weak plain brick into a bonus brick.</summary>
    public void ChangeBonusBlock()
    {
        foreach (var cell in Grid.Cells.Where(cell => cell is { Sprite: blockname_default, Hp: >= 1 and <= MaxBonusHp }))
        {
            cell.Sprite = blockname_default_bonus;
        }
    }

    /// <summary>Deals at most one +1-ball item to each line, from the left and from the right in turn.</summary>
    public void ChangePlusItem()
    {
        int lines = RequireModel().LineCount;
        RemoveAll(CellKind.PlusBall, lines);
        for (int line = lines; line >= 1; line--)
        {
            if (random.Roll() >= PlusLineChance)
            {
                continue;
            }

            var (cells, chance) = line % 2 == 0
                ? (Grid.Line(line).Reverse(), PlusChanceFromRight)
                : (Grid.Line(line), PlusChanceFromLeft);
            if (cells.FirstOrDefault(cell => cell.IsFree && random.Roll() < chance) is not { } free)
            {
                continue;
            }

            free.Show(blockname_item_plus1, size: Cell.itemsize_i);
            (free.LabelShown, free.BlockType) = (false, CellKind.PlusBall);
        }
    }

    public void ChangePlusItem_Clear() => RemoveAll(CellKind.PlusBall, StageLines());

    /// <summary>A hand-drawn stage may use the whole grid; a generated one has its model's lines.</summary>
    private int StageLines() => StageNumber() < MapXML_Schema.FirstStage ? Grid.LineCount : RequireModel().LineCount;

    private void RemoveAll(CellKind kind, int lines)
    {
        foreach (var cell in Grid.Scan(lines))
        {
            cell.Rise = 0;
            if (cell.BlockType == kind)
            {
                cell.Clear();
            }
        }
    }
}
