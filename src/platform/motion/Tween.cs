namespace Quellin.Platform;

/// <summary>What a tween does at its end: stop, start over, or turn round.</summary>
public enum TweenStyle
{
    Once = 0,
    Loop = 1,
    PingPong = 2,
}

/// <summary>
/// Moves one value of its node between two ends while it is enabled. A one-shot tween disables itself at its end.
/// </summary>
public abstract class Tween : Component
{
    private float _progress;
    private float _waited;
    private bool _isReversed;

    public float Duration { get; set; } = 1;
    public float Delay { get; set; }
    public TweenStyle Style { get; set; }
    public Ease Ease { get; set; }

    /// <summary>Tweens run in real time, so that dialogs move over a paused game, unless this is set.</summary>
    public bool UsesGameTime { get; set; }

    protected internal override StepPhase Phase => StepPhase.Motion;

    /// <summary>Goes on toward the end value from where it is.</summary>
    public void PlayForward() => (_isReversed, Enabled) = (false, true);

    public void PlayReverse() => (_isReversed, Enabled) = (true, true);

    /// <summary>Jumps to the beginning of the present direction, with the delay still ahead.</summary>
    public void ResetToBeginning()
    {
        (_progress, _waited) = (_isReversed ? 1 : 0, 0);
        Apply(Ease.At(_progress));
    }

    /// <summary>Plays forward from the beginning.</summary>
    public void Restart()
    {
        PlayForward();
        ResetToBeginning();
    }

    protected internal override void OnFrame()
    {
        float delta = UsesGameTime ? World.Time.Delta : GameTime.RealDelta;
        if (_waited < Delay)
        {
            _waited += delta;
        }
        else
        {
            _progress += (_isReversed ? -1 : 1) * (Duration > 0 ? delta / Duration : 1);
        }

        if (_isReversed ? _progress <= 0 : _progress >= 1)
        {
            ReachEnd();
        }

        Apply(Ease.At(_progress));
    }

    /// <summary>Shows the value that lies this share of the way from the start to the end.</summary>
    protected abstract void Apply(float share);

    private void ReachEnd()
    {
        _progress = Style == TweenStyle.Loop ? _progress + (_isReversed ? 1 : -1) : Math.Clamp(_progress, 0, 1);
        _isReversed ^= Style == TweenStyle.PingPong;
        Enabled = Style != TweenStyle.Once;
    }
}

/// <summary>Fades its node.</summary>
public sealed class TweenAlpha(float from, float to) : Tween
{
    public float From { get; set; } = from;
    public float To { get; set; } = to;

    protected override void Apply(float share) => Node.Alpha = float.Lerp(From, To, share);
}

/// <summary>Grows or shrinks its node.</summary>
public sealed class TweenScale(Vector2 from, Vector2 to) : Tween
{
    public TweenScale(float from, float to)
        : this(new Vector2(from), new Vector2(to))
    {
    }

    public Vector2 From { get; set; } = from;
    public Vector2 To { get; set; } = to;

    protected override void Apply(float share) => Node.LocalScale = Vector2.Lerp(From, To, share);
}

/// <summary>Moves its node between two local positions.</summary>
public sealed class TweenPosition(Vector2 from, Vector2 to) : Tween
{
    public Vector2 From { get; set; } = from;
    public Vector2 To { get; set; } = to;

    protected override void Apply(float share) => Node.LocalPosition = Vector2.Lerp(From, To, share);
}

/// <summary>Turns its node, in degrees.</summary>
public sealed class TweenRotation(float from, float to) : Tween
{
    protected override void Apply(float share) => Node.LocalRotation = float.Lerp(from, to, share);
}
