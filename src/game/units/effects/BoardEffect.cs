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

/// <summary>An effect that lasts as long as its clip.</summary>
public abstract class ClipEffect : BoardEffect
{
    private Animation animations = null!;
    private EffectSound? m_playsound;

    /// <summary>Plays the effect's sound, if sound effects are on.</summary>
    public void CheckSound() => m_playsound?.Play();

    public void PlayAni(string aniname) => animations.Restart(aniname);

    protected override void OnCreate()
    {
        (animations, m_playsound) = (Node.Get<Animation>(), Node.TryGet<EffectSound>());
        SetDuration(animations.Clips.Max(clip => clip.Length));
    }
}

/// <summary>An effect that lasts as long as its particles.</summary>
public abstract class ParticleEffect : BoardEffect
{
    protected override void OnCreate()
    {
        var particles = Node.GetInChildren<ParticleSystem>().ToList();
        float longest = particles.Select(system => system.TotalDuration).DefaultIfEmpty().Max();
        SetDuration(longest, particles.Exists(system => system.Loops));
    }
}

/// <summary>The intro of a run, and the lines that a continue clears.</summary>
public sealed class NonVisualEffect : ClipEffect
{
    public override void Destroy() => ObjectPoolManager.Instance.ReleaseObject(Node);
}

/// <summary>A bomb's blast.</summary>
public sealed class NonVisualEffect_Effect_Item : ClipEffect
{
    public override void Destroy() => ObjectPoolManager_Effect_Item.Instance.ReleaseObject(Node);
}

/// <summary>The boosters' effects and the clear panel's stars. Each plays its own sound.</summary>
public sealed class VisualEffect : ParticleEffect
{
    public override void Destroy() => ObjectPoolManager.Instance.ReleaseObject(Node);
}
