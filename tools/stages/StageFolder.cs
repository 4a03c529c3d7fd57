/*
 * Turns map ids and stage numbers into paths under one resources folder, and reads and writes the
 * stage data there. The public Write stores the maps, derives the summary from those same maps,
 * and puts the models into one XML file in the order given. Its output goes through the private
 * Write, which leaves a file alone when the text already matches.
 */
using System.Xml.Linq;
using Quellin.Core;
using Quellin.Editor;

namespace Quellin.Tools;

/// <summary>The stage data in a resources folder: the maps, their summary and the stage models.</summary>
internal sealed class StageFolder(string resources)
{
    public string SummaryPath => MapPath("maps");
    public string ModelPath => Path.Combine(resources, "xml", "map.xml");

    /// <summary>
    /// Maps without a stage number are left out, and sorting makes the text independent of the
    /// order in which the maps arrive.
    /// </summary>
    public static string SummaryOf(IEnumerable<StageMap> maps) =>
        SummaryBuilder.Write(maps.Where(map => map.Stage is not null).OrderBy(map => map.Stage)
            .Select(map => SummaryBuilder.Count(map.Stage!.Value, map.Text)));

    public StageMap Read(string id) => new(id, File.ReadAllText(MapPath(id)));

    public StageMap Read(int stage) => Read($"{stage}");

    /// <summary>Every stage, then the 100-ball maps.</summary>
    public List<StageMap> ReadAll() =>
        [.. Enumerable.Range(1, MapFile.StageCount).Select(Read), .. StageMap.HundredBallIds.Select(Read)];

    public void Write(IReadOnlyCollection<StageMap> maps, IEnumerable<MapXML_Schema> models)
    {
        foreach (var map in maps)
        {
            Write(MapPath(map.Id), map.Text);
        }

        Write(SummaryPath, SummaryOf(maps));
        string lines = string.Concat(models.Select(LineOf));
        Write(ModelPath, $"<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<Stages>\n{lines}</Stages>\n");
    }

    private static string LineOf(MapXML_Schema model)
    {
        // Reflection promises no order of properties, so they are sorted by metadata token, which
        // in practice follows their declaration and keeps the elements in a steady order.
        var values = typeof(MapXML_Schema).GetProperties().OrderBy(property => property.MetadataToken)
            .Select(property => new XElement(property.Name, property.GetValue(model)));
        return $"  {new XElement("Model", values).ToString(SaveOptions.DisableFormatting)}\n";
    }

    /// <summary>A file that is right already keeps its date, so that the next build need not copy it.</summary>
    private static void Write(string path, string text)
    {
        if (!File.Exists(path) || File.ReadAllText(path) != text)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
    }

    private string MapPath(string id) => Path.Combine(resources, "map", $"{id}.txt");
}
