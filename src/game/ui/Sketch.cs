using Quellin.Play;
using Quellin.Units;

namespace Quellin.UI;

/// <summary>Bits of a board for the pictures in dialogs, made of the board's own sprites.</summary>
public static class Sketch
{
    /// <summary>The share of its cell that a brick's sprite fills.</summary>
    private const float BrickFill = BrickTemplates.SpriteSide / BoardGrid.Cell;

    public static Node Brick(string name, string sprite, float side, int hits) =>
        Ui.Sprite(name, sprite, side).Holding(
            Ui.Digits("Hits", $"{hits}", side * 0.7f, side * 0.42f)
                .Set<DigitLabel>(digits => digits.OutlineColor = UnitLook.Ink));

    /// <summary>A centred row. A digit is a brick of that colour level, a dot an empty cell.</summary>
    public static Node Row(string name, string levels, float cell) => new(name,
        from column in levels.Index()
        where column.Item != '.'
        let level = column.Item - '0'
        select Brick($"Brick{column.Index}", $"brick_{level}", cell * BrickFill, hits: level * 5)
            .At((column.Index - (levels.Length - 1) / 2f) * cell, 0));
}
