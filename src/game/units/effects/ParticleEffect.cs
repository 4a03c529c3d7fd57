namespace Quellin.Units;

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

/// <summary>The boosters' effects and the clear panel's stars. Each plays its own sound.</summary>
public sealed class VisualEffect : ParticleEffect
{
    public override void Destroy() => ObjectPoolManager.Instance.ReleaseObject(Node);
}
