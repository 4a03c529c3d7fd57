namespace Quellin.UI;

/// <summary>The look of a switch: when it is on, its knob slides to the end of the line and its track lights up.</summary>
public sealed class Toggle : Component
{
    private const float Travel = 24;
    private const float SlidePerFrame = 1 / 7f;

    private float _shown;
    private bool _isSettled;

    public bool IsOn { get; set; }

    protected override StepPhase Phase => StepPhase.Motion;

    protected override void OnActivate() => _isSettled = false;

    protected override void OnFrame()
    {
        // A switch that has just appeared shows its state at once.
        float step = _isSettled ? SlidePerFrame : 1;
        _isSettled = true;
        _shown = Math.Clamp(_shown + (IsOn ? step : -step), 0, 1);
        Node.Tinted(Color.Lerp(Theme.Well, Theme.Mint, _shown));
        var knob = Node.Child("Knob").Tinted(Color.Lerp(Theme.Muted, Theme.Text, _shown));
        knob.LocalX = Kit.InReadingOrder(float.Lerp(-Travel, Travel, Ease.InOut.At(_shown)));
    }
}
