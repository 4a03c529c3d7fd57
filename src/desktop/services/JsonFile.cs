using System.Text.Json;

namespace Quellin.Desktop;

/// <summary>A stand-in's state in the data folder. A damaged file is set aside, and the last good copy is used.</summary>
internal sealed class JsonFile<T>(World world, string name)
    where T : class, new()
{
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        WriteIndented = true,
    };

    /// <summary>Read on first use.</summary>
    public T Content => field ??= Read(name) ?? Read(BackupName) ?? new T();

    private string BackupName => Path.ChangeExtension(name, "backup.json");

    /// <summary>A failure is logged; the content stays in memory and goes out with the next save.</summary>
    public void Save()
    {
        byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(Content, Format);
        try
        {
            world.Files.Write(name, bytes);
            world.Files.Write(BackupName, bytes);
        }
        catch (IOException error)
        {
            world.Log.Error($"Cannot write {name}: {error.Message}");
        }
    }

    private T? Read(string file)
    {
        try
        {
            return world.Files.Read(file) is { } bytes
                ? JsonSerializer.Deserialize<T>(ByteOrderMark.Skip(bytes), Format) ?? throw new JsonException("It holds no object.")
                : null;
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            world.Log.Warning($"{file} cannot be read and {SetAside(file)}: {error.Message}");
            return null;
        }
    }

    private string SetAside(string file)
    {
        try
        {
            return $"was set aside as {world.Files.SetAside(file)}";
        }
        catch (IOException error)
        {
            return $"cannot be set aside either ({error.Message})";
        }
    }
}
