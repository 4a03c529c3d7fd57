namespace Quellin.Editor;

/// <summary>The undo store: the last two snapshots, each taken after a click, so the older one is the step back.</summary>
public sealed class TempSaveMap
{
    private IReadOnlyList<StateIn_Map> _previous = [];
    private IReadOnlyList<StateIn_Map> _latest = [];

    public void SetUndoData(IReadOnlyList<StateIn_Map> snapshot) => (_previous, _latest) = (_latest, snapshot);

    /// <summary>The snapshot to return to; empty when there is none.</summary>
    public IReadOnlyList<StateIn_Map> GetUndoData() => _previous;

    public void ClearData() => _previous = _latest = [];
}
