using Quellin.Core;

namespace Quellin.Units;

/// <summary>
/// Keeps ready-made copies of templates, so that play makes no objects. The free copies are inactive children of the
/// manager's node, which outlives the scenes.
/// </summary>
public abstract class PoolManager<T> : Singleton<T>
    where T : PoolManager<T>, new()
{
    private protected readonly Dictionary<(string Folder, string Name), ObjectPool> objectPools = [];

    /// <summary>The copies of a pool that is made on its first request; 0 if the manager makes none on demand.</summary>
    protected virtual int DEFAULT_POOL_SIZE => 0;

    protected virtual bool GrowsWhenExhausted => false;

    protected override StepPhase Phase => StepPhase.None;

    /// <summary>Makes the pool, or adds to it. False when the template does not exist.</summary>
    public bool CreatePool(string filePath, string fileName, int size)
    {
        if (!objectPools.TryGetValue((filePath, fileName), out var pool))
        {
            objectPools[(filePath, fileName)] = pool = new ObjectPool(filePath, fileName);
        }

        return pool.Grow(size, Node);
    }

    /// <summary>An active copy under the parent, with the template's rotation and scale; null when none can be had.</summary>
    /// <param name="pos_local">Whether the position is local to the parent rather than a world position.</param>
    public Node? GetObject(string filePath, string fileName, Vector2 position, bool pos_local, Node? parent_)
    {
        var key = (filePath, fileName);
        if (!objectPools.ContainsKey(key) && (DEFAULT_POOL_SIZE == 0 || !CreatePool(filePath, fileName, DEFAULT_POOL_SIZE)))
        {
            return null;
        }

        var pool = objectPools[key];
        if (pool.Take(position, pos_local, parent_) is { } copy)
        {
            return copy;
        }

        if (GrowsWhenExhausted)
        {
            return pool.Grow(DEFAULT_POOL_SIZE, Node) ? pool.Take(position, pos_local, parent_) : null;
        }

        World.Log.Warning($"ObjectPoolManager.GetObject > CreatePool {filePath}/{fileName}");
        return null;
    }

    /// <summary>Takes a copy back. It keeps its place in the world, where the score of a broken brick is then shown.</summary>
    public void ReleaseObject(Node instance)
    {
        if (instance.TryGet<PooledObject>() is null)
        {
            instance.Destroy();
            return;
        }

        instance.Active = false;
        instance.SetParent(Node, stayInPlace: true);
    }

    /// <summary>Makes the manager a top node that survives scene changes.</summary>
    public void ChangeParent() => Node.Surviving().SetParent(null);
}
