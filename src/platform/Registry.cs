/*
 * Keeps one object for each type, under the type argument of the call and not the object's runtime
 * type, so an entry set as a base type is found only as that.
 */
namespace Quellin.Platform;

/// <summary>A world's one-of-a-kind objects, by type.</summary>
public sealed class Registry
{
    private readonly Dictionary<Type, object> _entries = [];

    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"This world has no {typeof(T).Name}.");

    public T? Find<T>()
        where T : class => _entries.TryGetValue(typeof(T), out object? entry) ? (T)entry : null;

    public T GetOrAdd<T>()
        where T : class, new() => Find<T>() ?? Set(new T());

    public T Set<T>(T entry)
        where T : class
    {
        // A second entry for the same type replaces the first.
        _entries[typeof(T)] = entry;
        return entry;
    }
}
