namespace Quellin.Desktop;

/// <summary>
/// Passes every mouse, key and focus event on to a world as SDL receives it. Polling the state once a frame would miss
/// a click that is over within the frame.
/// </summary>
internal sealed class InputWatch : IDisposable
{
    private const int Backspace = '\b', Return = '\r', Escape = '\e', KeypadEnter = 0x40000058;

    private readonly InputQueue _queue;
    private readonly Func<Letterbox> _view;

    // SDL holds only a pointer to it, which would not keep it alive.
    private readonly Sdl.EventWatch _watch;

    public InputWatch(InputQueue queue, Func<Letterbox> view)
    {
        (_queue, _view, _watch) = (queue, view, OnEvent);
        Sdl.AddEventWatch(_watch, 0);
    }

    public void Dispose() => Sdl.RemoveEventWatch(_watch, 0);

    private int OnEvent(nint userData, in SdlEvent e)
    {
        switch (e.Type)
        {
            case SdlEventType.MouseMotion:
                _queue.PointerMoved(PlaceOf(e));
                break;
            case SdlEventType.MouseDown when e.MouseButton == SdlEvent.LeftButton:
                _queue.PointerDown(PlaceOf(e));
                break;
            case SdlEventType.MouseUp when e.MouseButton == SdlEvent.LeftButton:
                _queue.PointerUp(PlaceOf(e));
                break;
            case SdlEventType.MouseWheel:
                _queue.Wheel(e.WheelNotches);
                break;

            // A held Backspace keeps deleting, but a held Esc must not close one thing after another.
            case SdlEventType.KeyDown when KeyOf(e.KeyCode) is { } key && (e.KeyRepeat == 0 || key == Key.Backspace):
                _queue.KeyDown(key);
                break;
            case SdlEventType.TextInput:
                _queue.TextTyped(e.Text);
                break;
            case SdlEventType.Window when e.WindowChange is SdlWindowChange.FocusGained or SdlWindowChange.FocusLost:
                _queue.FocusChanged(e.WindowChange == SdlWindowChange.FocusGained);
                break;
        }

        return 0;
    }

    private Vector2 PlaceOf(in SdlEvent e) => _view().ToScreen(new(e.MouseX + 0.5f, e.MouseY + 0.5f));

    private static Key? KeyOf(int code) => code switch
    {
        Escape => Key.Back,
        Backspace => Key.Backspace,
        Return or KeypadEnter => Key.Enter,
        _ => null,
    };
}
