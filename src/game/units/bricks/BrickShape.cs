namespace Quellin.Units;

/// <summary>A brick's shape code: a square, or a right triangle that fills its cell except for one corner.</summary>
public enum BrickShape
{
    Square = 0,
    LacksTopRight = 1,
    LacksBottomRight = 2,
    LacksBottomLeft = 3,
    LacksTopLeft = 4,
}
