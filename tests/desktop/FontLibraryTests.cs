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

    private static bool HasInk(PlacedGlyph glyph) => glyph.Face.Outline(glyph.Id, 20) is { IsEmpty: false };

    /// <summary>A machine on which fontconfig lists nothing.</summary>
    private sealed class NoFonts : IFontSource
    {
        public SKTypeface? Family(string family, SKFontStyle style) => null;

        public SKTypeface ForCharacter(int codePoint, SKFontStyle style, string language) => SKTypeface.Empty;
    }

    /// <summary>A machine with one font of the system's, which offers it for every family and character.</summary>
    private sealed class OneFont(string family) : IFontSource
    {
        private readonly SKTypeface _face = SKFontManager.Default.MatchFamily(family);

        public SKTypeface? Family(string name, SKFontStyle style) => _face;

        public SKTypeface ForCharacter(int codePoint, SKFontStyle style, string language) => _face;
    }
}
