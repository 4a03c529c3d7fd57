namespace Quellin.Platform;

/// <summary>Where a widget draws: the list, and the place and opacity that its node has on the screen.</summary>
public readonly record struct Canvas(DrawList List, Matrix3x2 Transform, float Alpha)
{
    /// <summary>A command for a box in the node's own space, to be completed and added to <see cref="List"/>.</summary>
    public DrawCommand Command(DrawKind kind, Rect box, Color color) => new(kind, Transform, box, color.Faded(Alpha));
}
