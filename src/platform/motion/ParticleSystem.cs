namespace Quellin.Platform;

/// <summary>
/// Particles in the node's own space, born anywhere in the widget's box and in the widget's colour. Each one's path is
/// a function of its number and the time alone, so they cost nothing until they are drawn and take none of the
/// game's random numbers.
/// </summary>
public sealed class ParticleSystem : Widget
{
    private uint _seed;

    public required string SpriteName { get; init; }

    /// <summary>Particles in one run, spread evenly over <see cref="Duration"/>.</summary>
    public int Count { get; init; } = 10;

    /// <summary>How long the particles take to come out; 0 is one burst.</summary>
    public float Duration { get; init; }

    public float StartDelay { get; init; }
    public float Lifetime { get; init; } = 0.5f;

    /// <summary>Goes on for ever, <see cref="Count"/> particles in every <see cref="Duration"/>.</summary>
    public bool Loops { get; init; }

    public bool PlaysOnActivate { get; init; } = true;
    public bool UsesRealTime { get; init; }
    public bool Additive { get; init; }

    /// <summary>The least and the greatest speed at birth; a negative speed flies inward from <see cref="Radius"/>.</summary>
    public (float Min, float Max) Speed { get; init; }

    public (float Min, float Max) StartSize { get; init; } = (16, 16);

    /// <summary>The size at the end of a particle's life, as a share of its start size.</summary>
    public float EndScale { get; init; } = 1;

    /// <summary>The share of its life after which a particle begins to fade.</summary>
    public float FadeFrom { get; init; } = 0.4f;

    /// <summary>The directions of flight, in degrees, centred on <see cref="ShapeRotation"/> (0 is to the right).</summary>
    public float Arc { get; init; } = 360;

    /// <summary>How far out along its direction a particle is born.</summary>
    public float Radius { get; init; }

    /// <summary>Downward, in units a second squared.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly a particle slows: its speed falls to a third in one second divided by this.</summary>
    public float Drag { get; init; }

    /// <summary>The fastest turning either way, in degrees a second.</summary>
    public float Spin { get; init; }

    /// <summary>Turns each sprite's x axis along its direction of flight.</summary>
    public bool FacesDirection { get; init; }

    public float ShapeRotation { get; set; }

    /// <summary>Degrees by which every sprite is turned at birth.</summary>
    public float StartRotation { get; set; }

    public float SimulationSpeed { get; set; } = 1;
    public bool IsPlaying { get; private set; }
    public float Time { get; private set; }

    /// <summary>Seconds from the start until the last particle of a run is gone.</summary>
    public float TotalDuration => StartDelay + Duration + Lifetime;

    protected internal override StepPhase Phase => StepPhase.Motion;

    /// <summary>Starts from the beginning with new particles.</summary>
    public void Play() => (IsPlaying, Time, _seed) = (true, 0, (uint)(World.Time.Frame * 7919 + Serial * 104729));

    public void Stop() => IsPlaying = false;

    protected internal override void OnActivate()
    {
        if (PlaysOnActivate)
        {
            Play();
        }
    }

    protected internal override void OnDeactivate() => Stop();

    protected internal override void OnFrame()
    {
        if (IsPlaying)
        {
            Time += SimulationSpeed * (UsesRealTime ? GameTime.RealDelta : World.Time.Delta);
            IsPlaying = Loops || Time < TotalDuration;
        }
    }

    protected internal override void Draw(in Canvas canvas)
    {
        float time = Time - StartDelay;
        if (!IsPlaying || time < 0)
        {
            return;
        }

        float interval = Duration / Count;
        int first = interval > 0 ? Math.Max(0, (int)((time - Lifetime) / interval)) : 0;
        for (int i = first; (i < Count || (Loops && interval > 0)) && i * interval <= time; i++)
        {
            float age = time - i * interval;
            if (age < Lifetime)
            {
                DrawParticle(canvas, i, age);
            }
        }
    }

    private void DrawParticle(in Canvas canvas, int number, float age)
    {
        uint state = _seed + (uint)number * 0x85EBCA6B;
        float life = age / Lifetime;
        float heading = ShapeRotation + (Next(ref state) - 0.5f) * Arc;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(heading));
        float coasted = Drag > 0 ? (1 - MathF.Exp(-Drag * age)) / Drag : age;
        float distance = Radius + float.Lerp(Speed.Min, Speed.Max, Next(ref state)) * coasted;
        var birthplace = Box.Min + new Vector2(Next(ref state), Next(ref state)) * Size;
        var place = birthplace + new Vector2(cos, sin) * distance - new Vector2(0, Gravity * age * age / 2);
        float side = float.Lerp(StartSize.Min, StartSize.Max, Next(ref state)) * float.Lerp(1, EndScale, life);
        float angle = StartRotation + (FacesDirection ? heading : 0) + (Next(ref state) * 2 - 1) * Spin * age;
        float opacity = life <= FadeFrom ? 1 : (1 - life) / (1 - FadeFrom);

        var placement = Matrix3x2.CreateRotation(float.DegreesToRadians(angle)) with { Translation = place };
        canvas.List.Add(canvas.Command(DrawKind.Sprite, Rect.Around(Vector2.Zero, new Vector2(side)), Color.Faded(opacity)) with
        {
            Transform = placement * canvas.Transform,
            Content = SpriteName,
            Additive = Additive,
        });
    }

    /// <summary>A number from 0 to 1, hashed from a counter.</summary>
    private static float Next(ref uint state)
    {
        uint bits = state += 0x9E3779B9;
        bits = (bits ^ (bits >> 16)) * 0x7FEB352D;
        bits = (bits ^ (bits >> 15)) * 0x846CA68B;
        return (bits >> 8) / (float)(1 << 24);
    }
}
