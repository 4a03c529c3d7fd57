using System.Runtime.InteropServices;

namespace Quellin.Platform;

/// <summary>What a <see cref="DrawCommand"/> does.</summary>
public enum DrawKind
{
    /// <summary>The named sprite, stretched over the box.</summary>
    Sprite,

    /// <summary>The named sprite cut in nine at its <c>data-slice</c> inset, so that its corners keep their shape.</summary>
    SlicedSprite,

    /// <summary>Text that is shaped, wrapped if its style asks for it, and shrunk until it fits the box.</summary>
    Text,

    /// <summary>Confines what follows to the box (which is upright on the screen), inside any outer clip.</summary>
    PushClip,
    PopClip,

    /// <summary>Blurs what has been drawn so far inside the box and tints it; the colour's alpha fades the effect.</summary>
    Blur,
}

/// <summary>Where a line lies between the sides of its box.</summary>
public enum TextAlign
{
    Centre,
    Left,
    Right,
}

/// <summary>How a text is set. It is always centred vertically in its box unless <see cref="AtTop"/> is set.</summary>
public readonly record struct TextStyle(float Size)
{
    public bool Bold { get; init; }
    public TextAlign Align { get; init; }
    public bool Wrap { get; init; }
    public bool AtTop { get; init; }
    public float OutlineWidth { get; init; }
    public Color OutlineColor { get; init; }
}

/// <summary>One thing to draw. <paramref name="Transform"/> takes <paramref name="Box"/> to screen units.</summary>
public readonly record struct DrawCommand(DrawKind Kind, Matrix3x2 Transform, Rect Box, Color Color)
{
    /// <summary>The sprite's name, or the text. In a text, "[rrggbb]" starts a colour and "[-]" ends it.</summary>
    public string Content { get; init; } = "";

    /// <summary>A sprite that adds its light to what lies below instead of covering it.</summary>
    public bool Additive { get; init; }

    /// <summary>
    /// A sprite that stands beside the centred text drawn just before it, and moves toward it by the room which that text leaves
    /// on its side. Only the renderer knows how wide a text is.
    /// </summary>
    public bool HugsText { get; init; }

    /// <summary>
    /// The size of a sliced sprite's corners in the box's units; 0 keeps the source's size.
    /// Corners that do not fit the box shrink evenly.
    /// </summary>
    public float Corner { get; init; }

    /// <summary>The blur's strength; 1 is a radius of about 8 screen units.</summary>
    public float Distortion { get; init; }

    public TextStyle Style { get; init; }
}

/// <summary>A frame's picture, back to front, in screen units: y up, the origin at the centre.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = [];

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    public void Add(in DrawCommand command) => _commands.Add(command);

    public void Clear() => _commands.Clear();
}
