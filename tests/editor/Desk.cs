/*
 * Lets a test write an editing session as one line of text. Do feeds commands and clicks to the
 * tool, Id and With prepare the map's name and models, and these three return the desk so that
 * calls can be chained. The results are read from the grid, the map text, the log or the saved
 * records.
 */
using Quellin.Core;
using Quellin.Editor;

namespace Quellin.Tests.Editor;

/// <summary>An editor without a window, worked as a designer would: by commands and clicks.</summary>
internal sealed class Desk
{
    /// <summary>
    /// Log is already filled in here, since property initialisers run before the constructor's
    /// body.
    /// </summary>
    public Desk(int seed = 1, IMapServer? server = null, TimeProvider? clock = null) =>
        Tool = new(new GameRandom(seed), Log.Add) { MapServer = server, Clock = clock };

    public NewMapTool Tool { get; }
    public List<string> Log { get; } = [];
    public string Map => Tool.ToMapText();

    public Cell this[int line, int column] => Tool.Grid[line, column];

    /// <summary>Runs steps parted by blanks: a command's name, or "line,column" for a click.</summary>
    public Desk Do(string steps)
    {
        // Order matters: in "Btn_Brick1 1,1" the command picks the brush that the click then uses.
        // A misspelt command fails the lookup and so the test.
        foreach (string step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step.Split(',') is [var line, var column])
            {
                Tool.onBtnEvent(this[int.Parse(line), int.Parse(column)]);
            }
            else
            {
                Tool.onBtnEvent_Make(EditorCommands.ByName[step].Name);
            }
        }

        return this;
    }

    public Desk Id(string id)
    {
        Tool.fileName = id;
        return this;
    }

    public Desk With(MapXML_Schema model)
    {
        Tool.xml_sample.Add(model);
        return Id($"{model.Stage}");
    }

    public (BrickType Type, int Hp) Saved(int line, int column)
    {
        // Goes through the record made for saving, not through what the cell shows.
        var record = PieceLooks.Record(this[line, column]);
        return (record.bricktype, record.hp);
    }

    public List<Cell> All(CellKind kind) => [.. Tool.Grid.Cells.Where(cell => cell.BlockType == kind)];
}
