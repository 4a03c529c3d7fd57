namespace Quellin.Platform;

/// <summary>Blurs and tints whatever has been drawn behind its box.</summary>
public sealed class Blur : Widget
{
    /// <inheritdoc cref="DrawCommand.Distortion"/>
    public float Distortion { get; set; } = 1.25f;

    protected internal override void Draw(in Canvas canvas) =>
        canvas.List.Add(canvas.Command(DrawKind.Blur, Box, Color) with { Distortion = Distortion });
}
