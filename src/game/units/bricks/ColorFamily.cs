namespace Quellin.Units;

/// <summary>Which sprites show a brick's colour level.</summary>
public enum ColorFamily
{
    /// <summary>The kind gets no colour level.</summary>
    None = -1,

    /// <summary>The level is tracked, but the brick keeps its one sprite.</summary>
    Bomb = 0,
    Square = 1,
    Triangle = 2,
    FixedSquare = 3,
    FixedTriangle = 4,
}
