namespace Quellin.Units;

/// <summary>A pooled picture that times its own life, in game time, and then gives itself back.</summary>
public abstract class BoardEffect : Component
{
    private const float MinDuration = 0.1f;

    private float maxDuration;
    private bool isLooping;

    /// <summary>The end is in sight, <see cref="_remaining"/> seconds away.</summary>
    private bool isStopped;

    // A countdown that each use starts anew, so that nothing left over from an earlier use can end this one.
    private float _remaining;

    protected override StepPhase Phase => StepPhase.Motion;

    /// <summary>Lets a looping effect run out; any other is running out already.</summary>
    public void Stop() => isStopped = true;

    /// <summary>Gives the copy back to its pool now. Doing so twice is harmless.</summary>
    public abstract void Destroy();

    protected void SetDuration(float seconds, bool loops = false) =>
        (maxDuration, isLooping) = (Math.Max(seconds, MinDuration), loops);

    protected override void OnActivate() => (isStopped, _remaining) = (!isLooping, maxDuration);

    protected override void OnFrame()
    {
        if (isStopped && (_remaining -= World.Time.Delta) <= 0)
        {
            Destroy();
        }
    }
}
