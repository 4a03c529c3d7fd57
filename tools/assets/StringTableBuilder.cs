/*
 * Parses the message sheet embedded in this assembly, one row per message, and hands the rows to
 * Encode, which packs them as a count followed by each row's numeric ID and texts.
 */
using nietras.SeparatedValues;
using Quellin.Core;

namespace Quellin.Tools;

/// <summary>Turns "String.csv" (a row for each message, a column for each language) into the binary text table.</summary>
internal static class StringTableBuilder
{
    public static byte[] Build()
    {
        using var source = typeof(StringTableBuilder).Assembly.GetManifestResourceStream("String.csv")!;
        using var csv = Sep.New(',').Reader(options => options with { Unescape = true }).From(source);
        var rows = new List<StringData>();
        foreach (var row in csv)
        {
            // Enum names double as column headers and come in value order, so the languages must
            // be numbered from 0 up to Count without gaps.
            string[] texts = row[Enum.GetNames<Language>()[..(int)Language.Count]].ToStringsArray();
            rows.Add(new StringData(Enum.Parse<StringIndex>(row["ID"].Span), texts));
        }

        return Encode(rows);
    }

    public static byte[] Encode(IReadOnlyList<StringData> rows)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(rows.Count);
        foreach (var row in rows)
        {
            writer.Write((int)row.ID);
            foreach (string text in row.Texts)
            {
                // Each text is length-prefixed, but the number of texts per row is not written.
                writer.Write(text);
            }
        }

        return stream.ToArray();
    }
}
