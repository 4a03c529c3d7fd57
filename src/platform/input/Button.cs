namespace Quellin.Platform;

/// <summary>A touch area whose node swells a little under the pointer and gives way under a press.</summary>
public sealed class Button(float width, float height) : TouchArea(width, height)
{
    private const float HoverScale = 1.04f;
    private const float PressScale = 0.93f;
    private const float Response = 0.35f;

    public bool HasFeedback { get; set; } = true;

    protected internal override StepPhase Phase => StepPhase.Motion;

    protected internal override void OnFrame()
    {
        float target = !HasFeedback ? 1 : IsPressed ? PressScale : IsHovered ? HoverScale : 1;
        float gap = target - Node.FeedbackScale;
        Node.FeedbackScale = Math.Abs(gap) < 0.001f ? target : Node.FeedbackScale + gap * Response;
    }

    protected internal override void OnDeactivate() => (Node.FeedbackScale, IsHovered) = (1, false);
}
