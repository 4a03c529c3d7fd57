using System.Runtime.InteropServices;

namespace Quellin.Platform;

/// <summary>
/// Casts against one world's running colliders, in world units. Each query replaces the content of the caller's list with
/// all its hits, nearest first. Ties go by place (lower, then further left), so a result depends on nothing but the board.
/// </summary>
public sealed class Physics
{
    /// <summary>Widens the broad phase, so that its rounding never hides a contact.</summary>
    private const float Margin = 0.00001f;

    private readonly List<Collider> _colliders = [];
    private readonly BoundsTable _table = new();
    private int[] _candidates = [];
    private bool _isTableStale;

    public static Physics Of(World world) => world.Registry.GetOrAdd<Physics>();

    /// <summary>Sweeps a circle along a unit direction.</summary>
    public void CircleCast(
        Vector2 origin, float radius, Vector2 direction, float length, List<CastHit> hits,
        ColliderLayer layers = ColliderLayer.All)
    {
        if (_isTableStale)
        {
            FillTable();
        }

        hits.Clear();
        Vector2 end = origin + direction * length, reach = new(radius + Margin);
        Vector2 min = Vector2.MinNative(origin, end) - reach, max = Vector2.MaxNative(origin, end) + reach;
        int count = _table.Find(min, max, _colliders.Count, _candidates);
        for (int i = 0; i < count; i++)
        {
            var collider = _colliders[_candidates[i]];
            if ((collider.Layer & layers) != 0 && collider.Outline.Sweep(origin, radius, direction, length, out var contact))
            {
                var (distance, point, normal) = contact;
                float fraction = length > 0 ? distance / length : 0;
                hits.Add(new CastHit(collider, origin + direction * distance, point, normal, distance, fraction));
                SortLastIn(CollectionsMarshal.AsSpan(hits));
            }
        }
    }

    public void LineCast(Vector2 from, Vector2 to, List<CastHit> hits) =>
        CircleCast(from, 0, VectorMath.Normalized(to - from), Vector2.Distance(from, to), hits);

    public void OverlapCircle(Vector2 centre, float radius, List<CastHit> hits) =>
        CircleCast(centre, radius, Vector2.Zero, 0, hits);

    internal void Add(Collider collider)
    {
        collider.Slot = _colliders.Count;
        _colliders.Add(collider);
        NoteChange();
    }

    /// <summary>The last collider takes the freed slot. Bricks break in mid-flight, so this leaves the table fresh.</summary>
    internal void Remove(Collider collider)
    {
        var last = _colliders[^1];
        if (!_isTableStale)
        {
            _table.Set(collider.Slot, last.Outline.Bounds);
            _table.Vacate(last.Slot);
        }

        last.Slot = collider.Slot;
        _colliders[last.Slot] = last;
        _colliders.RemoveAt(_colliders.Count - 1);
    }

    internal void NoteChange() => _isTableStale = true;

    private static void SortLastIn(Span<CastHit> hits)
    {
        for (int i = hits.Length - 1; i > 0 && Precedes(hits[i], hits[i - 1]); i--)
        {
            (hits[i], hits[i - 1]) = (hits[i - 1], hits[i]);
        }
    }

    private static bool Precedes(in CastHit a, in CastHit b)
    {
        if (a.Distance != b.Distance)
        {
            return a.Distance < b.Distance;
        }

        Vector2 first = a.Collider.Position, second = b.Collider.Position;
        return first.Y != second.Y ? first.Y < second.Y : first.X < second.X;
    }

    private void FillTable()
    {
        _isTableStale = false;
        _table.Clear();
        foreach (var collider in _colliders)
        {
            _table.Set(collider.Slot, collider.Bounds);
        }

        if (_candidates.Length < _colliders.Count)
        {
            _candidates = new int[_colliders.Capacity];
        }
    }
}
