namespace Quellin.Editor;

/// <summary>What the generators take a cell for. A map file is written from the cell's look, not from this.</summary>
public enum CellKind
{
    Untouched = 0,
    Empty = 1,
    Brick = 2,
    DoubleBrick = 3,
    Triangle = 4,
    DamageItem = 5,
    Bomb = 6,
    Turn = 7,
    TurnClosed = 8,
    TurnLock = 9,
    TurnLockClosed = 10,
    DoubleTurn = 11,
    DoubleTurnClosed = 12,
    DoubleTurnLock = 13,
    DoubleTurnLockClosed = 14,
    LockBrick = 15,
    LockTriangle = 16,
    IndestructibleBrick = 17,
    IndestructibleTriangle = 18,
    PlusBall = 19,
    Bonus = 20,
}
