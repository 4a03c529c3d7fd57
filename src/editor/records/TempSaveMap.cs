namespace Quellin.Editor;

/// <summary>The undo store: the last two snapshots, each taken after a click, so the older one is the step back.</summary>
public sealed class TempSaveMap
{
    private UndoStep _previous = UndoStep.None, _latest = UndoStep.None;

    /// <param name="snapshot">Every cell of the grid.</param>
    /// <param name="lines">What the line counter showed; a snapshot holds every grid line, so it cannot tell.</param>
    public void SetUndoData(IReadOnlyList<StateIn_Map> snapshot, int lines) => (_previous, _latest) = (_latest, new(snapshot, lines));

    /// <summary>The step to return to; without cells when there is none.</summary>
    public UndoStep GetUndoData() => _previous;

    public void ClearData() => _previous = _latest = UndoStep.None;
}

/// <summary>The grid as it was after a click, and the line counter of that moment.</summary>
public sealed record UndoStep(IReadOnlyList<StateIn_Map> Cells, int Lines)
{
    public static readonly UndoStep None = new([], 0);
}
