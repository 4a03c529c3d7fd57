using Quellin.Units;

namespace Quellin.Play;

// Questions about what stands on the board. Hidden units, above the start line, count too.
public sealed partial class Game
{
    private IEnumerable<Node> BoardUnits => itemContainer.Children.Concat(brickContainer.Children).Concat(wallContainer.Children);

    internal IEnumerable<Brick> Bricks => UnitsIn<Brick>(brickContainer).Concat(UnitsIn<Brick>(wallContainer));

    private static IEnumerable<T> UnitsIn<T>(Node container)
        where T : class => container.Children.Select(child => child.TryGet<T>()).OfType<T>();

    private static Node? Lowest(IEnumerable<Node> units) => units.MinBy(unit => unit.Position.Y);

    /// <summary>Takes a brick or an item off the board without a sound or a score.</summary>
    private static void Remove(Node unit)
    {
        unit.TryGet<Brick>()?.Destroy2();
        unit.TryGet<Item>()?.Destroy2();
    }

    /// <summary>The lowest brick that is not a fixed block.</summary>
    private Node? GetBlockChildFirst() =>
        Lowest(Bricks.Where(brick => !brick.GetBrickType().IsFixed()).Select(brick => brick.Node));

    /// <summary>
    /// The lowest brick of any kind. Only when no brick moves with the board does the first item count as well.
    /// </summary>
    private Node? GetBlockChildFirst2()
    {
        var items = itemContainer.Children.Take(brickContainer.Children.Count == 0 ? 1 : 0);
        return Lowest(items.Concat(Bricks.Select(brick => brick.Node)));
    }

    /// <summary>The world y of the lowest brick, while any brick moves with the board.</summary>
    private float? LowestBrickY() => brickContainer.Children.Count > 0 ? GetBlockChildFirst()?.Position.Y : null;

    private bool IsBrickBelowDeadLine() => LowestBrickY() < lastline_tf.Position.Y;

    private bool IsBoardCleared() =>
        brickContainer.Children.Count == 0 && !UnitsIn<Brick>(wallContainer).Any(brick => brick.GetBrickType().MustBreak());
}
