/*
 * Draws the sky anew each frame from very little state. OnFrame eases the pace toward what the
 * given function returns and adds it up into a drift; Draw derives each speck's depth, place and
 * glow from its index, that drift and the clock, so no speck is stored.
 */
namespace Quellin.UI;

/// <summary>The night behind every scene: a still gradient, and specks of light that sink slowly, the near ones faster.</summary>
public sealed class DriftingSky(Func<float> pace) : Widget
{
    private const int Specks = 56;
    private const float FarSpeed = 5;
    private const float NearSpeed = 22;

    // Multiples of these irrational steps scatter evenly without any pattern that the eye can find.
    private const double StepAcross = 0.7548776662;
    private const double StepDown = 0.5698402910;
    private const double StepNear = 0.4142135624;

    /// <summary>
    /// Distance is summed up rather than computed from the time, so a change of pace alters the
    /// speed without making specks jump.
    /// </summary>
    private double _drift;
    private float _pace = 1;

    protected override StepPhase Phase => StepPhase.Motion;

    protected override void OnFrame()
    {
        _pace = float.Lerp(_pace, pace(), 0.08f);
        _drift += _pace * World.Time.Delta;
    }

    protected override void Draw(in Canvas canvas)
    {
        canvas.List.Add(canvas.Command(DrawKind.Sprite, Box, Color) with { Content = "ui_night" });
        for (int i = 1; i <= Specks; i++)
        {
            // Squaring makes far specks the more common: 0.5 becomes 0.25.
            float near = MathF.Pow(Fraction(i * StepNear), 2);
            // Taking the fraction brings a speck that sinks past the bottom back in at the top.
            float fallen = Fraction(i * StepDown + _drift * float.Lerp(FarSpeed, NearSpeed, near) / Height);
            var place = new Vector2(Box.Min.X + Fraction(i * i * StepAcross) * Width, Box.Max.Y - fallen * Height);
            float twinkle = 0.75f + 0.25f * (float)Math.Sin(World.Time.RealNow * (0.6 + near) + i);
            float side = float.Lerp(6, 13, near);
            // Round at pace 1, twice as long as wide at pace 3.
            var streak = new Vector2(side, side * (1 + (_pace - 1) * 0.5f));
            var light = Color.Lerp(Theme.Accent, Theme.Text, near).Faded(float.Lerp(0.4f, 0.6f, near) * twinkle);
            var speck = canvas.Command(DrawKind.Sprite, Rect.Around(place, streak), light);
            canvas.List.Add(speck with { Content = "ui_glow", Additive = true });
        }
    }

    private static float Fraction(double value) => (float)(value - Math.Floor(value));
}
