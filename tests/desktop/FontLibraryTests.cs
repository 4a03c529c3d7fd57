using Quellin.Core;
using Quellin.Desktop;
using SkiaSharp;

namespace Quellin.Tests.Desktop;

public sealed class FontLibraryTests
{
    private static readonly Vector2 Roomy = new(5000, 1000);
    private readonly List<string> _warnings = [];

    [Theory]
    [InlineData("en", "Play", "\"P\" (U+0050)", "fonts-noto-core")]
    [InlineData("ko", "다음 단계", "\"다\" (U+B2E4)", "fonts-noto-cjk")]
    [InlineData("ja", "1 ボール", "\"1\" (U+0031)", "fonts-noto-core")]
    public void WithoutAnyFontTheFirstLetterThatVanishesIsReportedOnceWithThePackageToInstall(
        string language, string text, string letter, string package)
    {
        var fonts = new FontLibrary(language, _warnings.Add, new NoFonts());
        foreach (var texts in new[] { text, "Shop", "상점", text })
        {
            Assert.DoesNotContain(TextLayout.Set(fonts, texts, new(30) { Bold = true }, Roomy).Glyphs, HasInk);
        }

        var warning = Assert.Single(_warnings);
        Assert.Contains(letter, warning);
        Assert.Contains(package, warning);
    }

    [FontsFact]
    public void AFontThatLacksOnlySymbolsOrOtherScriptsIsReportedOnlyForALetter()
    {
        var fonts = new FontLibrary("en", _warnings.Add, new OneFont("Noto Sans"));
        foreach (var text in new[] { "Play 10 ×2 ★", "\U0001F600 Dа" })
        {
            Assert.Contains(TextLayout.Set(fonts, text, new(30), Roomy).Glyphs, HasInk);
        }

        Assert.Empty(_warnings);
        TextLayout.Set(fonts, "「球」を打て", new(30), Roomy);
        TextLayout.Set(fonts, "ابدأ", new(30), Roomy);
        Assert.Contains("fonts-noto-cjk", Assert.Single(_warnings));
    }

    /// <summary>
    /// Each language asks the font manager in the words by which it tells the faces apart: the language alone, and Chinese
    /// by the region whose forms it has.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", "ko")]
    [InlineData("ja-JP", "ja")]
    [InlineData("zh-Hans", "zh-cn")]
    [InlineData("zh-TW", "zh-tw")]
    [InlineData("zh-Hant-HK", "zh-hk")]
    [InlineData("ar-SA", "ar")]
    public void TheFontsAreAskedForTheLanguageOfTheTexts(string language, string asked)
    {
        var source = new Asked();
        var fonts = new FontLibrary("de_DE", _warnings.Add, source);
        fonts.For('中', bold: false);
        fonts.ChangeLanguage(language);
        fonts.For('中', bold: false);
        Assert.Equal(["de", asked], source.Languages);
    }

    /// <summary>The same Han characters take the forms of the language of the text that they stand in.</summary>
    [FontsTheory]
    [InlineData("KR", "Noto Sans CJK KR")]
    [InlineData("JP", "Noto Sans CJK JP")]
    [InlineData("CN", "Noto Sans CJK SC")]
    public void HanCharactersTakeTheFaceOfTheirLanguage(string column, string family)
    {
        var source = new Found();
        var fonts = new FontLibrary("en", _warnings.Add, source);
        fonts.ChangeLanguage(LanguageChoice.TagOf(column));
        TextLayout.Set(fonts, "骨国", new(30) { Bold = true }, Roomy);
        Assert.Equal([family], source.Families.Distinct());
    }

    private static bool HasInk(PlacedGlyph glyph) => glyph.Face.Outline(glyph.Id, 20) is { IsEmpty: false };

    /// <summary>A machine on which fontconfig lists nothing.</summary>
    private sealed class NoFonts : IFontSource
    {
        public SKTypeface? Family(string family, SKFontStyle style) => null;

        public SKTypeface ForCharacter(int codePoint, SKFontStyle style, string language) => SKTypeface.Empty;
    }

    /// <summary>A machine without fonts that notes the languages that it is asked for.</summary>
    private sealed class Asked : IFontSource
    {
        public List<string> Languages { get; } = [];

        public SKTypeface? Family(string family, SKFontStyle style) => null;

        public SKTypeface ForCharacter(int codePoint, SKFontStyle style, string language)
        {
            Languages.Add(language);
            return SKTypeface.Empty;
        }
    }

    /// <summary>The system's fonts, noting the families that it offers for characters that the usual ones lack.</summary>
    private sealed class Found : IFontSource
    {
        private readonly SystemFonts _system = new();

        public List<string> Families { get; } = [];

        public SKTypeface? Family(string family, SKFontStyle style) => _system.Family(family, style);

        public SKTypeface ForCharacter(int codePoint, SKFontStyle style, string language)
        {
            var face = _system.ForCharacter(codePoint, style, language);
            Families.Add(face.FamilyName);
            return face;
        }
    }

    /// <summary>A machine with one font of the system's, which offers it for every family and character.</summary>
    private sealed class OneFont(string family) : IFontSource
    {
        private readonly SKTypeface _face = SKFontManager.Default.MatchFamily(family);

        public SKTypeface? Family(string name, SKFontStyle style) => _face;

        public SKTypeface ForCharacter(int codePoint, SKFontStyle style, string language) => _face;
    }
}
