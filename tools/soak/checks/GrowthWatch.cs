using Quellin.Play;
using Quellin.Tools.Headless;
using Quellin.Units;

namespace Quellin.Tools.Soak;

/// <summary>
/// Looks at one launch each time a scene has been built. Every pooled copy must be back in its pool. Pools and caches that
/// fill on demand reach a new height a few times and then rest, so a count that keeps doing so is a leak.
/// </summary>
internal sealed class GrowthWatch(World world)
{
    public const int MostNewHeights = 10;

    private readonly Dictionary<string, (int Height, int Rises)> _pools = [], _nodes = [], _objects = [];

    /// <param name="withCensus">Also counts every object in memory, which takes as long as some thousand frames.</param>
    public void Check(bool withCensus)
    {
        var root = world.Scenes.Root;
        var copies = root.GetInChildren<PooledObject>(includeInactive: true).Select(copy => copy.Node).ToList();
        if (copies.Find(copy => copy.Active || !copy.Parent!.Survives) is { } kept)
        {
            throw new DriverException($"{kept} was not given back to its pool.");
        }

        var sizes = copies.CountBy(copy => copy.Name).ToDictionary();
        if (_pools.Keys.FirstOrDefault(pool => sizes.GetValueOrDefault(pool) < _pools[pool].Height) is { } shrunk)
        {
            throw new DriverException($"Copies of {shrunk} went down with a scene.");
        }

        string scene = world.Scenes.Current;
        int pooledNodes = copies.Sum(copy => copy.Subtree().Count());
        Track(_nodes, [new($"nodes in {scene}", root.Subtree().Count() - pooledNodes)]);
        if (Track(_pools, sizes))
        {
            // New copies are made of objects of many types.
            _objects.Clear();
        }

        if (withCensus)
        {
            var census = HeapCensus.Of(world);
            Track(_objects, census.Select(count => KeyValuePair.Create($"{count.Key} in {scene}", count.Value)));
            if (census.GetValueOrDefault(typeof(Game)) > 1)
            {
                throw new DriverException("An earlier play scene is still in memory.");
            }
        }
    }

    /// <summary>True if a count has reached a new height.</summary>
    private static bool Track(Dictionary<string, (int Height, int Rises)> records, IEnumerable<KeyValuePair<string, int>> counts)
    {
        bool hasGrown = false;
        foreach (var (name, count) in counts)
        {
            var (height, rises) = records.GetValueOrDefault(name);
            if (count > height)
            {
                hasGrown = true;
                records[name] = rises < MostNewHeights
                    ? (count, rises + 1)
                    : throw new DriverException($"The number of {name} keeps growing; now from {height} to {count}.");
            }
        }

        return hasGrown;
    }
}
