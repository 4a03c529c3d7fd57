using System.Runtime.InteropServices;
using System.Text;

namespace Quellin.Desktop;

/// <summary>The characters of a paragraph from <paramref name="Start"/> up to <paramref name="End"/>, and their width.</summary>
internal readonly record struct TextLine(Paragraph Paragraph, int Start, int End, float Width);

/// <summary>A text without line ends, shaped once and then cut into lines of any width. Lengths are in ems.</summary>
internal sealed class Paragraph
{
    private readonly string _text;
    private readonly List<Run> _runs = [];

    /// <summary>The width of all the characters before each index.</summary>
    private readonly float[] _widthBefore;

    /// <summary>Where a line may start, found once the paragraph first needs more than one line.</summary>
    private bool[]? _breaks;

    public Paragraph(FontLibrary fonts, string text, Color?[] colors, bool bold)
    {
        (_text, Colors, RightToLeft) = (text, colors, Bidi.IsRightToLeft(text));
        var levels = Bidi.Levels(text);
        var faces = ChooseFaces(fonts, text, bold);
        for (int start = 0, end = 1; start < text.Length; end++)
        {
            if (end == text.Length || levels[end] != levels[start] || faces[end] != faces[start])
            {
                _runs.Add(new(levels[start], faces[start].Shape(text, start, end - start, rightToLeft: levels[start] % 2 == 1)));
                start = end;
            }
        }

        _widthBefore = new float[text.Length + 1];
        foreach (var glyph in _runs.SelectMany(run => run.Glyphs))
        {
            _widthBefore[glyph.Character + 1] += glyph.Advance;
        }

        for (var i = 1; i <= text.Length; i++)
        {
            _widthBefore[i] += _widthBefore[i - 1];
        }
    }

    public bool RightToLeft { get; }

    /// <summary>The markup's colour for each character.</summary>
    public Color?[] Colors { get; }

    /// <summary>Fills lines up to the width. A longer word is cut if <paramref name="cutWords"/>, and else sticks out.</summary>
    public IEnumerable<TextLine> Wrap(float width, bool cutWords)
    {
        List<int> starts = [0];
        for (var end = EndOfLine(0, width, cutWords); end < _text.Length; end = EndOfLine(end, width, cutWords))
        {
            starts.Add(end);
        }

        if (starts.Count > 1)
        {
            starts[^1] = StartOfLastLine(starts[^2], starts[^1], width);
        }

        for (var line = 0; line < starts.Count; line++)
        {
            var (start, end) = (starts[line], line + 1 < starts.Count ? starts[line + 1] : _text.Length);
            var lastInk = end == _text.Length ? end : start + _text.AsSpan(start..end).TrimEnd(' ').Length;
            yield return new(this, start, lastInk, _widthBefore[lastInk] - _widthBefore[start]);
        }
    }

    /// <summary>The glyphs of a line from left to right.</summary>
    public IEnumerable<ShapedGlyph> GlyphsOf(TextLine line)
    {
        var runs = _runs.Where(run => run.Glyphs.Any(IsInLine)).ToList();
        Bidi.Reorder(CollectionsMarshal.AsSpan(runs), run => run.Level);
        return runs.SelectMany(run => run.Glyphs).Where(IsInLine);

        bool IsInLine(ShapedGlyph glyph) => glyph.Character >= line.Start && glyph.Character < line.End;
    }

    private bool[] Breaks => _breaks ??= LineBreaks.Find(_text);

    private int EndOfLine(int start, float width, bool cutWords)
    {
        // A text that fits, like a changing score, is never searched for its breaks.
        if (_widthBefore[_text.Length] - _widthBefore[start] <= width)
        {
            return _text.Length;
        }

        var (lastBreak, lastWordBreak) = (start, start);
        for (var i = start + 1; i < _text.Length; i++)
        {
            if (Breaks[i])
            {
                (lastBreak, lastWordBreak) = (i, LineBreaks.AfterHyphen(_text, i) ? lastWordBreak : i);
            }

            var overflows = _text[i] != ' ' && _widthBefore[i + 1] - _widthBefore[start] > width;
            if (overflows && lastBreak > start)
            {
                // A hyphenated word moves whole to the next line if it fits there, and is only split when it is longer.
                return lastWordBreak > start && WidthOfWord(lastWordBreak) <= width ? lastWordBreak : lastBreak;
            }

            // A character without a width of its own belongs to the one before it.
            if (overflows && cutWords && _widthBefore[i + 1] > _widthBefore[i])
            {
                return i;
            }
        }

        return _text.Length;
    }

    /// <summary>The width of the word from <paramref name="start"/> to the next break that is not at a hyphen.</summary>
    private float WidthOfWord(int start)
    {
        var end = start + 1;
        while (end < _text.Length && !(Breaks[end] && !LineBreaks.AfterHyphen(_text, end)))
        {
            end++;
        }

        var lastInk = start + _text.AsSpan(start..end).TrimEnd(' ').Length;
        return _widthBefore[lastInk] - _widthBefore[start];
    }

    /// <summary>
    /// Moves the last line's start back when it would leave one character alone after a break within words, or a number with
    /// its percent sign after any break, provided that neither line is left alone and the last one still fits.
    /// </summary>
    private int StartOfLastLine(int previous, int start, float width)
    {
        if (!LineBreaks.IsLone(_text.AsSpan(start), afterSpace: _text[start - 1] == ' '))
        {
            return start;
        }

        for (var i = start - 1; i > previous && _widthBefore[_text.Length] - _widthBefore[i] <= width; i--)
        {
            if (Breaks[i] && !LineBreaks.IsLone(_text.AsSpan(previous..i), afterSpace: false))
            {
                return i;
            }
        }

        return start;
    }

    private static FontFace[] ChooseFaces(FontLibrary fonts, string text, bool bold)
    {
        var faces = new FontFace[text.Length];
        var index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            // Spaces, marks and punctuation stay in their word's font, so that they do not cut its run in two.
            var stays = index > 0 && !Rune.IsLetterOrDigit(rune) && faces[index - 1].Has(rune.Value);
            faces.AsSpan(index, rune.Utf16SequenceLength).Fill(stays ? faces[index - 1] : fonts.For(rune.Value, bold));
            index += rune.Utf16SequenceLength;
        }

        return faces;
    }

    /// <summary>A stretch in one font and one direction.</summary>
    private sealed record Run(int Level, ShapedGlyph[] Glyphs);
}
