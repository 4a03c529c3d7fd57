using nietras.SeparatedValues;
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

    // An Arabic paragraph that starts with a number, a sign or a space; one that ends with a number; numbers, signs and
    // Latin words between Arabic ones; punctuation at either end; brackets; and Arabic in a Latin paragraph.
    [Theory]
    [InlineData("ab 12", "ab 12")]
    [InlineData("ab 12%", "ab 12%")]
    [InlineData("100 كرة", "ةرك 100")]
    [InlineData("100 كرة: النقاط", "طاقنلا :ةرك 100")]
    [InlineData("1. لا تطلب", "بلطت ال .1")]
    [InlineData("  100 كرة", "ةرك 100  ")]
    [InlineData("+30 قيراط", "طاريق 30+")]
    [InlineData("-5 اب", "با 5-")]
    [InlineData("المرحلة  1", "1  ةلحرملا")]
    [InlineData("تم فتح 3 من 11", "11 نم 3 حتف مت")]
    [InlineData("تنقص 40٪ من", "نم ٪40 صقنت")]
    [InlineData("اب 1,200 جد", "دج 1,200 با")]
    [InlineData("اب ١٢٣ جد", "دج ١٢٣ با")]
    [InlineData("اب +30%", "%30+ با")]
    [InlineData("اب $5 جد", "دج 5$ با")]
    [InlineData("الدخول / الخروج", "جورخلا / لوخدلا")]
    [InlineData("إنجاز: First Light", "First Light :زاجنإ")]
    [InlineData("اب Go on 7 جد!", "!دج Go on 7 با")]
    [InlineData("اب cd (ef) جد", "دج cd (ef) با")]
    [InlineData("هل تعجبك اللعبة؟", "؟ةبعللا كبجعت له")]
    [InlineData("to اب 12 جد.", "to دج 12 با.")]
    [InlineData("ab (اب) cd", "ab (با) cd")]
    public void MixedDirectionsAreShownInReadingOrder(string logical, string leftToRight)
    {
        var characters = logical.Zip(Bidi.Levels(logical)).ToArray();
        Bidi.Reorder(characters.AsSpan(), character => character.Second);

        Assert.Equal(leftToRight, string.Concat(characters.Select(character => character.First)));
    }

    [FontsFact]
    public void AnArabicLineThatBeginsWithANumberEndsWithItOnTheRight()
    {
        using var table = Sep.New(',')
            .Reader(options => options with { Unescape = true })
            .FromFile(Path.Combine(Resources.PackagedFolder, "Localization.csv"));
        var lines = table.Enumerate(row => row["AR"].ToString().Split("\\n"))
            .SelectMany(texts => texts)
            .Select(text => Markup.Parse(text).Text)
            .Where(line => line.Length > 0 && char.IsAsciiDigit(line[0]))
            .ToList();
        Assert.Contains("100 قيراط", lines);

        foreach (var line in lines)
        {
            // The number is marked, so that its glyphs can be told apart once they stand in their order on screen.
            var digits = line.TakeWhile(char.IsAsciiDigit).Count();
            var layout = TextLayout.Set(_fonts, $"[ff0000]{line[..digits]}[-]{line[digits..]}", new(30), Roomy);
            var number = layout.Glyphs.Where(glyph => glyph.Color is not null).ToList();
            Assert.Equal(digits, number.Count);
            Assert.True(
                number.Min(glyph => glyph.Origin.X) > layout.Glyphs.Except(number).Max(glyph => glyph.Origin.X),
                $"The number of \"{line}\" is not at its right end.");
        }
    }

    // The same with the system's rules as with this program's own, which stand in on a system without them: Japanese ends a
    // line between phrases, a number keeps to what it counts, Chinese keeps 第, 共, 全 and 每 to the number after them, and
    // Russian keeps a preposition or conjunction of one letter to the word after it.
    [Theory]
    [InlineData("one  two-fold -3 ?", "one  |two-|fold |-3 ?")]
    [InlineData("「球」を打て。OK", "「球」を|打て。|OK")]
    [InlineData("全ブロックを壊す。安全ボール", "全ブロックを|壊す。|安全|ボール")]
    [InlineData("回収ボタンで全ボールが戻ります。", "回収|ボタンで|全ボールが|戻ります。")]
    [InlineData("開閉します。新しい耐久", "開閉します。|新しい|耐久")]
    [InlineData("ほかのブロックも巻き込みます。", "ほかの|ブロックも|巻き込みます。")]
    [InlineData("ボールを増やそう。雷を落とそう。", "ボールを|増やそう。|雷を|落とそう。")]
    [InlineData("サインイン中にプレイ後の再クリア、30個中12個を解除", "サインイン中に|プレイ後の|再クリア、|30個中|12個を|解除")]
    [InlineData("다음 단계", "다음 |단계")]
    [InlineData("第 12 行第30列，共 3000 关", "第 12 行|第30列，|共 3000 关")]
    [InlineData("vale 10 pontos, 12 de 30 e 20 كل 15 نجمة و12 من 100 كرة", "vale |10 pontos, |12 |de |30 |e |20 |كل |15 نجمة |و12 |من |100 كرة")]
    [InlineData("шар к следующему, а в облаке и у нас", "шар |к следующему, |а в облаке |и у нас")]
    [InlineData("in 5 s, 20 kr. 5 Mal 3 de 5 in 30 s", "in |5 s, |20 kr. |5 Mal |3 |de |5 |in |30 s")]
    public void LinesBreakWhereTheScriptAllows(string text, string expected)
    {
        foreach (var bySystem in new[] { true, false })
        {
            var breaks = LineBreaks.Find(text, bySystem);
            Assert.Equal(expected, string.Concat(text.Select((c, i) => breaks[i] ? $"|{c}" : $"{c}")));
        }
    }

    // Brackets, kana and marks that no packaged text holds yet, and the combining marks, which belong to the letter before.
    [Theory]
    [InlineData(true, "〗〙〟］｝‥〜～ゝゞヽヾゎゕゖヮヵヶ}％\u0301\u3099")]
    [InlineData(false, "〖〘〝［｛{")]
    public void RareMarksStayWithTheCharacterTheyBelongTo(bool closes, string marks)
    {
        foreach (var mark in marks)
        {
            var text = $"汉字{mark}汉字";
            Assert.False(LineBreaks.Find(text, bySystem: false)[closes ? 2 : 3], $"A line breaks at {mark}.");
        }
    }

    // Packaged texts in a narrow box: no character or number with its percent sign is left alone on the last line, no
    // number is parted from its unit, a Japanese phrase stays whole, and a hyphenated word that fits on the next line goes
    // there whole.
    [LineBreaksTheory]
    [InlineData("次の発射からボールが1個増えます。", 310, "次の発射からボールが1個|増えます。")]
    [InlineData("斜面はボールの向きを変えます。", 230, "斜面はボールの向きを|変えます。")]
    [InlineData("ボールが通るたびに横一列を攻撃します。", 130, "ボールが通る|たびに|横一列を|攻撃します。")]
    [InlineData("あとでもう一度お試しください。", 250, "あとで|もう一度お試しください。")]
    [InlineData("小さいボールは当てやすくなります。", 250, "小さいボールは|当てやすくなります。")]
    [InlineData("データが壊れていたため読み込めません。", 200, "データが壊れていた|ため読み込めません。")]
    [InlineData("固定砖：不会移动，并托住上方的砖块。", 330, "固定砖：不会移动，并托住上方的|砖块。")]
    [InlineData("雷击使画面中所有砖块的数字减少 40%。", 330, "雷击使画面中所有砖块的数字减|少 40%。")]
    [InlineData("ブロックの裏に入ったボールは何度も当たります。", 310, "ブロックの裏に入ったボールは|何度も当たります。")]
    [InlineData("ホームで24時間ごとに30カラットもらえます。", 250, "ホームで24時間ごとに|30カラットもらえます。")]
    [InlineData("击碎所有砖块，挑战 3000 个关卡。", 250, "击碎所有砖块，挑战|3000 个关卡。")]
    [InlineData("Взрыв блока-бомбы задевает и другие блоки.", 170, "Взрыв|блока-бомбы|задевает|и другие блоки.")]
    [InlineData("Каждый плюс добавляет шар к следующему залпу.", 330, "Каждый плюс добавляет шар|к следующему залпу.")]
    public void PackagedTextsBreakAsTheirReadersExpect(string text, float width, string expected)
    {
        var layout = TextLayout.Set(_fonts, text, new(20) { Wrap = true, Align = TextAlign.Left }, new(width, 500));

        Assert.Equal(20, layout.Size);
        Assert.Equal(expected, string.Join('|', layout.Lines.Select(line => text[line.Start..line.End])));
    }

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

    /// <summary>At the spacing of Latin lines, the dots of a ق below stood so close under an ى above that it read as ي.</summary>
    [Theory]
    [InlineData("تلفت لعبتك المحفوظة، لكن تم الاحتفاظ بتقدّمك حتى المرحلة 1234 وبرصيدك من القيراط البالغ 1,400.")]
    [InlineData("الصاعقة تُنقص رقم كل طوبة ظاهرة بنسبة 40٪. اجمع 30 قيراطًا من الشاشة الرئيسية كل 24 ساعة.")]
    public void TheLinesOfAnArabicTextKeepTheirInkApart(string text)
    {
        var layout = TextLayout.Set(_fonts, text, new(20) { Wrap = true }, new(260, 500));

        // Marks stand off their letter's baseline; the baselines are where most glyphs stand.
        const float Em = 100;
        var baselines = layout.Glyphs.GroupBy(glyph => glyph.Origin.Y).OrderByDescending(line => line.Count())
            .Take(layout.Lines.Count).Select(line => line.Key).ToList();
        var lines = layout.Glyphs
            .Select(glyph => (glyph.Origin.Y, Ink: glyph.Face.Outline(glyph.Id, Em)?.Bounds))
            .Where(glyph => glyph.Ink is { IsEmpty: false })
            .GroupBy(
                glyph => baselines.MinBy(baseline => Math.Abs(baseline - glyph.Y)),
                glyph => (Top: glyph.Y - (glyph.Ink!.Value.Top / Em), Bottom: glyph.Y - (glyph.Ink!.Value.Bottom / Em)))
            .OrderByDescending(line => line.Key)
            .Select(line => (Top: line.Max(ink => ink.Top), Bottom: line.Min(ink => ink.Bottom)))
            .ToList();

        Assert.True(lines.Count > 2);
        // Latin lines keep a third of an em between them; at a sixth, the dots of ق below sat under the ى above.
        Assert.All(lines.Zip(lines.Skip(1)), pair => Assert.InRange(pair.First.Bottom - pair.Second.Top, 0.3f, 1));
    }

    private static List<ushort> Ink(TextLayout layout) =>
        [.. layout.Glyphs.Where(glyph => glyph.Face.Outline(glyph.Id, 20) is { IsEmpty: false }).Select(glyph => glyph.Id)];
}
