namespace Quellin.Units;

/// <summary>Extra balls pouring into the launcher as the board passes several lines. It lasts until given back.</summary>
public sealed class BrickMissilePlusManager : Component
{
    public const string ClipName = "brick_missileplus";

    protected override StepPhase Phase => StepPhase.None;

    /// <summary>Runs the particles and the clip at 1 + <paramref name="_value"/> times their pace.</summary>
    public void ChagneTime(float _value)
    {
        Node.Get<Animation>()[ClipName].Speed = _value + 1;
        foreach (var system in Node.GetInChildren<ParticleSystem>())
        {
            system.SimulationSpeed = _value + 1;
        }
    }

    public void Destroy() => ObjectPoolManager.Instance.ReleaseObject(Node);
}
