/*
 * Checks the cast and overlap queries of Physics against colliders placed in an empty headless
 * world. One test pins exact distances and order, a second compares overlaps with a plain distance
 * formula while boxes move and hide, and a third compares casts with a slow walk along the path.
 * Nodes are placed in screen units but queries take world units, so lengths pass through Unit on
 * the way in and out. Each query refills the shared hit list, so a test must read it before the
 * next query.
 */
using Quellin.Tools.Headless;

namespace Quellin.Tests.Platform;

public sealed class PhysicsTests : IDisposable
{
    /// <summary>
    /// World units per screen unit: multiply to hand a screen length to a query, divide to read a
    /// hit distance back.
    /// </summary>
    private const float Unit = 1 / World.ScreenUnitsPerWorldUnit;

    private readonly Driver _driver = new Launch().Empty();
    private readonly List<CastHit> _hits = [];

    private Physics Physics => Physics.Of(_driver.World);

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void HitsComeNearestFirstWithTiesByPlaceAndOnlyFromTheLayersAskedFor()
    {
        _driver.World.Scenes.Add(new Node("Board",
            Box("far", 0, 300), Box("right", 39, 100), Box("left", -39, 100),
            new Node("item").At(0, 200).With(new CircleCollider(10))));

        // The nearest edges lie at 61 for the two near boxes (100 - 39), 190 for the circle and
        // 261 for the far box; less the radius of 18 that gives 43, 172 and 243. The board lists
        // right before left, so the tie at 43 is not settled by the order of adding.
        Physics.CircleCast(Vector2.Zero, 18 * Unit, Vector2.UnitY, 1, _hits);
        Assert.Equal(["left", "right", "item", "far"], _hits.Select(hit => hit.Node.Name));
        Assert.Equal([43, 43, 172, 243], _hits.Select(hit => MathF.Round(hit.Distance / Unit, 3)));

        Physics.CircleCast(Vector2.Zero, 18 * Unit, Vector2.UnitY, 1, _hits, ColliderLayer.Wall);
        Assert.Equal(["left", "right", "far"], _hits.Select(hit => hit.Node.Name));

        // Coming from the right, the line meets the right box at x = 78 before the left one at x =
        // 0, so distance outranks the place that put left first above.
        Physics.LineCast(new Vector2(200, 100) * Unit, new Vector2(-10, 100) * Unit, _hits);
        Assert.Equal(["right", "left"], _hits.Select(hit => hit.Node.Name));
    }

    [Fact]
    public void QueriesFollowCollidersThatMoveHideAndReturn()
    {
        var random = new GameRandom(1);
        var board = _driver.World.Scenes.Add(
            new Node("Board", Enumerable.Range(0, 50).Select(i => Box($"{i}", i * 10, i % 7 * 70))));
        for (int round = 0; round < 2000; round++)
        {
            var box = board.Children[random.Range(0, 50)];
            switch (random.Range(0, 4))
            {
                case 0:
                    box.LocalPosition = new Vector2(random.Range(0f, 500), random.Range(0f, 500));
                    break;
                case 1:
                    board.LocalY = random.Range(-78f, 78);
                    break;
                // Draws 2 and 3 both land here, so hiding and returning comes up about twice as
                // often as either kind of move.
                default:
                    box.Active = !box.Active;
                    break;
            }

            var centre = new Vector2(random.Range(0f, 500), random.Range(0f, 500));
            // No frame is run between the change and the query, so the query itself must take the
            // change into account.
            Physics.OverlapCircle(centre * Unit, 60 * Unit, _hits);

            // The distance from the centre to an upright box of half width 39: an offset of (75,
            // 20) leaves (36, 0), which is within 60. This holds only while neither board nor box
            // is turned.
            var near = board.Children.Where(node =>
                node.Active
                && Vector2.Max(Vector2.Abs(node.ScreenPosition - centre) - new Vector2(39), Vector2.Zero).Length() <= 60);
            Assert.Equal(near.Select(node => node.Name).Order(), _hits.Select(hit => hit.Node.Name).Order());
        }
    }

    /// <summary>
    /// The slow method walks each cast in fine steps and asks every shape how far the centre is from its outline, so it
    /// checks the placing of the shapes, the broad phase and the order of the hits as well as the sweep.
    /// </summary>
    [Fact]
    public void CastsOnABoardAgreeWithSteppingAlongTheDistanceToEachShape()
    {
        const double Step = 0.0005, Slack = 0.0002;
        var random = new GameRandom(2);

        // Far from the origin and turned, as a classic board is after many turns and a rolling triangle is.
        var board = _driver.World.Scenes.Add(new Node("Board").At(-334, 78 * 300).Rotated(10));
        var shapes = new List<(Node Node, Vector2[] Corners, float Radius)>();
        for (int i = 0; i < 40; i++)
        {
            var node = new Node($"{i}").At(random.Range(-300f, 300), random.Range(-300f, 300)).Rotated(random.Range(0f, 360));
            var (half, radius) = (new Vector2(random.Range(10f, 50), random.Range(10f, 50)), random.Range(5f, 40));
            // Both polygons start at -half, and the triangle leaves out the corner at half. An
            // empty array marks a circle, the only shape that uses the radius, and the code below
            // tells the two apart by it.
            Vector2[] corners = random.Range(0, 3) switch
            {
                0 => [-half, half * new Vector2(1, -1), half, half * new Vector2(-1, 1)],
                1 => [-half, half * new Vector2(1, -1), half * new Vector2(-1, 1)],
                _ => [],
            };
            board.Holding(node.With(corners.Length > 0 ? new PolygonCollider(corners) : new CircleCollider(radius)));
            node.Active = i % 8 != 0;
            shapes.Add((node, corners, radius));
        }

        var seen = new Dictionary<string, int>();
        for (int i = 0; i < 1500; i++)
        {
            var origin = board.LocalToScreen(new(random.Range(-320f, 320), random.Range(-320f, 320))) * Unit;
            var direction = VectorMath.Direction(i % 6 == 0 ? 45 * random.Range(0, 8) : random.Range(0f, 360));
            float radius = i % 4 == 0 ? 0 : random.Range(1f, 30) * Unit;
            float length = i % 7 == 0 ? 0 : random.Range(0f, 400) * Unit;
            // Length is tested first, so a case where both are zero, such as i = 28, becomes an
            // overlap with a single point.
            if (length == 0)
            {
                Physics.OverlapCircle(origin, radius, _hits);
            }
            else if (radius == 0)
            {
                Physics.LineCast(origin, origin + direction * length, _hits);
            }
            else
            {
                Physics.CircleCast(origin, radius, direction, length, _hits);
            }

            Assert.Equal(_hits.Select(hit => hit.Distance).Order(), _hits.Select(hit => hit.Distance));
            foreach (var (node, corners, size) in shapes)
            {
                // The space left between the moving circle and the shape after this distance:
                // positive when apart, zero at a touch, negative when they overlap.
                double Gap(double distance)
                {
                    var centre = origin + direction * (float)distance;
                    return (corners.Length > 0
                        ? OutlineTests.SignedDistance([.. corners.Select(corner => node.LocalToScreen(corner) * Unit)], centre)
                        : Vector2.Distance(centre, node.Position) - size * Unit) - radius;
                }

                // A shape that the whole path passes far from needs no stepping.
                double reach = (corners.Length > 0 ? corners.Max(corner => corner.Length()) : size) * Unit + radius;
                // The first value is the distance of the first sample in contact, NaN while there
                // is none; the second is the smallest gap seen. A shape that is skipped keeps the
                // maximum and so counts as a miss.
                var (first, least) = (double.NaN, double.MaxValue);
                if (DistanceToPath(node.Position, origin, direction, length) < reach + Slack)
                {
                    // Running up to length + Step and clamping the sample puts the last one
                    // exactly at the end of the path, and a length of zero still gets one sample.
                    for (double distance = 0; distance < length + Step && double.IsNaN(first); distance += Step)
                    {
                        least = Math.Min(least, Gap(Math.Min(distance, length)));
                        first = least <= 0 ? Math.Min(distance, length) : double.NaN;
                    }
                }

                var found = _hits.Where(hit => hit.Node == node).ToList();
                string what = $"case {i}, shape {node.Name}";
                // A least gap within Slack of zero is too close to call, so neither branch judges
                // it.
                if (!node.Active || least > Slack)
                {
                    Assert.True(found.Count == 0, $"{what} is hit but lies clear of the path");
                    seen["miss"] = seen.GetValueOrDefault("miss") + 1;
                }
                else if (least < -Slack)
                {
                    var hit = Assert.Single(found);
                    // The true contact lies at most one Step before the first touching sample,
                    // hence the wider allowance downwards.
                    Assert.InRange(hit.Distance, first - Step - Slack, first + Slack);
                    // A cast that starts in contact may begin deep inside the shape, so only the
                    // upper bound means anything there.
                    Assert.InRange(Gap(hit.Distance), first == 0 ? double.MinValue : -Slack, Slack);
                    string kind = first == 0 ? "start in contact" : "hit";
                    seen[kind] = seen.GetValueOrDefault(kind) + 1;
                }
            }
        }

        // Without this the test could pass on random cases that hardly ever touch a shape.
        Assert.All(["miss", "hit", "start in contact"], kind => Assert.True(seen.GetValueOrDefault(kind) > 100, kind));
    }

    /// <summary>
    /// Projects the point onto the path and clamps it to the ends, which needs a direction of
    /// length 1. From (0, 0) along (1, 0) for 4, the point (7, 4) clamps to (4, 0) and is 5 away.
    /// </summary>
    private static double DistanceToPath(Vector2 point, Vector2 origin, Vector2 direction, float length) =>
        Vector2.Distance(point, origin + direction * Math.Clamp(Vector2.Dot(point - origin, direction), 0, length));

    /// <summary>
    /// The width of 78 must stay twice the 39 that the tests reckon with, and the Wall layer is
    /// what the filtered cast asks for.
    /// </summary>
    private static Node Box(string name, float x, float y) =>
        new Node(name).At(x, y).With(new BoxCollider(new Vector2(78)) { Layer = ColliderLayer.Wall });
}
