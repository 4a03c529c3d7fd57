namespace Quellin.Core;

/// <summary>Loads each packaged resource once a launch. A missing one is remembered as missing.</summary>
public static class ResourceManager
{
    /// <summary>The resource of that name (without extension) in that folder; null if there is none of that type.</summary>
    public static T? Load<T>(string filePath, string fileName)
        where T : class
    {
        var world = World.Current;
        var resources = world.Registry.GetOrAdd<Cache>();
        string path = $"{filePath}/{fileName}";
        if (!resources.TryGetValue(path, out object? resource))
        {
            resources[path] = resource = world.Resources.Load<T>(path);
        }

        return resource as T;
    }

    private sealed class Cache : Dictionary<string, object?>;
}
