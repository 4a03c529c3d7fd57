using Quellin.Core;
using Quellin.Units;

namespace Quellin.Play;

/// <summary>How the cells of a map or a snapshot relate to the units on the board.</summary>
public static class MapCells
{
    private static readonly (BrickType Cell, ItemType Item)[] Items =
    [
        (BrickType.ItemPlus1, ItemType.Ball),
        (BrickType.HorizontalDamage, ItemType.HorizontalDamage),
        (BrickType.VerticalDamage, ItemType.VerticalDamage),
        (BrickType.HoriVerticalDamage, ItemType.HoriVerticalDamage),
        (BrickType.Spread, ItemType.Spread),
    ];

    /// <summary>The item that a cell holds; None for a brick or an empty cell.</summary>
    public static ItemType ToItem(this BrickType cell) => Array.Find(Items, pair => pair.Cell == cell).Item;

    public static BrickType ToCell(this ItemType item) => Array.Find(Items, pair => pair.Item == item).Cell;

    /// <summary>Whether a stage waits for this kind to break. Scenery and the fixed shutters may be left standing.</summary>
    public static bool MustBreak(this BrickType kind) => kind.HasHitPoints() && !(kind.IsFixed() && kind.IsTurnChange());
}
