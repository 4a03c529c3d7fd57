using Quellin.Core;

namespace Quellin.Editor;

// From the grid to map records and back, and undo.
public sealed partial class NewMapTool
{
    private static readonly BrickType[] LoggedTriangles =
        [BrickType.Triangle_LB, BrickType.Triangle_LT, BrickType.Triangle_RT, BrickType.Triangle_RB];

    private readonly TempSaveMap m_tempsavemap = new();

    /// <summary>A snapshot of the grid: one record for every cell, the bottom line first.</summary>
    public IReadOnlyList<StateIn_Map> savecurrentblock() => [.. Grid.Cells.Select(PieceLooks.Record)];

    /// <summary>Replaces the grid by the records. Records that do not fit are refused before anything changes.</summary>
    public void CreateNewMap_New(IReadOnlyList<StateIn_Map> records)
    {
        RequireFit(records);
        ClearMap();
        foreach (var record in records.Where(record => record.bricktype != BrickType.None))
        {
            PieceLooks.Draw(record, Grid[record.brickpos_y + 1, record.brickpos_x + 1]);
        }

        int CountOf(BrickType type) => records.Count(record => record.bricktype == type);
        m_LineHp = [];
        int total = alllinecnt * CellGrid.width_count;
        int blocks = records.Count(record => SummaryBuilder.IsBrick(record.bricktype) && !IsTurnBlock(record.bricktype));
        Log($"total = {total} / blockcount = {blocks} / blackcount = {total - blocks}");
        Log(string.Join(" / ", LoggedTriangles.Select(CountOf)));
    }

    /// <summary>The records of a map file's text, refused as a whole when they are no map that the grid can show.</summary>
    /// <exception cref="EditorException">The text is no such map.</exception>
    public IReadOnlyList<StateIn_Map> ReadMap(string text) => RequireFit(MapText.Read(text));

    private IReadOnlyList<StateIn_Map> RequireFit(IReadOnlyList<StateIn_Map> records) =>
        records.Any(record => record.brickpos_x >= CellGrid.width_count || record.brickpos_y >= Grid.LineCount)
            ? throw new EditorException($"The map does not fit the grid of {CellGrid.width_count} by {Grid.LineCount} cells.")
            : records;

    private static bool IsTurnBlock(BrickType type) => BlockNames.TurnBlocks.Contains(PieceLooks.Of(type).Sprite);

    internal void Undo()
    {
        if (m_tempsavemap.GetUndoData() is not { Count: > 0 } snapshot)
        {
            return;
        }

        CreateNewMap_New(snapshot);
        m_tempsavemap.ClearData();
        SelectedLabel = "Undo";
    }
}
