using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quellin.Desktop;

/// <summary>A glyph as the shaper set it, in ems. <paramref name="Character"/> is the index of the first it stands for.</summary>
internal readonly record struct ShapedGlyph(FontFace Face, ushort Id, int Character, float Advance, Vector2 Offset);

/// <summary>One of the system's fonts: it shapes runs of text and gives the outlines of their glyphs.</summary>
internal sealed class FontFace
{
    private const int UnitsPerEm = 4096;

    private readonly SKFont _outlines;
    private readonly Font _shaper;

    public FontFace(SKTypeface typeface, bool bold)
    {
        _outlines = new(typeface) { Hinting = SKFontHinting.None, Embolden = bold && !typeface.IsBold };

        // Without any font installed the default typeface has no file, and texts are blank.
        using var blob = typeface.OpenStream(out var index)?.ToHarfBuzzBlob();
        using var face = new Face(blob ?? Blob.Empty, index);
        _shaper = new(face);
        _shaper.SetScale(UnitsPerEm, UnitsPerEm);
        _shaper.SetFunctionsOpenType();
    }

    public bool Has(int codePoint) => _outlines.ContainsGlyph(codePoint);

    /// <summary>The glyphs of a run of the text, from left to right.</summary>
    public ShapedGlyph[] Shape(string text, int start, int length, bool rightToLeft)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text, start, length);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        _shaper.Shape(buffer);
        return
        [
            .. buffer.GlyphInfos.Zip(buffer.GlyphPositions, (glyph, place) => new ShapedGlyph(
                this,
                (ushort)glyph.Codepoint,
                (int)glyph.Cluster,
                (float)place.XAdvance / UnitsPerEm,
                new Vector2(place.XOffset, place.YOffset) / UnitsPerEm)),
        ];
    }

    /// <summary>The glyph's outline at <paramref name="em"/> pixels to the em, y down.</summary>
    public SKPath? Outline(ushort glyph, float em)
    {
        _outlines.Size = em;
        return _outlines.GetGlyphPath(glyph);
    }
}
