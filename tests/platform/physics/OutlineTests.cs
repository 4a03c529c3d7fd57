/*
 * Tests sweeping a circle along a line against circles and convex polygons. Random cases are
 * compared with a second, independent calculation, a signed distance that is negative inside the
 * shape, and two fixed cases demand exact results. The seed is constant, so a failing case number
 * can be reproduced.
 */
namespace Quellin.Tests.Platform;

public sealed class OutlineTests
{
    private const double Step = 0.002;
    private const double Slack = 0.0005;

    /// <summary>The slow method walks the path in fine steps and asks only how far the centre is from the shape.</summary>
    [Fact]
    public void ASweepAgreesWithSteppingAlongADistanceFunction()
    {
        var random = new Random(1);
        var seen = new Dictionary<string, int>();
        for (int i = 0; i < 20_000; i++)
        {
            var (outline, signedDistance) = RandomShape(random);
            var origin = RandomPoint(random, 2.2f);
            // Every fifth direction is a multiple of 45 degrees, along the sides or diagonals of
            // the square. Every fourth radius and every ninth length is zero, and as 5, 4 and 9
            // share no factor, the three meet once in 180 cases.
            var direction = i % 5 == 0
                ? VectorMath.Direction(45 * random.Next(8))
                : Vector2.Normalize(RandomPoint(random, 1.5f) - origin);
            float radius = i % 4 == 0 ? 0 : 0.1f + random.NextSingle() * 0.6f;
            float length = i % 9 == 0 ? 0 : random.NextSingle() * 3;
            double GapAt(double distance) => signedDistance(origin + direction * (float)distance) - radius;

            bool hit = outline.Sweep(origin, radius, direction, length, out var contact);

            if (!hit || contact.Distance > 0)
            {
                float clear = hit ? contact.Distance : length;
                // The minimum below puts the last sample exactly on the end of the clear path. The
                // gap changes no faster than the centre moves, so an overlap deeper than about
                // 0.0015 cannot hide between samples.
                for (double distance = 0.0; distance < clear + Step; distance += Step)
                {
                    Assert.True(GapAt(Math.Min(distance, clear)) > -Slack, $"case {i} passes through the shape");
                }
            }

            if (hit)
            {
                var centre = origin + direction * contact.Distance;
                Assert.InRange(contact.Distance, 0, length);
                // A sweep that starts in contact may begin deep inside the shape, so at distance
                // zero only the upper bound holds.
                Assert.InRange(GapAt(contact.Distance), contact.Distance > 0 ? -Slack : double.MinValue, Slack);
                Assert.Equal(0, signedDistance(contact.Point), Slack);
                Assert.Equal(0.1, signedDistance(contact.Point + contact.Normal * 0.1f), Slack);
                // The contact point must be the outline's nearest point to the centre. Inside the
                // shape the signed distance is negative and leads back along the normal.
                Assert.Equal(0, Vector2.Distance(centre, contact.Point + contact.Normal * (float)signedDistance(centre)), Slack);
            }

            var kind = !hit ? "miss" : contact.Distance > 0 ? "hit" : signedDistance(origin) < 0 ? "inside" : "touching";
            seen[kind] = seen.GetValueOrDefault(kind) + 1;
        }

        // Guards the generator: a change that made one kind rare would otherwise weaken the test
        // unnoticed.
        Assert.All(["miss", "hit", "inside", "touching"], kind => Assert.True(seen[kind] > 1000, kind));
    }

    [Fact]
    public void AFaceGivesItsExactNormalAndATouchingStartCountsEvenWhenLeaving()
    {
        var box = new Outline();
        box.SetPolygon([new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)]);

        // The circle meets the bottom face after about 1.59 units, near x = 0.62. The slanted path
        // must not tilt the normal.
        Assert.True(box.Sweep(new(0.1f, -3), 0.5f, VectorMath.Direction(71), 5, out var contact));
        Assert.Equal(new Vector2(0, -1), contact.Normal);
        Assert.True(box.Sweep(new(1.5f, 0.25f), 0.5f, Vector2.UnitX, 5, out contact));
        Assert.Equal(new Contact(0, new(1, 0.25f), Vector2.UnitX), contact);
    }

    private static Vector2 RandomPoint(Random random, float reach) =>
        new Vector2(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1) * reach;

    private static (Outline, Func<Vector2, double>) RandomShape(Random random)
    {
        var outline = new Outline();
        if (random.Next(5) == 0)
        {
            var (centre, radius) = (RandomPoint(random, 0.5f), 0.2f + random.NextSingle());
            outline.SetCircle(centre, radius);
            return (outline, point => Vector2.Distance(point, centre) - radius);
        }

        List<Vector2> corners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        if (random.Next(2) == 0)
        {
            corners.RemoveAt(random.Next(4));
        }
        else if (random.Next(2) == 0)
        {
            // Corners lie on the unit circle in rising order, 16 to 104 degrees apart, so the
            // hexagon is convex.
            corners = [.. Enumerable.Range(0, 6).Select(i => VectorMath.Direction(60 * i + random.Next(45)))];
        }
        if (random.Next(2) == 0)
        {
            // Outlines must accept corners in either winding.
            corners.Reverse();
        }
        outline.SetPolygon([.. corners]);
        return (outline, point => SignedDistance(corners, point));
    }

    /// <summary>
    /// Takes the distance to the nearest edge and finds the sign by counting the edges crossed by a
    /// ray to the right. For the square and the point (0, 0) the nearest edge is 1 away and one
    /// edge is crossed, giving -1. Neighbouring corners must differ, or the division by the edge's
    /// squared length fails to give a number.
    /// </summary>
    internal static double SignedDistance(IReadOnlyList<Vector2> corners, Vector2 point)
    {
        var (nearest, inside) = (double.MaxValue, false);
        for (int i = 0; i < corners.Count; i++)
        {
            Vector2 a = corners[i], b = corners[(i + 1) % corners.Count];
            float along = Math.Clamp(Vector2.Dot(point - a, b - a) / (b - a).LengthSquared(), 0, 1);
            nearest = Math.Min(nearest, Vector2.Distance(point, Vector2.Lerp(a, b, along)));
            // The division is reached only when the edge's ends lie on different sides of the
            // point's height, so it never divides by zero.
            inside ^= a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
        }

        return inside ? -nearest : nearest;
    }
}
