namespace Quellin.Platform;

/// <summary>
/// A box around its node that takes presses; the frontmost one wins, so one without handlers shields what lies behind.
/// While it is not enabled, presses pass through. A node has at most one.
/// </summary>
public class TouchArea(float width, float height) : Component
{
    public Vector2 Size { get; set; } = new(width, height);

    /// <summary>The box's centre in the node's own space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>A press that began and ended here.</summary>
    public Action? OnClick { get; set; }

    /// <summary>True when a press begins here; false when it ends, wherever that is.</summary>
    public Action<bool>? OnPress { get; set; }

    public bool IsPressed { get; internal set; }
    public bool IsHovered { get; internal set; }

    protected internal override StepPhase Phase => StepPhase.None;

    public bool Contains(Vector2 screenPoint)
    {
        var scale = Node.LossyScale;
        return scale.X != 0 && scale.Y != 0 && Rect.Around(Offset, Size).Contains(Node.ScreenToLocal(screenPoint));
    }
}
