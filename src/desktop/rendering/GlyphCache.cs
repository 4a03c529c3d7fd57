using SkiaSharp;

namespace Quellin.Desktop;

/// <summary>A glyph in the atlas. <paramref name="Box"/> is in ems from the glyph's origin, y up.</summary>
internal readonly record struct BakedGlyph(Region Region, Rect Box);

/// <summary>Bakes single glyphs into the atlas in white, so that a text of any colour or content needs no texture.</summary>
internal sealed class GlyphCache(Atlas atlas)
{
    private const int OutlineStepsPerEm = 64;
    private const float SmallestEm = 11, LargestEm = 256;

    // Oversampled, a glyph stays crisp between whole pixels; a large one has no need of that.
    private const float Oversampling = 1.4f;
    private const float LargestOversampled = 64;

    private readonly Dictionary<(FontFace Face, ushort Id, int Em, int Outline), BakedGlyph?> _baked = [];

    /// <summary>The size to bake at for a drawn size, both in pixels to the em. Sizes go in half octaves.</summary>
    public static int EmFor(float drawn)
    {
        var wanted = Math.Clamp(Math.Max(drawn, Math.Min(drawn * Oversampling, LargestOversampled)), SmallestEm, LargestEm);
        return (int)MathF.Round(MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(wanted)) / 2));
    }

    /// <summary>The glyph, grown by <paramref name="outline"/> ems all round; null if it has no ink.</summary>
    public BakedGlyph? Get(FontFace face, ushort id, int em, float outline)
    {
        var steps = (int)MathF.Ceiling(outline * OutlineStepsPerEm);
        if (!_baked.TryGetValue((face, id, em, steps), out var baked))
        {
            _baked[(face, id, em, steps)] = baked = Bake(face, id, em, (float)steps * em / OutlineStepsPerEm);
        }

        return baked;
    }

    /// <summary>Forgets what was in the atlas.</summary>
    public void Reset() => _baked.Clear();

    private BakedGlyph? Bake(FontFace face, ushort id, int em, float outlinePixels)
    {
        using var path = face.Outline(id, em);
        if (path is null || path.IsEmpty)
        {
            return null;
        }

        var bounds = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, outlinePixels + 1, outlinePixels + 1), outwards: true);
        var pixels = Pixels.Paint(bounds.Width, bounds.Height, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPath(path, paint);
            if (outlinePixels > 0)
            {
                (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 2 * outlinePixels);
                canvas.DrawPath(path, paint);
            }
        });
        var box = new Rect(new Vector2(bounds.Left, -bounds.Bottom) / em, new Vector2(bounds.Right, -bounds.Top) / em);
        return new(atlas.Add(pixels), box);
    }
}
