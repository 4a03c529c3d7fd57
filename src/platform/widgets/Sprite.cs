namespace Quellin.Platform;

/// <summary>How a sprite fills its box.</summary>
public enum SpriteMode
{
    Simple,
    Sliced,

    /// <summary>Square copies as wide as the box, from its bottom upward: a dotted line.</summary>
    Dotted,
}

/// <summary>A picture from the sprite library, multiplied by the widget's colour.</summary>
public sealed class Sprite : Widget
{
    public string SpriteName { get; set; } = "";
    public SpriteMode Mode { get; set; }

    /// <inheritdoc cref="DrawCommand.Additive"/>
    public bool Additive { get; set; }

    /// <inheritdoc cref="DrawCommand.HugsText"/>
    public bool HugsText { get; set; }

    /// <inheritdoc cref="DrawCommand.Corner"/>
    public float Corner { get; set; }

    /// <summary>The share of the box, from its left edge, that the sprite takes: a gauge.</summary>
    public float FillAmount { get; set; } = 1;

    protected internal override void Draw(in Canvas canvas)
    {
        var size = new Vector2(Width * Math.Min(FillAmount, 1), Height);
        if (size.X <= 0 || size.Y <= 0 || SpriteName.Length == 0)
        {
            return;
        }

        var kind = Mode == SpriteMode.Sliced ? DrawKind.SlicedSprite : DrawKind.Sprite;
        var command = canvas.Command(kind, new Rect(Box.Min, Box.Min + size), Color) with
        {
            Content = SpriteName,
            Additive = Additive,
            HugsText = HugsText,
            Corner = Corner,
        };
        if (Mode != SpriteMode.Dotted)
        {
            canvas.List.Add(command);
            return;
        }

        for (float y = 0; y + Width / 2 <= Height; y += Width)
        {
            var corner = Box.Min + new Vector2(0, y);
            canvas.List.Add(command with { Box = new Rect(corner, corner + new Vector2(Width)) });
        }
    }
}
