using System.Globalization;
using Quellin.Core;

namespace Quellin.Editor;

/// <summary>
/// The level editor without its window: the grid, the brush and modes, undo, the generators and the map files.
/// The scene draws it and forwards clicks; a tool can drive it directly.
/// </summary>
/// <param name="random">The source of every draw that the generators make.</param>
/// <param name="log">Takes the editor's log lines.</param>
/// <param name="m_heightcnt">The number of grid lines.</param>
public sealed partial class NewMapTool(GameRandom random, Action<string>? log = null, int m_heightcnt = CellGrid.DefaultLines)
{
    public CellGrid Grid { get; } = new(m_heightcnt);

    /// <summary>The map id: a stage number, or a name such as "ball100_3".</summary>
    public string fileName = "MapID";

    /// <summary>The hit-point factor as it was typed.</summary>
    public string fileName_percent = "1.0";

    /// <summary>The mode text: the current mode, or how the last command ended.</summary>
    public string SelectedLabel { get; internal set; } = "";

    /// <summary>The mode text reports a failure.</summary>
    public bool Failed { get; private set; }

    /// <summary>
    /// What the +1-ball counter shows: the +1 balls that a save writes. Counted from the grid, so that no way of changing a
    /// cell can leave it behind.
    /// </summary>
    public int currnetpluscnt => Grid.Cells.Count(cell => PieceLooks.ShownBy(cell)?.Type == BrickType.ItemPlus1);

    /// <summary>What the line counter shows: the lines up to the highest that holds a piece, counted from the grid too.</summary>
    public int alllinecnt => Grid.Cells.LastOrDefault(cell => PieceLooks.ShownBy(cell) is not null)?.Line ?? 0;

    /// <summary>The lowest lines, which <see cref="ClearMap2"/> leaves as they are.</summary>
    private const int KeptByClearMap2 = 10;

    public void ClearMap() => Grid.Clear();

    /// <summary>Empties the lines above the lowest ten, where a stage's later lines wait.</summary>
    public void ClearMap2() => Grid.Clear(fromLine: KeptByClearMap2 + 1);

    private void Log(string line) => log?.Invoke(line);

    private void ShowFailure(string reason) => (SelectedLabel, Failed) = (reason, true);

    private bool TryStageNumber(out int stage) => int.TryParse(fileName, CultureInfo.InvariantCulture, out stage);

    private int StageNumber() =>
        TryStageNumber(out int stage) ? stage : throw new EditorException("Type a stage number as the map id first.");
}
