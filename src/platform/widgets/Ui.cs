namespace Quellin.Platform;

/// <summary>Nodes with one widget, for scenes and templates.</summary>
public static class Ui
{
    public static Node Sprite(string name, string sprite, float width, float height) =>
        new Node(name).With(new Sprite { SpriteName = sprite, Width = width, Height = height });

    public static Node Sprite(string name, string sprite, float side) => Sprite(name, sprite, side, side);

    public static Node Sliced(string name, string sprite, float width, float height, float corner = 0) =>
        Sprite(name, sprite, width, height).Set<Sprite>(s => (s.Mode, s.Corner) = (SpriteMode.Sliced, corner));

    /// <summary>A label with a plain text; see <see cref="Keyed"/>.</summary>
    public static Node Label(string name, string text, float width, float height, TextStyle style) =>
        new Node(name).With(new Label { Text = text, Width = width, Height = height, Style = style });

    public static Node Digits(string name, string text, float width, float height, TextAlign align = TextAlign.Centre) =>
        new Node(name).With(new DigitLabel { Text = text, Width = width, Height = height, Align = align });

    /// <summary>Makes the label show the localized text of a key.</summary>
    public static Node Keyed(this Node node, string? key) => node.Set<Label>(label => label.Key = key);

    public static Node Tinted(this Node node, Color color) => node.Set<Widget>(widget => widget.Color = color);

    public static Node Pivoted(this Node node, float x, float y) => node.Set<Widget>(widget => widget.Pivot = new Vector2(x, y));

    /// <summary>Makes the sprite add its light to what lies below.</summary>
    public static Node Glowing(this Node node) => node.Set<Sprite>(sprite => sprite.Additive = true);
}
