using System.Collections.Frozen;
using Quellin.Core;
using static Quellin.Core.BrickType;
using static Quellin.Units.BrickShape;

namespace Quellin.Units;

/// <summary>What one <see cref="BrickType"/> is on the board.</summary>
public sealed record BrickKind(string Template, ColorFamily Family, BrickShape Shape = Square)
{
    /// <summary>False for a kind that can be neither damaged nor broken.</summary>
    public bool HasHitPoints { get; init; } = true;

    /// <summary>A fixed block lies in the wall container and stays in place while the board advances.</summary>
    public bool IsFixed { get; init; }
}

/// <summary>The table of brick kinds. The questions about a kind answer false for a cell that is no brick.</summary>
public static class BrickKinds
{
    private static readonly FrozenDictionary<BrickType, BrickKind> Table = new Dictionary<BrickType, BrickKind>
    {
        [Normal] = new("Brick0", ColorFamily.Square),
        [NormalHp2] = new("Brick0", ColorFamily.Square),
        [NormalBonus] = new("Brick0", ColorFamily.Square),
        [Triangle_LT] = new("Brick1", ColorFamily.Triangle, LacksTopRight),
        [Triangle_RT] = new("Brick2", ColorFamily.Triangle, LacksBottomRight),
        [Triangle_RB] = new("Brick3", ColorFamily.Triangle, LacksBottomLeft),
        [Triangle_LB] = new("Brick4", ColorFamily.Triangle, LacksTopLeft),

        [HorizontalBomb] = new("Brick_HBomb", ColorFamily.Bomb),
        [VerticalBomb] = new("Brick_VBomb", ColorFamily.Bomb),
        [SurroundBomb] = new("Brick_SBomb", ColorFamily.Bomb),
        [HoriVerticalBomb] = new("Brick_HVBomb", ColorFamily.Bomb),

        [TurnChange] = new("Brick_TurnChange", ColorFamily.Square),
        [TurnChange_Close] = new("Brick_TurnChange", ColorFamily.Square),
        [TurnChange_NM] = Fixed("Brick_TurnChange_lock", Square),
        [TurnChange_NM_Close] = Fixed("Brick_TurnChange_lock", Square),

        [NMNormal] = Fixed("Brick0_lock", Square),
        [NMTriangle_LT] = Fixed("Brick1_lock", LacksTopRight),
        [NMTriangle_RT] = Fixed("Brick2_lock", LacksBottomRight),
        [NMTriangle_RB] = Fixed("Brick3_lock", LacksBottomLeft),
        [NMTriangle_LB] = Fixed("Brick4_lock", LacksTopLeft),

        [NMNormal_ND] = Indestructible("Brick_lock_0", Square),
        [NMTriangle_LT_ND] = Indestructible("Brick_lock_1", LacksTopRight),
        [NMTriangle_RT_ND] = Indestructible("Brick_lock_2", LacksBottomRight),
        [NMTriangle_RB_ND] = Indestructible("Brick_lock_3", LacksBottomLeft),
        [NMTriangle_LB_ND] = Indestructible("Brick_lock_4", LacksTopLeft),
        [BlockWall] = Indestructible("Brick_Wall", Square),

        [RollTriangle] = new("Brick_RollTriangle", ColorFamily.None) { HasHitPoints = false },
        [MoveHorizontal] = new("Brick_MoveHorizontal", ColorFamily.None),
        [MoveVertical] = new("Brick_MoveVertical", ColorFamily.None),
    }.ToFrozenDictionary();

    /// <summary>Every kind that can stand on the board as a brick.</summary>
    public static IReadOnlyList<BrickType> All { get; } = [.. Table.Keys.Order()];

    /// <summary>Null for an empty cell, an item or a number that names no kind.</summary>
    public static BrickKind? Of(BrickType type) => Table.GetValueOrDefault(type);

    public static bool IsFixed(this BrickType type) => Of(type) is { IsFixed: true };

    public static bool HasHitPoints(this BrickType type) => Of(type) is { HasHitPoints: true };

    public static bool IsBomb(this BrickType type) => type is >= HorizontalBomb and <= HoriVerticalBomb;

    /// <summary>Whether the kind carries the shutter that opens and closes from turn to turn.</summary>
    public static bool IsTurnChange(this BrickType type) =>
        type is TurnChange or TurnChange_NM or TurnChange_Close or TurnChange_NM_Close;

    public static bool StartsOpen(this BrickType type) => type is TurnChange or TurnChange_NM;

    private static BrickKind Fixed(string template, BrickShape shape) =>
        new(template, shape == Square ? ColorFamily.FixedSquare : ColorFamily.FixedTriangle, shape) { IsFixed = true };

    private static BrickKind Indestructible(string template, BrickShape shape) =>
        new(template, ColorFamily.None, shape) { IsFixed = true, HasHitPoints = false };
}
