namespace Quellin.Desktop;

/// <summary>A glyph whose origin is given in ems from the centre of its text's box, y up.</summary>
internal readonly record struct PlacedGlyph(FontFace Face, ushort Id, Vector2 Origin, Color? Color);

/// <summary>A text set in its box. <paramref name="Size"/> is the em in the box's units, after any shrinking.</summary>
internal sealed record TextLayout(float Size, IReadOnlyList<TextLine> Lines, PlacedGlyph[] Glyphs)
{
    private const float LineSpacing = 1.3f;

    /// <summary>
    /// Arabic rises and falls further than Latin: at the Latin spacing, the dots above one line stand so close under the
    /// letters of the line before it that they seem to be theirs, and a final ى over a ق reads as ي.
    /// </summary>
    private const float ArabicLineSpacing = 1.5f;

    /// <summary>Lines are centred on their capitals and digits, whatever font they fall back to.</summary>
    private const float CapHeight = 0.714f;

    private const float ShrinkStep = 0.96f;

    /// <summary>A text shrinks to this fraction of its size to keep a word whole; past it, the word is cut.</summary>
    private const float SmallestForWholeWords = 0.6f;

    private static readonly Vector2 SmallestBox = new(0.01f);

    /// <summary>Of the longest line, in the box's units.</summary>
    public float Width { get; } = Size * Lines.Max(line => line.Width);

    public static TextLayout Set(FontLibrary fonts, string marked, TextStyle style, Vector2 box)
    {
        var (text, colors) = Markup.Parse(marked.ReplaceLineEndings("\n").Replace('\t', ' '));
        var paragraphs = new List<Paragraph>();
        foreach (var range in text.AsSpan().Split('\n'))
        {
            paragraphs.Add(new(fonts, text[range], colors[range], style.Bold));
        }

        box = Vector2.Max(box, SmallestBox);
        float spacing = WritesArabic(text) ? ArabicLineSpacing : LineSpacing;
        var (size, lines) = Fit(paragraphs, style, box, spacing);
        if (style.Align == TextAlign.Centre)
        {
            lines = [.. lines.GroupBy(line => line.Paragraph).SelectMany(paragraph => Balanced([.. paragraph]))];
        }

        return new(size, lines, [.. Place(lines, style, box / size, spacing)]);
    }

    private static (float Size, List<TextLine> Lines) Fit(List<Paragraph> paragraphs, TextStyle style, Vector2 box, float spacing)
    {
        for (var size = style.Size; ; size *= ShrinkStep)
        {
            var width = style.Wrap ? box.X / size : float.PositiveInfinity;
            var cutWords = size < style.Size * SmallestForWholeWords;
            var lines = paragraphs.SelectMany(paragraph => paragraph.Wrap(width, cutWords)).ToList();
            var largest = Math.Min(box.X / lines.Max(line => line.Width), box.Y / HeightOf(lines, spacing));

            // Close to fitting, or with no other way to break the lines, the exact size is the better one.
            if (!style.Wrap || largest >= size * ShrinkStep || size < 1)
            {
                return (Math.Min(size, largest), lines);
            }
        }
    }

    /// <summary>Evens out the lines of one paragraph, so that a centred text does not end in a stray word.</summary>
    private static List<TextLine> Balanced(List<TextLine> lines)
    {
        while (lines.Count > 1)
        {
            var width = lines.Max(line => line.Width) * ShrinkStep;
            var narrower = lines[0].Paragraph.Wrap(width, cutWords: false).ToList();
            if (narrower.Count != lines.Count || narrower.Any(line => line.Width >= width))
            {
                break;
            }

            lines = narrower;
        }

        return lines;
    }

    /// <summary>Arabic letters, in the forms that they are written in or shaped into.</summary>
    private static bool WritesArabic(ReadOnlySpan<char> text) => text.ContainsAnyInRange('\u0600', '\u08FF')
        || text.ContainsAnyInRange('\uFB50', '\uFDFF') || text.ContainsAnyInRange('\uFE70', '\uFEFC');

    private static float HeightOf(List<TextLine> lines, float spacing) => 1 + (lines.Count - 1) * spacing;

    private static IEnumerable<PlacedGlyph> Place(List<TextLine> lines, TextStyle style, Vector2 box, float spacing)
    {
        var top = (style.AtTop ? box.Y : HeightOf(lines, spacing)) / 2;
        var baseline = top - (1 + CapHeight) / 2;
        foreach (var line in lines)
        {
            var x = style.Align switch
            {
                TextAlign.Centre => -line.Width / 2,

                // The lines of a right-to-left passage must share their beginning, not their end.
                TextAlign.Left when !(line.Paragraph.RightToLeft && lines.Count > 1) => -box.X / 2,
                _ => box.X / 2 - line.Width,
            };
            foreach (var glyph in line.Paragraph.GlyphsOf(line))
            {
                var origin = new Vector2(x, baseline) + glyph.Offset;
                yield return new(glyph.Face, glyph.Id, origin, line.Paragraph.Colors[glyph.Character]);
                x += glyph.Advance;
            }

            baseline -= spacing;
        }
    }
}
