namespace Quellin.Platform;

/// <summary>
/// Moves its content up and down by drags (also those that begin on a button inside), inertia, the wheel and a spring,
/// in real time. It sits on the window's node, which usually clips; the content is a node below it.
/// </summary>
public sealed class ScrollView(float width, float height, Node content) : TouchArea(width, height)
{
    private const float WheelStep = 120;
    private const float WheelStrength = 16;
    private const float RestingSpeed = 0.05f;
    private const float Arrived = 0.1f;

    private float _velocity;
    private float? _springTarget;
    private float _springStrength;

    /// <summary>Raised after every move of the content.</summary>
    public event Action? Moved;

    public Node Content => content;

    /// <summary>The least and the greatest local y of the content.</summary>
    public float MinY { get; set; }
    public float MaxY { get; set; }

    /// <summary>How long a fling coasts: it goes a quarter of this many frames' worth of its first speed.</summary>
    public float MomentumAmount { get; set; } = 60;

    public bool IsDragging { get; private set; }

    /// <summary>The content's local y, held within the limits.</summary>
    public float ContentY
    {
        get => content.LocalY;
        set
        {
            content.LocalY = Limit(value);
            Moved?.Invoke();
        }
    }

    protected internal override StepPhase Phase => StepPhase.Motion;

    /// <summary>Glides to a local y. A strength of 10 takes about half a second; one of 1000, a frame.</summary>
    public void SpringTo(float y, float strength) => (_springTarget, _springStrength, _velocity) = (Limit(y), strength, 0);

    public void StopMoving() => (_springTarget, _velocity) = (null, 0);

    internal void Wheel(float notches) => SpringTo((_springTarget ?? ContentY) - notches * WheelStep, WheelStrength);

    internal void Drag(float screenDistance)
    {
        float distance = screenDistance / (Node.LossyScale.Y * World.ScreenUnitsPerWorldUnit);
        IsDragging = true;
        _velocity = float.Lerp(_velocity, distance, 0.5f);
        World.Guard((View: this, Distance: distance), static drag => drag.View.ContentY += drag.Distance);
    }

    internal void EndDrag() => IsDragging = false;

    protected internal override void OnFrame()
    {
        if (IsDragging)
        {
            return;
        }

        if (_springTarget is { } target)
        {
            float next = float.Lerp(target, ContentY, MathF.Exp(-_springStrength * GameTime.RealDelta));
            bool arrived = Math.Abs(next - target) < Arrived;
            _springTarget = arrived ? null : Limit(target);
            ContentY = arrived ? target : next;
        }
        else if (Math.Abs(_velocity) > RestingSpeed)
        {
            float next = ContentY + _velocity;
            _velocity = next == Limit(next) ? _velocity * (1 - 4 / MomentumAmount) : 0;
            ContentY = next;
        }
    }

    private float Limit(float y) => Math.Clamp(y, MinY, Math.Max(MinY, MaxY));
}
