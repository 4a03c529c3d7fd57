namespace Quellin.Units;

/// <summary>Where a ball is in its volley.</summary>
public enum BallState
{
    None = 0,

    /// <summary>Launched and not yet above the floor line, so it cannot land.</summary>
    MovingStart = 1,
    Moving = 2,

    /// <summary>On its way to the return point.</summary>
    Sliding = 3,
    Waiting = 4,

    /// <summary>Home, and about to go back to its pool.</summary>
    WaitDelete = 5,
}
