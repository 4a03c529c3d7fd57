using Quellin.Play;
using Quellin.Units;
using static Quellin.Play.SeamKind;
using static Quellin.Units.BrickShape;

namespace Quellin.Tests.Flight;

public sealed class SeamTests
{
    private static readonly SeamBounds Bounds = new(20, 24, 6, 30);

    /// <summary>The first brick fills the cell up and to the right of the origin, the corner near which the ball is.</summary>
    [Theory]
    [InlineData(Square, Square, -1, 0, 1, -18, Straight)]
    [InlineData(Square, Square, -1, 0, 2, -18, None)]
    [InlineData(Square, Square, -1, 0, 1, -6, None)]
    [InlineData(Square, LacksBottomRight, -1, 0, 1, -18, None)]
    [InlineData(LacksBottomLeft, Square, -1, 0, 1, -18, None)]
    [InlineData(Square, Square, 0, -1, -18, 0, Straight)]
    [InlineData(Square, Square, 0, -1, 0, -18, None)]
    [InlineData(Square, Square, -1, -1, -11, 11, Diagonal)]
    [InlineData(Square, Square, -1, -1, -14, 14, None)]
    [InlineData(LacksTopRight, LacksTopRight, -1, -1, -11, 11, None)]
    [InlineData(LacksTopLeft, LacksTopLeft, -1, -1, -11, 11, DiagonalLine)]
    [InlineData(LacksTopLeft, LacksTopLeft, -1, -1, -14, 14, None)]
    [InlineData(LacksTopLeft, LacksTopRight, -1, -1, -14, 14, Diagonal)]
    [InlineData(Square, Square, -2, 0, 1, -18, None)]
    public void TwoBricksActAsOneOnlyCloseToACornerThatTheyShare(
        BrickShape first, BrickShape second, int column, int row, float x, float y, SeamKind expected)
    {
        var ball = new Vector2(x, y);
        Assert.Equal(expected, Seam.Between(new(Cell(0, 0), first, ball), new(Cell(column, row), second, ball), Bounds));

        static Rect Cell(int column, int row) => new(new Vector2(column, row) * 78, new Vector2(column + 1, row + 1) * 78);
    }

    /// <summary>
    /// Which tests run for each corner of the first brick that the ball is nearest to: a row for each shape of the first
    /// brick, a column for each shape of the second. H is the brick beside, V the one above or below, D the diagonal one.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, "HVD2 VD2 HV HD2 HVD2", "HVD3 VD2L HVD3 HD3 HVD3", "HVD2 VD2 HV HD2 HVD2", "HVD3 VD3 HVD3 HD2L HVD3", "- - - - -")]
    [InlineData(-1, -1, "HVD2 HV VD2 HVD2 HD2", "HVD2 HV VD2 HVD2 HD2", "HVD3 HVD3 VD2L HVD3 HD3", "- - - - -", "HVD3 HVD3 VD3 HVD3 HD2L")]
    [InlineData(1, 1, "HVD2 HVD2 HD2 HV VD2", "- - - - -", "HVD3 HVD3 HD2L HVD3 VD3", "HVD2 HVD2 HD2 HV VD2", "HVD3 HVD3 HD3 HVD3 VD2L")]
    [InlineData(1, -1, "HVD2 HD2 HVD2 VD2 HV", "HVD3 HD2L HVD3 VD3 HVD3", "- - - - -", "HVD3 HD3 HVD3 VD2L HVD3", "HVD2 HD2 HVD2 VD2 HV")]
    public void EachCornerAndPairOfShapesRunsItsOwnTests(int x, int y, params string[] rows)
    {
        var outward = new Vector2(x, y);
        var corner = new Vector2(x + 1, y + 1) * 39;
        var first = new Rect(Vector2.Zero, new Vector2(78));
        var faults = new List<string>();
        for (int s1 = 0; s1 < 5; s1++)
        {
            string[] cells = rows[s1].Split(' ');
            for (int s2 = 0; s2 < 5; s2++)
            {
                string tests = cells[s2];
                (string Name, Vector2 Shift, SeamKind Near, SeamKind Far)[] neighbours =
                [
                    ("H", new(x, 0), tests.Contains('H') ? Straight : None, None),
                    ("V", new(0, y), tests.Contains('V') ? Straight : None, None),
                    ("D", outward, tests.Contains("D2L") ? DiagonalLine : tests.Contains('D') ? Diagonal : None,
                        tests.Contains("D3") ? Diagonal : None),
                ];

                foreach (var (name, shift, near, far) in neighbours)
                {
                    var second = new Rect(first.Min + shift * 78, first.Max + shift * 78);

                    // Close to the corner every test passes; a little farther only the one at the end of a slanted side.
                    foreach (var (offset, expected) in (ReadOnlySpan<(float, SeamKind)>)[(7, near), (12, far)])
                    {
                        var ball = corner + outward * offset;
                        var seam = Seam.Between(new(first, (BrickShape)s1, ball), new(second, (BrickShape)s2, ball), Bounds);
                        if (seam != expected)
                        {
                            faults.Add($"{s1}/{s2} {name} at {offset}: {seam}, not {expected}");
                        }
                    }
                }
            }
        }

        Assert.Empty(faults);
    }
}
