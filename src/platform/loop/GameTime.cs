namespace Quellin.Platform;

/// <summary>The two clocks of the frame loop, in seconds: game time, which can be scaled and stopped, and real time.</summary>
public sealed class GameTime
{
    public const int FramesPerSecond = 60;

    /// <summary>A frame's length in real time. It is fixed, because a ball moves one step a frame.</summary>
    public const float RealDelta = 1f / FramesPerSecond;

    /// <summary>The pace of game time. A change reaches <see cref="Delta"/> on the next frame.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>This frame's length in game time.</summary>
    public float Delta { get; private set; }

    public double Now { get; private set; }
    public double RealNow => (double)Frame / FramesPerSecond;
    public long Frame { get; private set; }

    internal void Advance()
    {
        Frame++;
        Delta = RealDelta * Scale;
        Now += (double)Scale / FramesPerSecond;
    }
}
