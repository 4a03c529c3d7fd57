using System.Globalization;

namespace Quellin.Platform;

/// <summary>
/// A number in drawn digits, as high as the box and shrunk to its width. It needs no font, and a change costs nothing.
/// Besides the digits it knows X + - / : , . and the blank.
/// </summary>
public sealed class DigitLabel : Widget
{
    private const string Glyphs = "0123456789X+-/:,.";
    private const string NarrowGlyphs = ":,. ";
    private const string Stem = "quellin_stage_num_";

    // In heights of the box: a sprite's width, and the room that a wide and a narrow glyph take in the line.
    private const float GlyphWidth = 0.8f;
    private const float WideAdvance = 0.62f;
    private const float NarrowAdvance = 0.28f;

    private static readonly string[] Faces =
        [.. "0 1 2 3 4 5 6 7 8 9 times plus minus slash colon comma dot".Split(' ').Select(name => Stem + name)];

    private static readonly string[] Outlines = [.. Faces.Select(face => face + "_outline")];

    private string? _text = "";
    private int _value;

    /// <summary>The number shown; 0 after a <see cref="Text"/> was set.</summary>
    public int Value
    {
        get => _value;
        set => (_value, _text) = (value, null);
    }

    public string Text
    {
        get => _text ?? Prefix + _value.ToString(CultureInfo.InvariantCulture);
        set => (_value, _text) = (0, value);
    }

    /// <summary>Stands before a <see cref="Value"/>, such as the "X" of a ball count.</summary>
    public string Prefix { get; set; } = "";

    public TextAlign Align { get; set; }
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>The sprite of one digit, 0 to 9. It is 0.8 times as wide as it is high.</summary>
    public static string SpriteOf(int digit) => Faces[digit];

    protected internal override void Draw(in Canvas canvas)
    {
        Span<char> buffer = stackalloc char[32];
        scoped ReadOnlySpan<char> text = _text;
        if (_text is null)
        {
            Prefix.CopyTo(buffer);
            _value.TryFormat(buffer[Prefix.Length..], out int written, provider: CultureInfo.InvariantCulture);
            text = buffer[..(Prefix.Length + written)];
        }

        if (OutlineColor.A > 0)
        {
            DrawLine(canvas, text, Outlines, OutlineColor);
        }

        DrawLine(canvas, text, Faces, Color);
    }

    private static float Advance(char glyph) =>
        NarrowGlyphs.Contains(glyph) || char.IsWhiteSpace(glyph) ? NarrowAdvance : WideAdvance;

    private void DrawLine(in Canvas canvas, scoped ReadOnlySpan<char> text, string[] sprites, Color color)
    {
        float length = 0;
        foreach (char glyph in text)
        {
            length += Advance(glyph);
        }

        float height = Math.Min(Height, Width / length);
        float slack = Width - length * height;
        float x = Box.Min.X + Align switch { TextAlign.Left => 0, TextAlign.Right => slack, _ => slack / 2 };
        foreach (char glyph in text)
        {
            float advance = Advance(glyph) * height;
            if (Glyphs.IndexOf(glyph) is >= 0 and var index)
            {
                var box = Rect.Around(new Vector2(x + advance / 2, Box.Centre.Y), new Vector2(GlyphWidth * height, height));
                canvas.List.Add(canvas.Command(DrawKind.Sprite, box, color) with { Content = sprites[index] });
            }

            x += advance;
        }
    }
}
