namespace Quellin.UI;

/// <summary>A cell of a <see cref="CellWrapList"/>, which tells it the index to show.</summary>
public class IScrollBar : Component
{
    public int MemIndex { get; private set; } = -1;

    protected override StepPhase Phase => StepPhase.None;

    /// <summary>An override calls this first and then redraws.</summary>
    public virtual void UpdateData(int idx) => MemIndex = idx;
}
