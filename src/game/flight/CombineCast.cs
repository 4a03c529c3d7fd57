using System.Runtime.CompilerServices;

namespace Quellin.Play;

/// <summary>The first bricks that one cast met, in the order in which they count, and whether two of them act as one.</summary>
public struct CombineCast
{
    private const int MaxSlots = 3;

    /// <summary>Hits closer together than this count as simultaneous.</summary>
    private const float TieWindow = 0.005f;

    /// <summary>The share of the aim cast's length within which a second brick still counts.</summary>
    private const float AimFractionWindow = 0.02f;

    private Slots info;
    private SeamKind _seam;

    /// <summary>The first two bricks act together, and the ball bounces off the first one's normal.</summary>
    public readonly bool use_combine_case => _seam != SeamKind.None;

    /// <summary>They meet only at a corner, so the bounce sums the reflections off both.</summary>
    public readonly bool diagonal_group => _seam is SeamKind.Diagonal or SeamKind.DiagonalLine;

    /// <summary>Their slanted sides continue each other as one straight line.</summary>
    public readonly bool diagonal_linegroup => _seam == SeamKind.DiagonalLine;

    public int Count { get; private set; }

    public readonly CastHit this[int slot] => info[slot];

    /// <summary>Collects the bricks of a flight step and puts them in order, both here and in <paramref name="hits"/>.</summary>
    public static CombineCast OfFlight(Span<CastHit> hits)
    {
        var cast = default(CombineCast);
        foreach (ref readonly var hit in hits)
        {
            if (hit.Tag == ColliderTag.Brick)
            {
                cast.Add(hit, hits.Length);
            }
        }

        cast.Order(hits);
        return cast;
    }

    /// <summary>The same for the long aim cast: only bricks close behind the first count; a wall met first is alone.</summary>
    public static CombineCast OfAim(Span<CastHit> hits, float radius)
    {
        var cast = default(CombineCast);
        foreach (ref readonly var hit in hits)
        {
            if (hit.Tag == ColliderTag.Wall && cast.Count == 0)
            {
                cast.Add(hit, hits.Length);
                break;
            }

            if (hit.Tag == ColliderTag.Brick && (cast.Count == 0 || cast.IsCloseBehindFirst(hit, radius)))
            {
                cast.Add(hit, hits.Length);
            }
        }

        cast.Order(hits);
        return cast;
    }

    public static bool IsSameHit(in CastHit a, in CastHit b) => a.Collider == b.Collider;

    /// <summary>Records the verdict of the seam test.</summary>
    public void Join(SeamKind seam) => _seam = seam;

    /// <summary>Takes out a hit that must not count; without it the bricks no longer act together.</summary>
    public void Remove(in CastHit hit)
    {
        Span<CastHit> slots = info;
        int slot = IndexOf(slots[..Count], hit);
        if (slot < 0)
        {
            return;
        }

        slots[(slot + 1)..].CopyTo(slots[slot..]);
        Count--;
        _seam = SeamKind.None;
    }

    private static int IndexOf(ReadOnlySpan<CastHit> hits, in CastHit hit)
    {
        for (int i = 0; i < hits.Length; i++)
        {
            if (IsSameHit(hits[i], hit))
            {
                return i;
            }
        }

        return -1;
    }

    private readonly bool IsCloseBehindFirst(in CastHit hit, float radius) =>
        (info[0].Distance == 0 || hit.Distance <= info[0].Distance + radius)
        && (Count > 1 || Math.Abs(hit.Fraction - info[0].Fraction) <= AimFractionWindow);

    /// <summary>The third slot is only used when the cast met three things in all.</summary>
    private void Add(in CastHit hit, int hitCount)
    {
        if (Count < MaxSlots - 1 || hitCount == MaxSlots)
        {
            info[Count++] = hit;
        }
    }

    /// <summary>Among simultaneous hits, the brick whose centre is nearest to the ball comes first.</summary>
    private void Order(Span<CastHit> hits)
    {
        if (Count < 2 || info[1].Distance - info[0].Distance >= TieWindow)
        {
            return;
        }

        Span<int> places = stackalloc int[MaxSlots];
        Span<sort_dis_ball_to_block> order = stackalloc sort_dis_ball_to_block[MaxSlots];
        for (int slot = 0; slot < Count; slot++)
        {
            places[slot] = IndexOf(hits, info[slot]);
            order[slot] = new(slot, Vector2.DistanceSquared(info[0].Centroid, info[slot].Collider.Position));
        }

        sort_dis_ball_to_block.Sort(order[..Count]);
        var unordered = info;
        for (int slot = 0; slot < Count; slot++)
        {
            hits[places[slot]] = info[slot] = unordered[order[slot].m_index];
        }
    }

    [InlineArray(MaxSlots)]
    private struct Slots
    {
        private CastHit _first;
    }

    /// <summary>A slot and its squared distance from the ball.</summary>
    private readonly record struct sort_dis_ball_to_block(int m_index, float m_distance)
    {
        /// <summary>An exchange sort: the order that it gives to equal distances decides which brick takes the hit.</summary>
        public static void Sort(Span<sort_dis_ball_to_block> entries)
        {
            for (int i = 0; i < entries.Length; i++)
            {
                for (int j = i + 1; j < entries.Length; j++)
                {
                    if (entries[i].m_distance > entries[j].m_distance)
                    {
                        (entries[i], entries[j]) = (entries[j], entries[i]);
                    }
                }
            }
        }
    }
}
