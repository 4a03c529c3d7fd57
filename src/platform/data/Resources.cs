namespace Quellin.Platform;

/// <summary>
/// The packaged files and the templates, by a path without extension such as "map/12" or "Prefab/UI/Panel_Help".
/// </summary>
public sealed class Resources(string folder)
{
    private static readonly string[] TextExtensions = [".txt", ".bytes", ".csv", ".xml", ".json"];

    private readonly Dictionary<string, object?> _supplied = [];

    /// <summary>Where the program's own resources are shipped.</summary>
    public static string PackagedFolder => Path.Combine(AppContext.BaseDirectory, "Assets", "Resources");

    public void AddTemplate(string path, Func<Node> build) =>
        Supply(path, new Template(path[(path.LastIndexOf('/') + 1)..], build));

    /// <summary>Puts an object at the path, in place of any packaged file; null makes the path a missing one.</summary>
    public void Supply(string path, object? resource) => _supplied[path] = resource;

    /// <summary>
    /// A <see cref="Template"/>, <see cref="AudioClip"/> or <see cref="TextAsset"/>, or null. Files are read anew.
    /// </summary>
    public T? Load<T>(string path)
        where T : class
    {
        if (_supplied.TryGetValue(path, out object? resource))
        {
            return resource as T;
        }

        if (typeof(T) == typeof(AudioClip))
        {
            return Read(path + ".wav") is { } wav ? new AudioClip(Path.GetFileName(path), wav) as T : null;
        }

        byte[]? bytes = TextExtensions.Select(extension => Read(path + extension)).FirstOrDefault(found => found is not null);
        return bytes is null ? null : new TextAsset(bytes) as T;
    }

    private byte[]? Read(string file)
    {
        try
        {
            string path = Path.Combine(folder, file);
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
