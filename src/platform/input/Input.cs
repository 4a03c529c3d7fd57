namespace Quellin.Platform;

/// <summary>The pointer and the keys as they stand in this frame.</summary>
public sealed class Input
{
    private readonly World _world;
    private readonly TouchRouter _router;
    private Key? _key;

    internal Input(World world)
    {
        _world = world;
        _router = new TouchRouter(world);
    }

    public InputQueue Queue { get; } = new();

    /// <summary>In screen units.</summary>
    public Vector2 Pointer { get; private set; } = new(-10000);

    public Vector2 PointerInWorld => Pointer / World.ScreenUnitsPerWorldUnit;
    public bool IsPointerHeld { get; private set; }
    public bool PointerWentDown { get; private set; }
    public bool PointerWentUp { get; private set; }

    /// <summary>The characters typed since the last frame.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>How far the wheel has turned since the last frame; positive is away from the user.</summary>
    public float WheelNotches { get; private set; }

    /// <summary>The area that took the present press, if any did.</summary>
    public TouchArea? PressedArea => _router.Pressed;

    /// <summary>The back key went down in this frame, and nobody has taken it yet.</summary>
    public bool BackPressed => WentDown(Key.Back);

    public bool WentDown(Key key) => _key == key;

    /// <summary>Like <see cref="BackPressed"/>, but no later handler sees the press: one press closes one thing.</summary>
    public bool TakeBack()
    {
        bool pressed = BackPressed;
        _key = pressed ? null : _key;
        return pressed;
    }

    /// <summary>The frontmost area that a press at this point would reach.</summary>
    public TouchArea? AreaAt(Vector2 point) => TouchRouter.AreaAt(_world.Scenes.Root, point);

    internal void Advance()
    {
        (PointerWentDown, PointerWentUp, _key, TypedText, WheelNotches) = (false, false, null, "", 0);
        var before = Pointer;
        bool isTransition = false;
        while (!isTransition && Queue.TryDequeue(out var next))
        {
            isTransition = next.Kind is not (InputQueue.Kind.Move or InputQueue.Kind.Wheel or InputQueue.Kind.Text);
            Apply(next);
        }

        _router.Route(this, Pointer - before);
    }

    private void Apply(InputQueue.InputEvent next)
    {
        switch (next.Kind)
        {
            case InputQueue.Kind.Move:
                Pointer = next.Position;
                break;
            case InputQueue.Kind.Down:
                (Pointer, PointerWentDown, IsPointerHeld) = (next.Position, !IsPointerHeld, true);
                break;
            case InputQueue.Kind.Up:
                (Pointer, PointerWentUp, IsPointerHeld) = (next.Position, IsPointerHeld, false);
                break;
            case InputQueue.Kind.Wheel:
                WheelNotches += next.Notches;
                AreaAt(Pointer)?.Node.FindInParents<ScrollView>()?.Wheel(next.Notches);
                break;
            case InputQueue.Kind.Key:
                _key = next.Key;
                break;
            case InputQueue.Kind.Text:
                TypedText += next.Text;
                break;
            default:
                TellOfPause(next.Kind == InputQueue.Kind.FocusLost);
                break;
        }
    }

    private void TellOfPause(bool paused) => _world.Broadcast(component => component.OnApplicationPause(paused));
}
