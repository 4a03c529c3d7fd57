namespace Quellin.Platform;

/// <summary>The keys that do not type a character.</summary>
public enum Key
{
    Back,
    Backspace,
    Enter,
}

/// <summary>
/// What the host has seen and the game has not. The game gets one press, release or key a frame, so that a click
/// shorter than a frame is never lost. Positions are in screen units.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<InputEvent> _events = new();

    internal enum Kind
    {
        Move,
        Wheel,
        Text,
        Down,
        Up,
        Key,
        FocusLost,
        FocusGained,
    }

    public void PointerMoved(Vector2 position) => _events.Enqueue(new InputEvent(Kind.Move) { Position = position });

    public void PointerDown(Vector2 position) => _events.Enqueue(new InputEvent(Kind.Down) { Position = position });

    public void PointerUp(Vector2 position) => _events.Enqueue(new InputEvent(Kind.Up) { Position = position });

    /// <summary>Notches of the wheel; positive is away from the user.</summary>
    public void Wheel(float notches) => _events.Enqueue(new InputEvent(Kind.Wheel) { Notches = notches });

    public void KeyDown(Key key) => _events.Enqueue(new InputEvent(Kind.Key) { Key = key });

    public void TextTyped(string text) => _events.Enqueue(new InputEvent(Kind.Text) { Text = text });

    public void FocusChanged(bool focused) => _events.Enqueue(new InputEvent(focused ? Kind.FocusGained : Kind.FocusLost));

    internal bool TryDequeue(out InputEvent next) => _events.TryDequeue(out next);

    internal readonly record struct InputEvent(
        Kind Kind, Vector2 Position = default, float Notches = 0, Key Key = default, string Text = "");
}
