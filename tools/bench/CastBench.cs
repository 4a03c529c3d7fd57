/*
 * Times circle casts through the physics of an otherwise empty game. Measure lays out the bricks,
 * draws its start points and directions from RandomSteps beforehand, and then passes the same
 * batch of casts to Meter twice, for time and for allocation.
 */
using Quellin.Play;
using Quellin.Tools.Headless;

namespace Quellin.Tools;

/// <summary>One flight step's cast, from random free places of a board that is filled like a chessboard.</summary>
internal static class CastBench
{
    private const int Columns = BoardGrid.Columns;
    private const int Rows = 11;
    private const float Cell = BoardGrid.Cell;
    private const float Radius = 18 / World.ScreenUnitsPerWorldUnit;
    private const float Length = 26.88f / World.ScreenUnitsPerWorldUnit;
    private const int Casts = 10_000;

    public static IEnumerable<Figure> Measure()
    {
        using var driver = new Launch().Empty();
        var physics = Physics.Of(driver.World);
        // Stepping by two over an odd number of columns shifts the bricks by one column in each
        // row; an even number would give stripes.
        for (int cell = 0; cell < Columns * Rows; cell += 2)
        {
            var brick = new Node("Brick").At((cell % Columns + 0.5f) * Cell, (cell / Columns + 0.5f) * Cell);
            driver.World.Scenes.Add(brick.With(new BoxCollider(new Vector2(Cell))));
        }

        List<CastHit> hits = [];
        // RandomSteps never ends by itself, so Take bounds it, and ToArray keeps its overlap
        // searches out of the measured work.
        var steps = RandomSteps(physics).Take(Casts).ToArray();
        void CastAll()
        {
            foreach (var (origin, direction) in steps)
            {
                physics.CircleCast(origin, Radius, direction, Length, hits);
            }
        }

        // Milliseconds per batch become nanoseconds per cast: 1 ms for 10,000 casts is 100 ns,
        // just on budget.
        return
        [
            new("one circle cast on a chessboard of bricks", Meter.MedianMilliseconds(CastAll, 101) * 1e6 / Casts, 100, "ns"),
            new("allocated by 10,000 casts", Meter.BytesAllocated(CastAll), 0, "B"),
        ];
    }

    private static IEnumerable<(Vector2 Origin, Vector2 Direction)> RandomSteps(Physics physics)
    {
        var random = new GameRandom(1);
        List<CastHit> overlaps = [];
        while (true)
        {
            var origin = new Vector2(random.Range(0f, Columns), random.Range(0f, Rows)) * Cell / World.ScreenUnitsPerWorldUnit;
            physics.OverlapCircle(origin, Radius, overlaps);
            // Places that touch a brick are drawn again.
            if (overlaps.Count == 0)
            {
                yield return (origin, VectorMath.Direction(random.Range(0f, 360)));
            }
        }
    }
}
