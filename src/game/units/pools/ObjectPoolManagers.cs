namespace Quellin.Units;

/// <summary>Bricks, items, plus-ball tokens and most effects.</summary>
public sealed class ObjectPoolManager : PoolManager<ObjectPoolManager>
{
    protected override int DEFAULT_POOL_SIZE => 10;
}

/// <summary>The balls and the three marker balls.</summary>
public sealed class ObjectPoolManager_Ball : PoolManager<ObjectPoolManager_Ball>
{
    /// <summary>Destroys every copy, in use or not, and forgets the pool.</summary>
    public void DeleteObject(string filePath, string fileName)
    {
        if (objectPools.Remove((filePath, fileName), out var pool))
        {
            pool.DestroyAll();
        }
    }
}

/// <summary>The wall glows.</summary>
public sealed class ObjectPoolManager_Effect : PoolManager<ObjectPoolManager_Effect>
{
    protected override int DEFAULT_POOL_SIZE => 20;
    protected override bool GrowsWhenExhausted => true;
}

/// <summary>The brick bursts and the bomb blasts.</summary>
public sealed class ObjectPoolManager_Effect_Item : PoolManager<ObjectPoolManager_Effect_Item>;
