namespace Quellin.Platform;

/// <summary>Where a moving circle first touches an outline.</summary>
/// <param name="Distance">How far the circle travelled; 0 when it started inside or touching.</param>
/// <param name="Point">The point of the outline that is touched, or nearest when the circle started inside.</param>
/// <param name="Normal">The outward unit normal at that point.</param>
public readonly record struct Contact(float Distance, Vector2 Point, Vector2 Normal);

/// <summary>A convex polygon or a circle, and the exact geometry of sweeping a circle against it.</summary>
public sealed class Outline
{
    private Side[] _sides = [];
    private Vector2 _circleCentre;
    private float _circleRadius;

    public Rect Bounds { get; private set; }

    public void SetCircle(Vector2 centre, float radius)
    {
        (_sides, _circleCentre, _circleRadius) = ([], centre, radius);
        Bounds = Rect.Around(centre, new Vector2(2 * radius));
    }

    /// <summary>Takes the corners of a convex polygon, in either winding.</summary>
    public void SetPolygon(ReadOnlySpan<Vector2> corners)
    {
        if (_sides.Length != corners.Length)
        {
            _sides = new Side[corners.Length];
        }

        int outward = VectorMath.Cross(corners[1] - corners[0], corners[2] - corners[1]) > 0 ? 1 : -1;
        Vector2 min = corners[0], max = corners[0];
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 from = corners[i], to = corners[(i + 1) % corners.Length];
            var along = VectorMath.Normalized(to - from);
            _sides[i] = new Side(from, to, new Vector2(along.Y, -along.X) * outward);
            (min, max) = (Vector2.Min(min, from), Vector2.Max(max, from));
        }

        Bounds = new Rect(min, max);
    }

    /// <summary>Sweeps a circle along a unit direction; a radius of 0 makes it a line, a length of 0 an overlap test.</summary>
    public bool Sweep(Vector2 origin, float radius, Vector2 direction, float length, out Contact contact)
    {
        contact = default;
        if (_sides.Length == 0)
        {
            return SweepRound(_circleCentre, _circleRadius, origin, radius, direction, length, out contact);
        }

        // Clip the centre's path against the sides pushed out by the radius. That shape has sharp corners where the true
        // one is round, so a path that enters beyond the end of a side is settled against that corner instead.
        float enter = 0, leave = length, widestGap = float.NegativeInfinity;
        int entered = -1, nearest = 0;
        for (int i = 0; i < _sides.Length; i++)
        {
            ref readonly var side = ref _sides[i];
            float gap = Dot(origin - side.From, side.Normal) - radius;
            float approach = -Dot(direction, side.Normal);
            if (gap > 0)
            {
                if (gap > approach * leave)
                {
                    return false;
                }
                if (gap >= approach * enter)
                {
                    (enter, entered) = (gap / approach, i);
                }
            }
            else if (gap > approach * leave)
            {
                leave = gap / approach;
            }

            if (gap > widestGap)
            {
                (widestGap, nearest) = (gap, i);
            }
        }

        if (enter > leave)
        {
            return false;
        }

        ref readonly var face = ref _sides[entered < 0 ? nearest : entered];
        var centre = origin + direction * enter;
        float height = Dot(centre - face.From, face.Normal);
        if (radius > 0 && height > 0)
        {
            if (Dot(centre - face.From, face.To - face.From) < 0)
            {
                return SweepRound(face.From, 0, origin, radius, direction, length, out contact);
            }
            if (Dot(centre - face.To, face.From - face.To) < 0)
            {
                return SweepRound(face.To, 0, origin, radius, direction, length, out contact);
            }
        }

        contact = new Contact(enter, centre - face.Normal * height, face.Normal);
        return true;
    }

    /// <summary>Sweeps against a circle, which for a polygon's corner has no size.</summary>
    private static bool SweepRound(
        Vector2 centre, float size, Vector2 origin, float radius, Vector2 direction, float length, out Contact contact)
    {
        contact = default;
        var offset = origin - centre;
        float reach = size + radius;
        float distance = 0f;
        if (Dot(offset, offset) > reach * reach)
        {
            float ahead = -Dot(offset, direction);
            float aside = VectorMath.Cross(offset, direction);
            float halfChordSquared = reach * reach - aside * aside;
            if (ahead <= 0 || halfChordSquared < 0)
            {
                return false;
            }

            distance = MathF.Max(0, ahead - MathF.Sqrt(halfChordSquared));
            if (distance > length)
            {
                return false;
            }
            offset += direction * distance;
        }

        var normal = offset == Vector2.Zero ? Vector2.UnitY : offset / MathF.Sqrt(Dot(offset, offset));
        contact = new Contact(distance, centre + normal * size, normal);
        return true;
    }

    private static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    private readonly record struct Side(Vector2 From, Vector2 To, Vector2 Normal);
}
