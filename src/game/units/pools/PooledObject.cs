namespace Quellin.Units;

/// <summary>Marks a template whose copies are reused. A copy given back without it is destroyed.</summary>
public sealed class PooledObject : Component
{
    protected override StepPhase Phase => StepPhase.None;
}
