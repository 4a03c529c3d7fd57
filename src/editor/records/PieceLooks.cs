using Quellin.Core;
using static Quellin.Editor.BlockNames;

namespace Quellin.Editor;

/// <summary>How the editor shows one of the game's brick types.</summary>
public sealed record PieceLook(BrickType Type, string Sprite, CellKind Kind, Angle Angle = Angles.Upright)
{
    public bool HasHitPoints { get; init; } = true;

    /// <summary>Drawn at an item's size, without a number.</summary>
    public bool Small { get; init; }
}

/// <summary>The one table between a cell's look and its map record, read in both directions.</summary>
public static class PieceLooks
{
    private static readonly PieceLook[] Table =
    [
        new(BrickType.Normal, blockname_default, CellKind.Brick),
        new(BrickType.NormalHp2, blockname_default, CellKind.DoubleBrick),
        new(BrickType.NormalBonus, blockname_default_bonus, CellKind.Bonus),
        .. Triangles(BrickType.Triangle_RB, blockname_default_tri, CellKind.Triangle),
        new(BrickType.HorizontalBomb, blockname_block_horizontalbomb, CellKind.Bomb),
        new(BrickType.VerticalBomb, blockname_block_verticalbomb, CellKind.Bomb),
        new(BrickType.SurroundBomb, blockname_block_surroundbomb, CellKind.Bomb),
        new(BrickType.HoriVerticalBomb, blockname_block_horiverticalbomb, CellKind.Bomb),
        new(BrickType.TurnChange, blockname_turnchange, CellKind.Turn),
        new(BrickType.TurnChange_Close, blockname_turnchange_close, CellKind.TurnClosed),
        new(BrickType.TurnChange_NM, blockname_turnchange_NM, CellKind.TurnLock),
        new(BrickType.TurnChange_NM_Close, blockname_turnchange_NMclose, CellKind.TurnLockClosed),
        new(BrickType.NMNormal, blockname_default_lock, CellKind.LockBrick),
        .. Triangles(BrickType.NMTriangle_RB, blockname_default_locktri, CellKind.LockTriangle),
        new(BrickType.NMNormal_ND, blockname_default_lockND, CellKind.IndestructibleBrick) { HasHitPoints = false },
        .. Triangles(BrickType.NMTriangle_RB_ND, blockname_default_locktriND, CellKind.IndestructibleTriangle)
            .Select(look => look with { HasHitPoints = false }),
        Item(BrickType.ItemPlus1, blockname_item_plus1, CellKind.PlusBall),
        Item(BrickType.HorizontalDamage, blockname_item_horizontaldamage, CellKind.DamageItem),
        Item(BrickType.VerticalDamage, blockname_item_verticaldamage, CellKind.DamageItem),
        Item(BrickType.HoriVerticalDamage, blockname_item_horiverticaldamage, CellKind.DamageItem),
        Item(BrickType.Spread, blockname_item_spread, CellKind.DamageItem),
        Item(BrickType.RollTriangle, RollingTriangle, CellKind.Empty),
        new(BrickType.MoveHorizontal, HorizontalMover, CellKind.Empty) { Small = true },
        new(BrickType.MoveVertical, VerticalMover, CellKind.Empty) { Small = true },
        new(BrickType.BlockWall, Wall, CellKind.Empty) { HasHitPoints = false },
    ];

    /// <summary>One look for each brick type that a map can hold.</summary>
    public static IReadOnlyList<PieceLook> All => Table;

    /// <summary>The look of a brick type; a number that names no piece shows as a plain brick.</summary>
    public static PieceLook Of(BrickType type) =>
        Array.Find(Table, look => look.Type == type) ?? new(type, blockname_default, CellKind.Empty);

    /// <summary>Whether the editor has a look for the type, or the type is an empty cell.</summary>
    public static bool Knows(BrickType type) => type == BrickType.None || Array.Exists(Table, look => look.Type == type);

    /// <summary>The piece that a cell shows, or null when it shows none.</summary>
    public static PieceLook? ShownBy(Cell cell)
    {
        if (!cell.Shown)
        {
            return null;
        }

        string sprite = cell.Sprite == SmallBrick ? blockname_default : Undoubled(cell.Sprite);
        var shown = Array.Find(Table, look => look.Sprite == sprite && (!IsTriangle(sprite) || look.Angle == cell.Angle));

        // A double brick looks like a plain one; only its kind tells them apart, and a map that is loaded and saved keeps it.
        return shown?.Type == BrickType.Normal && cell.BlockType == CellKind.DoubleBrick ? Of(BrickType.NormalHp2) : shown;
    }

    public static StateIn_Map Record(Cell cell)
    {
        var look = ShownBy(cell);
        int hp = look is { HasHitPoints: true } ? cell.Hp : 0;
        var record = new StateIn_Map(look?.Type ?? BrickType.None, hp, cell.Column - 1, cell.Line - 1);
        if (record.bricktype == BrickType.BlockWall)
        {
            return record with { temphp2 = cell.Width, multi_x = cell.Height };
        }

        return cell.Shown && IsDoubled(cell.Sprite) ? record with { temphp2 = StateIn_Map.DoubledMark } : record;
    }

    public static void Draw(StateIn_Map record, Cell cell)
    {
        var look = Of(record.bricktype);
        bool doubled = record.temphp2 == StateIn_Map.DoubledMark;
        cell.Show(doubled ? Doubled(look.Sprite) : look.Sprite, look.Angle, look.Small ? Cell.itemsize_i : Cell.blocksize_i);
        cell.ShowLabel(record.hp, green: doubled || look.Kind == CellKind.DoubleBrick);
        cell.LabelShown = look.HasHitPoints && !look.Small;
        cell.BlockType = look.Kind;
        if (look.Type == BrickType.BlockWall)
        {
            cell.ShowWall(Math.Max(1, record.multi_x / Cell.blocksize_i));
        }
    }

    private static PieceLook Item(BrickType type, string sprite, CellKind kind) =>
        new(type, sprite, kind) { HasHitPoints = false, Small = true };

    /// <summary>Every triangle family is numbered RB, LB, LT, RT. Those names do not say which corner is cut.</summary>
    private static PieceLook[] Triangles(BrickType first, string sprite, CellKind kind) =>
    [
        new(first, sprite, kind, Angle.CutBottomLeft),
        new(first + 1, sprite, kind, Angle.CutTopLeft),
        new(first + 2, sprite, kind, Angle.CutTopRight),
        new(first + 3, sprite, kind, Angle.CutBottomRight),
    ];
}
