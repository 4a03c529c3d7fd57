/*
 * Checks how CombineCast orders brick hits that lie almost at the same distance, and how many it
 * keeps. Each test places named bricks in a headless world, passes their hits to OfFlight and
 * reads the order back from the names.
 */
using Quellin.Play;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Flight;

public sealed class CombineCastTests : IDisposable
{
    private readonly Driver _driver = new Launch().Empty();

    public void Dispose() => _driver.Dispose();

    /// <summary>Bricks a, b, c are met <paramref name="gap"/> apart, with their centres this far from the ball.</summary>
    [Theory]
    [InlineData(0.004f, new[] { 2, 1 }, "ba", 2)]
    [InlineData(0.004f, new[] { 1, 1 }, "ab", 2)]
    [InlineData(0.005f, new[] { 2, 1 }, "ab", 2)]
    [InlineData(0.004f, new[] { 2, 3, 1 }, "cab", 3)]
    [InlineData(0.004f, new[] { 1, 1, 0 }, "cba", 3)]
    [InlineData(0.004f, new[] { 3, 2, 1, 0 }, "bacd", 2)]
    public void OfBricksMetAlmostAtOnceTheNearestComesFirst(float gap, int[] centres, string expected, int slots)
    {
        // The first brick is met at 0 and each next one a gap later. At 0.004 the nearer centre
        // may move ahead, but at 0.005 the order met stands.
        CastHit[] hits = [.. centres.Select((centre, i) => Hit((char)('a' + i), centre, i * gap))];

        var cast = CombineCast.OfFlight(hits);

        // The array itself is read again, because OfFlight reorders the hits in place.
        Assert.Equal(expected, string.Concat(hits.Select(hit => hit.Node.Name)));
        Assert.Equal(hits[..slots], Enumerable.Range(0, cast.Count).Select(slot => cast[slot]));
    }

    private CastHit Hit(char name, float centre, float distance)
    {
        var collider = new BoxCollider(Vector2.One) { Tag = ColliderTag.Brick };
        _driver.World.Scenes.Add(new Node($"{name}").At(centre, 0).With(collider));
        return new CastHit(collider, Vector2.Zero, Vector2.Zero, Vector2.UnitY, distance, 0);
    }
}
