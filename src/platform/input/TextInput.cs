namespace Quellin.Platform;

/// <summary>
/// A one-line text field that shows its value in a label. A press gives it the keyboard with the whole value selected, so
/// that typing replaces it; Enter, the back key or a press elsewhere takes the keyboard away.
/// </summary>
public sealed class TextInput(float width, float height, Label label) : TouchArea(width, height)
{
    private const double BlinkSeconds = 1;

    private bool _isSelected;

    public string Value { get; set; } = "";
    public int MaxLength { get; init; } = 16;
    public Color TextColor { get; init; } = Color.White;
    public Color SelectedColor { get; init; } = Color.White;
    public bool HasFocus { get; private set; }

    /// <summary>Called after the user has changed the value.</summary>
    public Action? OnChange { get; set; }

    protected internal override StepPhase Phase => StepPhase.Frame;

    protected internal override void OnFrame()
    {
        var input = World.Input;
        if (HasFocus)
        {
            Edit(input.TypedText, input.WentDown(Key.Backspace));
        }

        if (input.PointerWentDown)
        {
            _isSelected = !HasFocus;
            HasFocus = input.PressedArea == this;
        }
        else if (HasFocus && (input.WentDown(Key.Enter) || input.TakeBack()))
        {
            HasFocus = false;
        }

        bool showsCaret = HasFocus && World.Time.RealNow % BlinkSeconds < BlinkSeconds / 2;
        label.Text = showsCaret ? Value + "|" : Value;
        label.Color = HasFocus && _isSelected ? SelectedColor : TextColor;
    }

    private void Edit(string typed, bool deleteLast)
    {
        if (typed == "" && !deleteLast)
        {
            return;
        }

        var runes = ((_isSelected ? "" : Value) + typed).EnumerateRunes().Take(MaxLength);
        Value = string.Concat(runes.SkipLast(deleteLast ? 1 : 0));
        _isSelected = false;
        OnChange?.Invoke();
    }
}
