using Quellin.Tools.Headless;

namespace Quellin.Tests.Platform;

public sealed class PhysicsTests : IDisposable
{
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

        Physics.CircleCast(Vector2.Zero, 18 * Unit, Vector2.UnitY, 1, _hits);
        Assert.Equal(["left", "right", "item", "far"], _hits.Select(hit => hit.Node.Name));
        Assert.Equal([43, 43, 172, 243], _hits.Select(hit => MathF.Round(hit.Distance / Unit, 3)));

        Physics.CircleCast(Vector2.Zero, 18 * Unit, Vector2.UnitY, 1, _hits, ColliderLayer.Wall);
        Assert.Equal(["left", "right", "far"], _hits.Select(hit => hit.Node.Name));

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
                default:
                    box.Active = !box.Active;
                    break;
            }

            var centre = new Vector2(random.Range(0f, 500), random.Range(0f, 500));
            Physics.OverlapCircle(centre * Unit, 60 * Unit, _hits);

            var near = board.Children.Where(node =>
                node.Active
                && Vector2.Max(Vector2.Abs(node.ScreenPosition - centre) - new Vector2(39), Vector2.Zero).Length() <= 60);
            Assert.Equal(near.Select(node => node.Name).Order(), _hits.Select(hit => hit.Node.Name).Order());
        }
    }

    private static Node Box(string name, float x, float y) =>
        new Node(name).At(x, y).With(new BoxCollider(new Vector2(78)) { Layer = ColliderLayer.Wall });
}
