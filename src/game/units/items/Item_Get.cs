namespace Quellin.Units;

/// <summary>The token of a won ball. It falls to the ball line, waits for the first ball down and flies to it.</summary>
public sealed class Item_Get : Component
{
    // Steps are distances for one frame: local units in the fall, world units in the flight.
    private const float FirstFallStep = 12;
    private const float FallGrowth = 0.08f;
    private const float FlightGrowth = 0.001f;
    private const float RecallGrowth = 0.003f;
    private const float SnapDistance = 0.01f;

    private TokenState _state;

    /// <summary>The present step.</summary>
    private float _anitime;

    /// <summary>How much the step grows in each frame of the flight.</summary>
    private float _aniplustime2;

    /// <summary>The local position where the fall ends.</summary>
    private Vector2 targetPosition;

    /// <summary>The world position where the flight ends.</summary>
    private Vector2 targetPosition2;
    private bool isfirstballdown;

    private enum TokenState
    {
        Idle = 0,
        Falling = 1,
        Waiting = 2,
        Flying = 3,
        Arrived = 4,
    }

    public void Initialize() => (_state, _aniplustime2, isfirstballdown) = (TokenState.Idle, FlightGrowth, false);

    /// <summary>Starts the fall to a local height.</summary>
    public void PlayAni(float targetY) =>
        (_anitime, _state, targetPosition) = (FirstFallStep, TokenState.Falling, new Vector2(Node.LocalX, targetY));

    /// <summary>Tells the token the world position to fly to once it has landed.</summary>
    public void FirstBallDown(Vector2 _targetpos) => (isfirstballdown, targetPosition2) = (true, _targetpos);

    /// <summary>Sends the token to a world position at once, and faster.</summary>
    public void PlayReturn(Vector2 _targetpos) =>
        (_anitime, _aniplustime2, _state, targetPosition2) = (0, RecallGrowth, TokenState.Flying, _targetpos);

    public void Destroy()
    {
        _state = TokenState.Idle;
        ObjectPoolManager.Instance.ReleaseObject(Node);
    }

    protected override void OnFrame()
    {
        switch (_state)
        {
            case TokenState.Falling:
                Node.LocalPosition = Approach(Node.LocalPosition, targetPosition, FallGrowth, TokenState.Waiting);
                break;
            case TokenState.Waiting when isfirstballdown:
                _state = TokenState.Flying;
                break;
            case TokenState.Flying:
                Node.Position = Approach(Node.Position, targetPosition2, _aniplustime2, TokenState.Arrived);
                break;
            case TokenState.Arrived:
                Destroy();
                break;
        }
    }

    private Vector2 Approach(Vector2 from, Vector2 target, float growth, TokenState onArrival)
    {
        _anitime += growth;
        if (World.Time.Delta <= 0)
        {
            return from;
        }

        var next = VectorMath.MoveTowards(from, target, _anitime);
        if (Vector2.Distance(next, target) > SnapDistance)
        {
            return next;
        }

        (_anitime, _state) = (0, onArrival);
        return target;
    }
}
