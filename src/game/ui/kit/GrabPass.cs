namespace Quellin.UI;

/// <summary>Keeps the strength and the tint of the <see cref="Blur"/> on its node.</summary>
public sealed class GrabPass : Component
{
    public float Distortion = 1.25f;
    public Color color = Color.White;

    protected override StepPhase Phase => StepPhase.Motion;

    protected override void OnActivate() => OnFrame();

    protected override void OnFrame()
    {
        var blur = Node.Get<Blur>();
        (blur.Distortion, blur.Color) = (Distortion, color);
    }
}
