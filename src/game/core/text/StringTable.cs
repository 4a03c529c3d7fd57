namespace Quellin.Core;

/// <summary>One message, with a text for each <see cref="Language"/>.</summary>
public sealed record StringData(StringIndex ID, IReadOnlyList<string> Texts) : TableData
{
    /// <summary>The text in that language; English for a value that names no column.</summary>
    public string this[Language language] => Texts.ElementAtOrDefault((int)language) ?? Texts[(int)Language.English];
}

/// <summary>The message-box texts. A row is its id as a 32-bit integer and fourteen length-prefixed UTF-8 texts.</summary>
public sealed class StringTable : Table<StringIndex, StringData>
{
    protected override void CreateTableItems(BinaryReader reader, int rowCount)
    {
        for (int row = 0; row < rowCount; row++)
        {
            var id = (StringIndex)reader.ReadInt32();
            string[] texts = [.. Enumerable.Range(0, (int)Language.Count).Select(_ => reader.ReadString())];
            AddTableItem(id, new StringData(id, texts));
        }
    }
}
