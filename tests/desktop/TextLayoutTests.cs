using Quellin.Desktop;

namespace Quellin.Tests.Desktop;

public sealed class TextLayoutTests
{
    private static readonly Vector2 Roomy = new(5000, 1000);
    private readonly FontLibrary _fonts = new();

    [Fact]
    public void ColoursNestAndOtherBracketsStayText()
    {
        var (text, colors) = Markup.Parse("a[ff0000]b[00FF00]c[-]d[-][-][Quelli]");

        Color? red = Color.Hex(0xFF0000), green = Color.Hex(0x00FF00);
        Assert.Equal("abcd[Quelli]", text);
        Assert.Equal([null, red, green, red, null], colors[..5]);
    }

    [Theory]
    [InlineData("ab 12", "ab 12")]
    [InlineData("اب 1,200 جد", "دج 1,200 با")]
    [InlineData("اب +30%", "+30% با")]
    [InlineData("اب Go on 7 جد!", "!دج Go on 7 با")]
    [InlineData("to اب 12 جد.", "to دج 12 با.")]
    public void MixedDirectionsAreShownInReadingOrder(string logical, string leftToRight)
    {
        var characters = logical.Zip(Bidi.Levels(logical)).ToArray();
        Bidi.Reorder(characters.AsSpan(), character => character.Second);

        Assert.Equal(leftToRight, string.Concat(characters.Select(character => character.First)));
    }

    [Theory]
    [InlineData("one  two-fold -3 ?", "one  |two-|fold |-3 ?")]
    [InlineData("「球」を打て。OK", "「球」|を|打|て。|OK")]
    [InlineData("全ブロックを壊す", "全|ブロック|を|壊|す")]
    [InlineData("다음 단계", "다음 |단계")]
    public void LinesBreakWhereTheScriptAllows(string text, string expected) =>
        Assert.Equal(
            expected, string.Concat(text.Select((c, i) => i > 0 && LineBreaks.AllowedBefore(text, i) ? $"|{c}" : $"{c}")));

    [Theory]
    [InlineData(TextAlign.Left, 5)]
    [InlineData(TextAlign.Centre, 3)]
    public void OnlyCentredLinesAreEvenedOut(TextAlign align, int wordsInFirstLine)
    {
        var style = new TextStyle(30) { Wrap = true, Align = align };
        var box = Roomy with { X = TextLayout.Set(_fonts, "aim aim aim aim aim", style, Roomy).Width + 5 };

        var layout = TextLayout.Set(_fonts, "aim aim aim aim aim aim", style, box);

        Assert.Equal((2, wordsInFirstLine * 4), (layout.Lines.Count, layout.Lines[1].Start));
    }

    [Theory]
    [InlineData("Drag to aim and release to fire every ball that you have", true)]
    [InlineData("Drag to aim and release to fire", false)]
    [InlineData("1\n2\r\n\n4\n5", false)]
    [InlineData("Geschwindigkeitsbegrenzungsschilderaufsteller", true)]
    [InlineData("ボールを撃ってブロックを壊しましょう。すべて壊すとクリアです。", true)]
    public void ALongTextShrinksIntoItsBoxAndLosesNothing(string text, bool wrap)
    {
        var box = new Vector2(200, 120);
        var layout = TextLayout.Set(_fonts, text, new(40) { Wrap = wrap }, box);

        Assert.InRange(layout.Size, wrap ? 18 : 10, 39);
        Assert.All(layout.Lines, line => Assert.InRange(line.Width * layout.Size, 0, box.X + 0.01));
        Assert.All(layout.Glyphs, glyph => Assert.True(Rect.Around(default, box * 1.001f).Contains(glyph.Origin * layout.Size)));
        Assert.Equal(Ink(TextLayout.Set(_fonts, text, new(40), Roomy)), Ink(layout));
    }

    [Fact]
    public void AWordShrinksALittleRatherThanBreak()
    {
        var width = TextLayout.Set(_fonts, "Einstellungen", new(40), Roomy).Lines[0].Width * 40;
        var layout = TextLayout.Set(_fonts, "Einstellungen", new(40) { Wrap = true }, new(width * 0.8f, 500));

        Assert.Single(layout.Lines);
        Assert.Equal(32, layout.Size, tolerance: 0.1);
    }

    [Theory]
    [InlineData("")]
    [InlineData("[ff0000][-]\n")]
    [InlineData("\U0001F600 x")]
    public void OddTextsAndEmptyBoxesAreSurvived(string text)
    {
        Assert.Equal(30, TextLayout.Set(_fonts, text, new(30) { Wrap = true }, Roomy).Size);
        Assert.InRange(TextLayout.Set(_fonts, text, new(30) { Wrap = true }, Vector2.Zero).Size, 0, 1);
    }

    [FontsFact]
    public void EveryScriptFindsAFontAndArabicLettersJoinFromTheRight()
    {
        var mixed = TextLayout.Set(_fonts, "Go Да 한글 かな 汉字 باب", new(30) { Bold = true }, Roomy);
        Assert.DoesNotContain(mixed.Glyphs, glyph => glyph.Id == 0);

        // The first letter is marked, so that it can be told apart once the glyphs stand in their order on screen.
        var joined = TextLayout.Set(_fonts, "[ff0000]ع[-]عع", new(30), Roomy);
        Assert.Equal(3, joined.Glyphs.DistinctBy(glyph => glyph.Id).Count());
        Assert.Equal(Color.Hex(0xFF0000), joined.Glyphs.MaxBy(glyph => glyph.Origin.X).Color);
    }

    [Fact]
    public void TheCacheKeepsWhatIsInUseAndForgetsTheRest()
    {
        var cache = new LayoutCache(_fonts);
        var (title, firstScore) = (cache.Get("Stage", new(30), Roomy), cache.Get("0", new(30), Roomy));
        for (var score = 1; score < 3000; score++)
        {
            cache.Get($"{score}", new(30), Roomy);
            Assert.Same(title, cache.Get("Stage", new(30), Roomy));
        }

        Assert.NotSame(firstScore, cache.Get("0", new(30), Roomy));
    }

    private static List<ushort> Ink(TextLayout layout) =>
        [.. layout.Glyphs.Where(glyph => glyph.Face.Outline(glyph.Id, 20) is { IsEmpty: false }).Select(glyph => glyph.Id)];
}
