namespace Quellin.Units;

/// <summary>What an item does for the ball that crosses it.</summary>
public enum ItemType
{
    None = 0,

    /// <summary>One more ball for the next volley.</summary>
    Ball = 1,

    /// <summary>A random new direction.</summary>
    Spread = 2,
    HorizontalDamage = 3,
    VerticalDamage = 4,
    HoriVerticalDamage = 5,
    Count = 6,
}
