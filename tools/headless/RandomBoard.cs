/*
 * Writes each cell as "." or kind:hit points, which MapSketch reads, and draws only on the
 * caller's Random, so an equal seed and arguments repeat the board.
 */
using Quellin.Core;
using Quellin.Play;

namespace Quellin.Tools.Headless;

/// <summary>Sketches boards full of seams, wedges and pockets.</summary>
internal static class RandomBoard
{
    /// <summary>
    /// Normal is listed twice, so it comes up in two of six draws.
    /// </summary>
    private static readonly BrickType[] Plain =
    [
        BrickType.Normal, BrickType.Normal,
        BrickType.Triangle_RB, BrickType.Triangle_LB, BrickType.Triangle_LT, BrickType.Triangle_RT,
    ];

    private static readonly BrickType[] Any = [.. Enum.GetValues<BrickType>().Except([BrickType.None, BrickType.Count])];

    public static string Sketch(Random random, bool plainOnly = false, int lines = 8, int hitPointsBelow = 200)
    {
        double density = 0.25 + random.NextDouble() * 0.4;
        return string.Join('/', Enumerable.Range(0, lines).Select(Line));

        string Line(int line) => string.Join(' ', Enumerable.Range(0, BoardGrid.Columns).Select(Cell));

        string Cell(int column)
        {
            // The draw precedes the plainOnly test, so either setting uses up as many random
            // numbers and fills the same cells.
            var kinds = random.Next(4) == 0 && !plainOnly ? Any : Plain;
            return random.NextDouble() < density ? $"{kinds[random.Next(kinds.Length)]}:{random.Next(1, hitPointsBelow)}" : ".";
        }
    }
}
