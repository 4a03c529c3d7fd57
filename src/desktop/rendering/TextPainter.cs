/*
 * Lays out a text command, picks a glyph resolution to suit its size on screen, and sends the
 * glyphs to the batch. Paint and MarginOf ask the layout cache with the same three values, so a
 * margin matches the text that is drawn. Glyph boxes and origins stay in ems until one matrix
 * takes them to pixels.
 */
namespace Quellin.Desktop;

/// <summary>Turns text commands into one quad for each glyph, over one for its outline.</summary>
internal sealed class TextPainter(LayoutCache layouts, GlyphCache glyphs, QuadBatch batch)
{
    public void Paint(in DrawCommand command, in Matrix3x2 toPixels, float pixelsPerUnit)
    {
        var style = command.Style;
        if (command.Content.Length == 0 || style.Size <= 0)
        {
            return;
        }

        var layout = layouts.Get(command.Content, style, command.Box.Size);
        var stretch = command.Transform.Stretch();
        // The axis that is stretched more decides, so an unevenly scaled text has enough detail
        // both ways.
        var em = GlyphCache.EmFor(layout.Size * Math.Max(stretch.X, stretch.Y) * pixelsPerUnit);
        // Applied left to right: ems to units, then to the box's centre, then to pixels.
        var emsToPixels = Matrix3x2.CreateScale(layout.Size) * Matrix3x2.CreateTranslation(command.Box.Centre) * toPixels;

        // All outlines go first, so that none covers a neighbouring glyph's fill.
        if (style.OutlineWidth > 0)
        {
            var color = style.OutlineColor.Faded(command.Color.A);
            foreach (var glyph in layout.Glyphs)
            {
                Add(glyph, em, style.OutlineWidth / style.Size, emsToPixels, color);
            }
        }

        foreach (var glyph in layout.Glyphs)
        {
            Add(glyph, em, 0, emsToPixels, glyph.Color?.Faded(command.Color.A) ?? command.Color);
        }
    }

    /// <summary>The way from the left edge of a centred text's box to the text, in screen units.</summary>
    public Vector2 MarginOf(in DrawCommand text)
    {
        var layout = layouts.Get(text.Content, text.Style, text.Box.Size);
        // A box 300 wide around a text 200 wide gives 50, turned and scaled by the transform but
        // not moved.
        return Vector2.TransformNormal(new((text.Box.Width - layout.Width) / 2, 0), text.Transform);
    }

    private void Add(in PlacedGlyph glyph, int em, float outline, in Matrix3x2 emsToPixels, Color color)
    {
        // A glyph for which the cache has nothing fails the pattern and is skipped.
        if (glyphs.Get(glyph.Face, glyph.Id, em, outline) is var (region, box))
        {
            batch.Add(region, new(box.Min + glyph.Origin, box.Max + glyph.Origin), emsToPixels, QuadBatch.Tint(color));
        }
    }
}
