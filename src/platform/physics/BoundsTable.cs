using System.Runtime.Intrinsics;

namespace Quellin.Platform;

/// <summary>
/// The broad phase: numbered boxes, compared eight at a time. A board holds about a hundred colliders, so this beats a
/// grid or a tree and costs nothing to keep up when the whole board slides.
/// </summary>
internal sealed class BoundsTable
{
    private const int GroupSize = 8;

    private Group[] _groups = [];

    public void Set(int slot, Rect bounds)
    {
        while (slot / GroupSize >= _groups.Length)
        {
            _groups = [.. _groups, Group.Vacant];
        }

        ref var group = ref _groups[slot / GroupSize];
        int lane = slot % GroupSize;
        group.MinX = group.MinX.WithElement(lane, bounds.Min.X);
        group.MinY = group.MinY.WithElement(lane, bounds.Min.Y);
        group.MaxX = group.MaxX.WithElement(lane, bounds.Max.X);
        group.MaxY = group.MaxY.WithElement(lane, bounds.Max.Y);
    }

    public void Clear() => Array.Fill(_groups, Group.Vacant);

    public void Vacate(int slot) => Set(slot, new Rect(Vector2.NaN, Vector2.NaN));

    /// <summary>Writes the slots below <paramref name="count"/> whose boxes touch the area, and returns how many.</summary>
    public int Find(Vector2 min, Vector2 max, int count, Span<int> slots)
    {
        Vector256<float> minX = Vector256.Create(min.X), minY = Vector256.Create(min.Y);
        Vector256<float> maxX = Vector256.Create(max.X), maxY = Vector256.Create(max.Y);
        var used = _groups.AsSpan(0, (count + GroupSize - 1) / GroupSize);
        int found = 0;
        for (int i = 0; i < used.Length; i++)
        {
            ref var group = ref used[i];
            var touching = Vector256.LessThanOrEqual(group.MinX, maxX) & Vector256.LessThanOrEqual(minX, group.MaxX)
                & Vector256.LessThanOrEqual(group.MinY, maxY) & Vector256.LessThanOrEqual(minY, group.MaxY);
            for (uint lanes = touching.ExtractMostSignificantBits(); lanes != 0; lanes &= lanes - 1)
            {
                slots[found++] = i * GroupSize + BitOperations.TrailingZeroCount(lanes);
            }
        }

        return found;
    }

    private struct Group
    {
        public Vector256<float> MinX, MinY, MaxX, MaxY;

        /// <summary>Not-a-number fails every comparison, so a vacant lane touches nothing.</summary>
        public static Group Vacant => new() { MinX = Vector256.Create(float.NaN) };
    }
}
