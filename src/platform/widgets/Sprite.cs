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

    /// <summary>The share of the box that the sprite takes: a gauge.</summary>
    public float FillAmount { get; set; } = 1;

    /// <summary>A gauge that fills from the right edge of its box, as a language written from right to left reads it.</summary>
    public bool FillsFromRight { get; set; }

    /// <summary>The picture is drawn mirrored from left to right about the middle of its box: an arrow that turns.</summary>
    public bool Mirrored { get; set; }

    /// <summary>The part of the box that the sprite covers, after <see cref="FillAmount"/>.</summary>
    public Rect FilledBox
    {
        get
        {
            float width = Width * Math.Clamp(FillAmount, 0, 1);
            return FillsFromRight
                ? new Rect(new Vector2(Box.Max.X - width, Box.Min.Y), Box.Max)
                : new Rect(Box.Min, new Vector2(Box.Min.X + width, Box.Max.Y));
        }
    }

    protected internal override void Draw(in Canvas canvas)
    {
        var filled = FilledBox;
        var size = filled.Max - filled.Min;
        if (size.X <= 0 || size.Y <= 0 || SpriteName.Length == 0)
        {
            return;
        }

        var kind = Mode == SpriteMode.Sliced ? DrawKind.SlicedSprite : DrawKind.Sprite;
        var command = canvas.Command(kind, filled, Color) with
        {
            Content = SpriteName,
            Additive = Additive,
            HugsText = HugsText,
            Corner = Corner,
        };
        if (Mirrored)
        {
            command = command with { Transform = Matrix3x2.CreateScale(-1, 1, Box.Centre) * command.Transform };
        }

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
