namespace Quellin.UI;

/// <summary>Closes the top panel on a press of the back key that nobody else has taken. It belongs on a top node.</summary>
public sealed class BackButtonHandler : Component
{
    protected override StepPhase Phase => StepPhase.BackKey;

    protected override void OnCreate() => Node.Survives = true;

    protected override void OnFrame()
    {
        if (World.Input.BackPressed && PanelManager.Instance.Peek() is { ClosesOnBackKey: true } top)
        {
            World.Input.TakeBack();
            top.Close();
        }
    }
}
