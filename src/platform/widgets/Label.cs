namespace Quellin.Platform;

/// <summary>Text that shrinks to fit its box: a plain <see cref="Text"/>, or that of a localization <see cref="Key"/>.</summary>
public sealed class Label : Widget
{
    private string _text = "";

    /// <summary>What the label shows. Setting it drops the key.</summary>
    public string Text
    {
        get => Key is null ? _text : World.Localization.Get(Key);
        set => (_text, Key) = (value, null);
    }

    /// <summary>While it is set, the label follows the current language.</summary>
    public string? Key { get; set; }

    public TextStyle Style { get; set; } = new(28);

    public float FontSize
    {
        get => Style.Size;
        set => Style = Style with { Size = value };
    }

    protected internal override void Draw(in Canvas canvas)
    {
        if (Text is { Length: > 0 } text)
        {
            canvas.List.Add(canvas.Command(DrawKind.Text, Box, Color) with { Content = text, Style = Style });
        }
    }
}
