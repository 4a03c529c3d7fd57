using System.Xml;

namespace Quellin.Editor;

// The stage models and the lookup of the current map's model.
public sealed partial class NewMapTool
{
    /// <summary>The stage models in file order.</summary>
    public List<MapXML_Schema> xml_sample { get; } = [];

    /// <summary>The model of the current map id, if it has one.</summary>
    public MapXML_Schema? CurrentModel => TryStageNumber(out int stage) ? xml_sample.Find(model => model.Stage == stage) : null;

    /// <summary>Reads the model file's text (null: there is no file). A fault is reported; the models before it stay.</summary>
    public void XMLLoad(string? xml)
    {
        try
        {
            foreach (var model in StageModelFile.Read(xml ?? throw new XmlException("The file is missing.")))
            {
                xml_sample.Add(model);
            }
        }
        catch (XmlException fault)
        {
            ShowFailure($"{StageModelFile.Path}: {fault.Message} Models read: {xml_sample.Count}.");
            Log(SelectedLabel);
        }
    }

    private MapXML_Schema RequireModel()
    {
        int stage = StageNumber();
        var model = CurrentModel ?? throw new EditorException($"Stage {stage} has no stage model.");
        RequireLines(model.LineCount);
        return model;
    }

    private void RequireLines(int lines)
    {
        if (lines > Grid.LineCount)
        {
            throw new EditorException($"Stage {fileName} needs {lines} lines; the grid has {Grid.LineCount}.");
        }
    }
}
