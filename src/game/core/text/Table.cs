using System.Text;

namespace Quellin.Core;

/// <summary>The base of every table row.</summary>
public abstract record TableData;

/// <summary>A packaged binary table: a 32-bit row count, then the rows.</summary>
public abstract class Table<K, V>
    where K : notnull
    where V : TableData
{
    private readonly Dictionary<K, V> tableItems = [];

    /// <summary>False for a missing or damaged table; the rows before the damage stay.</summary>
    public bool Load(string filePath, string fileName)
    {
        if (ResourceManager.Load<TextAsset>(filePath, fileName)?.Bytes is not { Length: > 0 } bytes)
        {
            return false;
        }

        tableItems.Clear();
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes), new UTF8Encoding(false, throwOnInvalidBytes: true));
            CreateTableItems(reader, reader.ReadInt32());
            return true;
        }
        catch (Exception failure) when (failure is IOException or FormatException or DecoderFallbackException)
        {
            World.Current.Log.Error($"{fileName} {failure.Message}");
            return false;
        }
    }

    public V? FindItem(K id) => tableItems.GetValueOrDefault(id);

    protected abstract void CreateTableItems(BinaryReader reader, int rowCount);

    /// <summary>Adds a row; of two rows with one id the first stays.</summary>
    protected bool AddTableItem(K id, V row)
    {
        if (tableItems.TryAdd(id, row))
        {
            return true;
        }

        World.Current.Log.Error($"{GetType().Name} {id} already exists.");
        return false;
    }
}
