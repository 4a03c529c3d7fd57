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
}
