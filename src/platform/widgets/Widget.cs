namespace Quellin.Platform;

/// <summary>A component that draws in a box, behind its node's children.</summary>
public abstract class Widget : Component
{
    public float Width { get; set; }
    public float Height { get; set; }

    public Vector2 Size
    {
        get => new(Width, Height);
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>The point of the box that lies on the node: (0, 0) is its lower left corner, (1, 1) the upper right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The widget's own colour; unlike <see cref="Alpha"/>, the children do not inherit it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The node's opacity.</summary>
    public float Alpha
    {
        get => Node.Alpha;
        set => Node.Alpha = value;
    }

    public Rect Box => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    protected internal override StepPhase Phase => StepPhase.None;

    protected internal abstract void Draw(in Canvas canvas);
}
