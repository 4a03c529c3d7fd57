using SkiaSharp;

namespace Quellin.Desktop;

/// <summary>Finds, for each character, a font of the system that has it; a clean sans comes first.</summary>
/// <param name="language">The player's language, which decides between the regional forms of Han characters.</param>
internal sealed class FontLibrary(string language = "en")
{
    private static readonly string[] Preferred =
    [
        "Noto Sans", "Segoe UI", "Helvetica Neue", "Roboto", "Open Sans", "Noto Sans Arabic UI", "Noto Sans Arabic",
        "DejaVu Sans", "Liberation Sans", "Arial",
    ];

    private readonly Lock _gate = new();
    private readonly Dictionary<(int CodePoint, bool Bold), FontFace> _byCharacter = [];
    private readonly Dictionary<(string Family, bool Bold), FontFace?> _byFamily = [];

    /// <summary>Opens the main fonts in the background; the system takes a while to list what it has.</summary>
    public void Warm() => Task.Run(() => TextLayout.Set(this, "0", new(1) { Bold = true }, Vector2.One));

    public FontFace For(int codePoint, bool bold)
    {
        lock (_gate)
        {
            if (!_byCharacter.TryGetValue((codePoint, bold), out var face))
            {
                _byCharacter[(codePoint, bold)] = face = Search(codePoint, bold);
            }

            return face;
        }
    }

    private FontFace Search(int codePoint, bool bold)
    {
        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        foreach (var family in Preferred)
        {
            if (!_byFamily.TryGetValue((family, bold), out var face))
            {
                // The system may offer a substitute for a family that it lacks.
                var typeface = SKFontManager.Default.MatchFamily(family, style);
                _byFamily[(family, bold)] = face = typeface?.FamilyName == family ? new(typeface, bold) : null;
            }

            if (face?.Has(codePoint) == true)
            {
                return face;
            }
        }

        var fallback = SKFontManager.Default.MatchCharacter("sans-serif", style, [language], codePoint) ?? SKTypeface.Default;
        var key = (fallback.FamilyName, bold);
        return _byFamily.GetValueOrDefault(key) ?? (_byFamily[key] = new(fallback, bold));
    }
}
