/*
 * Routes one frame's pointer state to touch areas: Route starts a press, or drags and releases it,
 * then updates the hover. The pressed area and its scroll view are remembered from press to
 * release. Once the pointer wanders too far, the scroll view takes the press over and no click
 * follows.
 */
namespace Quellin.Platform;

/// <summary>Turns the pointer's moves, presses and releases into hovers, clicks and drags of touch areas.</summary>
internal sealed class TouchRouter(World world)
{
    /// <summary>How far a press inside a scroll view may wander and still be a click.</summary>
    private const float DragThreshold = 12;

    private TouchArea? _hovered;
    private ScrollView? _scroll;
    private Vector2 _pressedAt;

    public TouchArea? Pressed { get; private set; }

    public static TouchArea? AreaAt(Node node, Vector2 point)
    {
        // Outside a node's clip box, nothing below it can be hit either.
        if (!node.Active || node.ClipBox?.Contains(node.ScreenToLocal(point)) == false)
        {
            return null;
        }

        var children = node.BackToFront;
        // Runs against the drawing order, so the topmost child wins.
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (AreaAt(children[i], point) is { } found)
            {
                return found;
            }
        }

        return node.TryGet<TouchArea>() is { Enabled: true } area && area.Contains(point) ? area : null;
    }

    public void Route(Input input, Vector2 moved)
    {
        if (input.PointerWentDown)
        {
            Press(input);
        }
        else if (input.IsPointerHeld || input.PointerWentUp)
        {
            Drag(input.Pointer, moved);
        }

        if (input.PointerWentUp)
        {
            Release(input);
        }

        // Hover stays frozen while the pointer is held and is looked up again on release, even
        // without movement.
        if (!input.IsPointerHeld && (moved != Vector2.Zero || input.PointerWentUp))
        {
            _hovered?.IsHovered = false;
            _hovered = input.AreaAt(input.Pointer);
            _hovered?.IsHovered = true;
        }
    }

    private void Press(Input input)
    {
        _pressedAt = input.Pointer;
        Pressed = input.AreaAt(input.Pointer);
        _scroll = Pressed?.Node.FindInParents<ScrollView>();
        _scroll?.StopMoving();
        SetPressed(true);
    }

    private void Drag(Vector2 pointer, Vector2 moved)
    {
        if (_scroll is { IsRunning: true } && (_scroll.IsDragging || Vector2.Distance(pointer, _pressedAt) > DragThreshold))
        {
            SetPressed(false);
            Pressed = null;
            // The first step covers the whole way from the press point, say 13 units, so the
            // content catches up with the pointer; later steps add only this frame's move.
            _scroll.Drag(_scroll.IsDragging ? moved.Y : pointer.Y - _pressedAt.Y);
        }
    }

    private void Release(Input input)
    {
        SetPressed(false);
        // A drag has cleared Pressed by now; otherwise the release must still hit the same area.
        if (Pressed is { } area && input.AreaAt(input.Pointer) == area)
        {
            world.Guard(area, static a => a.OnClick?.Invoke());
        }

        _scroll?.EndDrag();
        (Pressed, _scroll) = (null, null);
    }

    private void SetPressed(bool pressed)
    {
        if (Pressed is { IsDestroyed: false } area)
        {
            area.IsPressed = pressed;
            world.Guard(area, static a => a.OnPress?.Invoke(a.IsPressed));
        }
    }
}
