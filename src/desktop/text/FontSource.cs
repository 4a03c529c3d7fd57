using SkiaSharp;

namespace Quellin.Desktop;

/// <summary>Where the fonts come from: the system, or in a test a chosen few.</summary>
internal interface IFontSource
{
    /// <summary>The family's face, or whatever the source offers in its place, or null.</summary>
    SKTypeface? Family(string family, SKFontStyle style);

    /// <summary>A face that has the character if any has; else any face at all, which may have no glyphs.</summary>
    SKTypeface ForCharacter(int codePoint, SKFontStyle style, string language);
}

/// <summary>The fonts that the system lists.</summary>
internal sealed class SystemFonts : IFontSource
{
    public SKTypeface? Family(string family, SKFontStyle style) => SKFontManager.Default.MatchFamily(family, style);

    public SKTypeface ForCharacter(int codePoint, SKFontStyle style, string language) =>
        SKFontManager.Default.MatchCharacter("sans-serif", style, [language], codePoint) ?? SKTypeface.Default;
}
