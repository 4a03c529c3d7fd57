/*
 * Covers the way from SVG source to painted pixels, and the packing of rectangles into a square.
 * The library tests read the packaged sprites or a scratch folder of small sources, for which Svg
 * wraps a body in a 40 by 20 picture with a slice of 6. The packer test needs no pictures and
 * works on random sizes alone.
 */
using Quellin.Desktop;

namespace Quellin.Tests.Desktop;

public sealed class SpriteTests
{
    [Fact]
    public void EveryPackagedSpriteShowsSomething()
    {
        var library = SpriteLibrary.Packaged();

        Assert.NotEmpty(library.Names);
        Assert.All(library.Names, name => Assert.Contains(library.Find(name)!.Paint(64, 64).Data, pixel => pixel != 0));
    }

    [Fact]
    public void AFamilyHasASpriteForEachRowAndABrokenSourceIsNamed()
    {
        using var folder = new ScratchFolder();
        File.WriteAllText(folder["tile.svg"], Svg("""<rect width="40" height="20" fill="{{fill}}"/>"""));
        // Each row makes a sprite of its own by filling the {{fill}} placeholder of tile.svg. The
        // second colour is quoted because it holds commas.
        File.WriteAllText(folder["tile.csv"], "name,fill\ntile_red,#FF0000\ntile_blue,\"rgb(0,0,255)\"\n");
        File.WriteAllText(folder["torn.svg"], "<svg");
        var library = new SpriteLibrary(folder.Location);

        Assert.Null(library.Find("tile"));
        Assert.Equal((new Vector2(40, 20), 6f), (library.Find("tile_red")!.Size, library.Find("tile_red")!.Slice));
        // The broken file does not stop the library from being made; the error comes when its
        // sprite is looked up.
        Assert.Contains("torn.svg", Assert.Throws<InvalidDataException>(() => library.Find("torn")).Message);

        // Border included: the edge of a stretched sprite must not fade.
        Assert.Equal([0xFF0000FF], library.Find("tile_red")!.Paint(9, 5).Data.Distinct());
        // Red sits in the lowest byte of a pixel and alpha in the highest, so opaque blue is
        // 0xFFFF0000. A single distinct value means that all 45 pixels agree.
        Assert.Equal([0xFFFF0000], library.Find("tile_blue")!.Paint(9, 5).Data.Distinct());
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("""<circle cx="9" cy="9" r="0.1" fill="#fff"/>""", false)]
    public void OnlyArtWithoutFineDetailCountsAsSoft(string detail, bool soft)
    {
        const string Glow = """
            <radialGradient id="g"><stop stop-color="#fff"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient>
            <rect width="40" height="20" fill="url(#g)"/>
            """;

        Assert.Equal(soft, SpriteArt.FromSvg(Svg(Glow + detail)).IsSoft);
    }

    [Fact]
    public void PackedRectanglesStayInsideAndApart()
    {
        const int Side = 256;
        var (packer, random, taken) = (new SkylinePacker(Side), new Random(1), new HashSet<(int, int)>());
        for (var i = 0; i < 500; i++)
        {
            var (width, height) = (random.Next(1, 40), random.Next(1, 40));
            // No position means no room for this size, and the loop goes on because a smaller one
            // may still fit.
            if (packer.Place(width, height) is var (x, y))
            {
                Assert.True(x + width <= Side && y + height <= Side);
                // Walks the cells row by row: at width 3, n = 4 is column 1, row 1. Add returns
                // false for a cell already taken, so an overlap fails.
                Assert.True(Enumerable.Range(0, width * height).All(n => taken.Add((x + n % width, y + n / width))));
            }
        }

        // The sizes average about 400 cells, so 500 of them ask for some three times the square's
        // 65536 cells.
        Assert.InRange(taken.Count, Side * Side * 0.6, Side * Side);
    }

    private static string Svg(string body) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 20" data-slice="6">{body}</svg>""";
}
