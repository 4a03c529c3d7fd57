/*
 * Streams stage models out of XML text. Read walks the root's children and hands each to Parse,
 * which returns a model, or null for a stage to skip. Parsing starts only when the caller
 * enumerates, so faults surface inside the caller's loop.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Quellin.Editor;

/// <summary>The stage model file: one element for each stage, whose children are named like the model's values.</summary>
public static class StageModelFile
{
    public const string Path = "Assets/Resources/xml/map.xml";

    /// <summary>
    /// The models one by one, so that those before a fault are delivered before the <see cref="XmlException"/>.
    /// </summary>
    public static IEnumerable<MapXML_Schema> Read(string xml)
    {
        using var reader = XmlReader.Create(
            new StringReader(xml), new() { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        while (reader.Read())
        {
            if (reader.Depth != 1 || reader.NodeType is XmlNodeType.Comment or XmlNodeType.Whitespace)
            {
                continue;
            }

            if (reader.NodeType != XmlNodeType.Element)
            {
                throw new XmlException($"Line {((IXmlLineInfo)reader).LineNumber} holds something other than a stage.");
            }

            using var stage = reader.ReadSubtree();
            // Loading consumes the stage up to its end, so the next Read moves past it and its end
            // tag never reaches the type check above. Line info is kept for Parse's error message.
            if (Parse(XElement.Load(stage, LoadOptions.SetLineInfo)) is { } model)
            {
                yield return model;
            }
        }
    }

    private static MapXML_Schema? Parse(XElement stage)
    {
        // A missing element, or text that is no int, such as "12a", gives 0.
        int Optional(string name) => int.TryParse(stage.Element(name)?.Value, CultureInfo.InvariantCulture, out int n) ? n : 0;
        // Checks only that the element exists; unreadable text still passes as 0.
        int Required(string name) => stage.Element(name) is not null
            ? Optional(name)
            : throw new XmlException($"The stage on line {((IXmlLineInfo)stage).LineNumber} has no {name}.");

        int number = Required("Stage");
        // Returns before the other values are required, so stage 100 may lack them.
        if (number < MapXML_Schema.FirstStage)
        {
            return null;
        }

        return new(
            number, Required("LineCount"), Required("StartHp"), Required("StartHpBonus"), Required("Blank"), Required("Default"),
            Optional("Triangle"), Optional("Item"), Optional("BrickItem"), Optional("DefaultHpBonus"), Optional("DefaultFix"),
            Optional("TriangleFix"), Optional("Total"));
    }
}
