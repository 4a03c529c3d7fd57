using Quellin.Core;
using Quellin.Units;

namespace Quellin.Play;

// Putting bricks and items on the board: the lines of a map, a few ahead of the view, or a random row in classic mode.
public sealed partial class Game
{
    private const int FirstBuildLines = 11;

    /// <summary>The pause between the small steps of a change of the board.</summary>
    private const float Beat = 0.01f;

    /// <summary>Units closer together than this, in UI units, stand in one cell.</summary>
    private const float SamePlace = 0.1f;

    /// <summary>The first build has ended.</summary>
    private bool start_stage;

    /// <summary>The index of the map's next record, and the number of lines that the next build makes.</summary>
    private int stage_lastcreateblockcount, stage_nextcreateline = FirstBuildLines;

    /// <summary>The lines that a stage has come down.</summary>
    internal int turncount;

    /// <summary>The bricks of the whole map that are still to break.</summary>
    internal int blockcount;

    /// <summary>The classic level whose row carries the next damage item.</summary>
    private int next_classicitem_line;

    private IEnumerable<Wait> CreateStage(IReadOnlyList<StateIn> map)
    {
        bool isNewTurn = start_stage && !isballreturn;
        if (!start_stage || !isballreturn)
        {
            CreateNextLines(map);
        }

        if (!start_stage)
        {
            blockcount = map.Count(cell => cell.bricktype.MustBreak());
        }

        ReturnRestingUnits();
        if (_gamemode == PlayMode.Ball100)
        {
            if (!start_stage)
            {
                ChangeColorBlock(check_: false);
            }
            else
            {
                yield return Wait.Frame;
            }
        }
        else if (isNewTurn)
        {
            yield return Wait.For(TurnBoard());
        }
        else
        {
            // After an undo the board stays where it was rebuilt; a new stage only checks what it shows.
            if (start_stage)
            {
                ChangeColorBlock(check_: true, imgchange: false);
            }

            yield return Wait.Seconds(Beat);
            if (!start_stage)
            {
                stage_nextcreateline = 1;
                RefreshWarning();
            }
        }

        start_stage = true;
    }

    /// <summary>A new turn of a stage: the board comes down, and every shutter opens or closes.</summary>
    private IEnumerable<Wait> TurnBoard()
    {
        ChangeColorBlock(check_: true, imgchange: false);
        var bricks = Bricks.ToLookup(brick => brick.Node.Active);
        foreach (var hidden in bricks[false])
        {
            hidden.TurnChange(together_ani: false);
        }

        turncount++;
        start_plusballcount = Math.Min(start_plusballcount + 1, 2);
        yield return Wait.Seconds(Beat);
        yield return Wait.For(Advance());
        foreach (var shown in bricks[true])
        {
            shown.TurnChange(together_ani: true);
        }
    }

    private void CreateNextLines(IReadOnlyList<StateIn> map)
    {
        var lines = map.Skip(stage_lastcreateblockcount).Take(BoardGrid.Columns * stage_nextcreateline)
            .GroupBy(cell => (int)cell.brickpos_y).Take(stage_nextcreateline).ToList();
        foreach (var line in lines)
        {
            foreach (var cell in line)
            {
                CreateCell(cell, line.Key);
                stage_lastcreateblockcount++;
            }
        }
    }

    private void CreateCell(StateIn cell, int line)
    {
        bool visible = line < BoardGrid.VisibleLines;
        var record = cell with
        {
            brickpos = BoardGrid.PositionOf((int)cell.brickpos_x, line),
            currentline = (short)(line + 1),
            belongwall = cell.bricktype.IsFixed(),
        };
        if (CreateUnit(record, visible) is { } unit && !visible)
        {
            CheckCreateBlockPos(unit);
        }
    }

    /// <summary>
    /// Makes the brick or item of a record whose position is in its container's units. An empty cell makes none.
    /// </summary>
    private Node? CreateUnit(StateIn record, bool active = true)
    {
        if (record.bricktype.ToItem() is var item and not ItemType.None)
        {
            var holder = record.belongwall ? wallContainer : itemContainer;
            return Factory.CreateItem(item, record.brickpos, pos_local: true, holder, active)?.Node;
        }

        var setup = new BrickSetup(OnBrickScore, OnBrickDestroyRange)
        {
            Width = record.multi_x,
            Height = record.multi_y,
            Line = record.currentline,
            Reversed = record.reverse_onoff,
            Animated = !isballreturn,
            Active = active,
        };
        var container = record.belongwall ? wallContainer : brickContainer;
        return Factory.CreateRandomBrick(record.bricktype, record.hp, record.brickpos, pos_local: true, container, setup)?.Node;
    }

    /// <summary>Moves a new unit up until its cell is its own: a stack on a fixed block may have grown into it.</summary>
    private void CheckCreateBlockPos(Node unit)
    {
        while (BoardUnits.Any(other => other != unit && IsAt(other, unit.ScreenPosition)))
        {
            unit.LocalY += BoardGrid.Cell;
        }
    }

    private static bool IsAt(Node unit, Vector2 screenPosition) =>
        Vector2.Distance(unit.ScreenPosition, screenPosition) < SamePlace;

    /// <summary>Classic mode: a random row above the board, which then comes down a line.</summary>
    private IEnumerable<Wait> GenerateBrick()
    {
        bool hasDamageItem = level == next_classicitem_line;
        foreach (var (column, kind) in ClassicRow.Roll(World.Random, level, hasDamageItem).Index())
        {
            var position = BoardGrid.PositionOf(column, BoardGrid.VisibleLines - 1 + level);
            CreateUnit(new StateIn(kind, level + 1, position.X, position.Y));
        }

        if (hasDamageItem)
        {
            next_classicitem_line += ClassicRow.DamageItemGap(World.Random);
        }

        ChangeColorBlock(check_: level > 0);
        yield return Wait.Seconds(Beat);
        if (level > 0)
        {
            yield return Wait.For(SlideOneLine(SlideSpeed));
            PlaySound(SoundManager.EffectType.sound_bricks_turn);
            yield return Wait.Seconds(Beat);
            RefreshUnits(margin: 0);
            RefreshWarning();
            yield return Wait.Seconds(Beat);
            TurnChangeAni();
        }
    }
}
