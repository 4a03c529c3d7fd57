using System.Text;
using SkiaSharp;

namespace Quellin.Desktop;

/// <summary>Finds, for each character, a font of the system that has it; a clean sans comes first.</summary>
/// <param name="language">The language of the texts as a BCP 47 tag; see <see cref="ChangeLanguage"/>.</param>
/// <param name="warn">Is told, once, of the first letter or digit that no font has.</param>
internal sealed class FontLibrary(string language = "en", Action<string>? warn = null, IFontSource? source = null)
{
    private static readonly string[] Preferred =
    [
        "Noto Sans", "Segoe UI", "Helvetica Neue", "Roboto", "Open Sans", "Noto Sans Arabic UI", "Noto Sans Arabic",
        "DejaVu Sans", "Liberation Sans", "Arial",
    ];

    private readonly Lock _gate = new();
    private readonly Dictionary<(int CodePoint, bool Bold), FontFace> _byCharacter = [];
    private readonly Dictionary<(string Family, bool Bold), FontFace?> _byFamily = [];
    private readonly IFontSource _source = source ?? new SystemFonts();
    private bool _hasWarned;
    private string _asked = AskedLanguage(language);

    /// <summary>
    /// Sets the language of the texts, such as "ko" or "zh-Hans", which decides between the regional forms of Han
    /// characters. Set it before the first text of the language is laid out: what was laid out before keeps its fonts.
    /// </summary>
    public void ChangeLanguage(string language)
    {
        lock (_gate)
        {
            if (AskedLanguage(language) is var asked && asked != _asked)
            {
                _asked = asked;
                _byCharacter.Clear();
            }
        }
    }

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
                var typeface = _source.Family(family, style);
                _byFamily[(family, bold)] = face = typeface?.FamilyName == family ? new(typeface, bold) : null;
            }

            if (face?.Has(codePoint) == true)
            {
                return face;
            }
        }

        var fallback = _source.ForCharacter(codePoint, style, _asked);
        var key = (fallback.FamilyName, bold);
        var last = _byFamily.GetValueOrDefault(key) ?? (_byFamily[key] = new(fallback, bold));
        if (!last.Has(codePoint))
        {
            WarnOfMissing(codePoint);
        }

        return last;
    }

    /// <summary>
    /// The language as the font manager tells faces apart by it. Fontconfig takes "ko-KR" for Korean of another territory
    /// than its Korean face names, and then ranks that face no higher than a Japanese one that covers Korean too; so it is
    /// asked for the language alone, and for Chinese by the region whose forms it has: "zh-cn" for the simplified ones.
    /// </summary>
    private static string AskedLanguage(string tag)
    {
        string[] parts = [.. tag.Split('-', '_').Select(part => part.ToUpperInvariant())];
        return parts[0] switch
        {
            "ZH" when parts.Contains("HANS") => "zh-cn",
            "ZH" when parts.Contains("HK") || parts.Contains("MO") => "zh-hk",
            "ZH" when parts.Contains("HANT") || parts.Contains("TW") => "zh-tw",
            "ZH" => "zh-cn",
            var other => other.ToLowerInvariant(),
        };
    }

    /// <summary>
    /// Without fonts every word would vanish without a trace, so the first lack is reported. Spaces, symbols and emoji are
    /// left out: a font for them is no need of the game's texts.
    /// </summary>
    private void WarnOfMissing(int codePoint)
    {
        if (_hasWarned || !Rune.TryCreate(codePoint, out var rune) || !Rune.IsLetterOrDigit(rune))
        {
            return;
        }

        _hasWarned = true;
        warn?.Invoke(
            $"No font of this system can draw \"{rune}\" (U+{codePoint:X4}), so the game's texts are shown without it. "
            + $"Install a font that has it: on Debian, the package {PackageFor(codePoint)}.");
    }

    /// <summary>Debian's Noto fonts come in two packages: the Chinese, Japanese and Korean scripts, and most others.</summary>
    private static string PackageFor(int codePoint) =>
        codePoint is (>= 0x1100 and <= 0x11FF) or (>= 0x2E80 and <= 0x9FFF) or (>= 0xAC00 and <= 0xD7AF)
            or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF)
            ? "fonts-noto-cjk"
            : "fonts-noto-core";
}
