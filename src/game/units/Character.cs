namespace Quellin.Units;

/// <summary>The launcher at the bottom of the board. It carries the weapon and the display balls.</summary>
public sealed class Character : Component
{
    public enum State
    {
        None = 0,
        Ready = 1,
        Idle = 2,
        Shoot = 3,
        Move = 4,
    }

    public State state { get; private set; }

    /// <summary>The world position last given to <see cref="Move"/>.</summary>
    public Vector2 targetPosition { get; private set; }

    protected override StepPhase Phase => StepPhase.None;

    public void ChangeState(State next) => state = next;

    /// <summary>Jumps to the next launch point, a world position.</summary>
    public void Move(Vector2 target)
    {
        Node.Position = targetPosition = target;
        ChangeState(State.Idle);
    }
}
