namespace Quellin.UI;

/// <summary>The clear panel's bar of stars collected toward a carat reward.</summary>
public sealed class RewardGauge(int goal) : Component
{
    private const int FullWidth = 406;
    private const float Height = 30;

    public int Goal => goal;

    protected override StepPhase Phase => StepPhase.None;

    private Sprite star_GageInner => Node.Get<Sprite>("Gage");
    private TweenScale rewardtween => Node.Get<TweenScale>("tween_reward_carat");
    private DigitLabel rewardcount => Node.Get<DigitLabel>("Label_number");

    /// <summary>
    /// The bar fills from the star toward the reward in the language's reading order, so in Arabic it grows to the left.
    /// </summary>
    public static Node Build(string name, int goal, int carat) =>
        Kit.Box(name, 580, 136, Theme.Well).With(new RewardGauge(goal)).Holding(
            Kit.Caption("Label_title", "clear_gauge", 270, 36)
                .Set<Label>(label => label.Style = new(25) { Align = Kit.LineStart }).At(Kit.InReadingOrder(-83), 28),
            Ui.Digits("Label_number", "", 120, 32, Kit.LineEnd).Tinted(Theme.Text).At(Kit.InReadingOrder(122), 28),
            Kit.Box("Track", FullWidth + 8, Height + 8, Theme.Night, corner: 19).At(Kit.InReadingOrder(-18), -20),
            Kit.Box("Gage", 0, Height, Theme.Gold, corner: 15)
                .Pivoted(Kit.ReadsRightToLeft ? 1 : 0, 0.5f).At(Kit.InReadingOrder(-18 - FullWidth / 2), -20),
            Kit.Star("Star", 50).At(Kit.InReadingOrder(-256), -18),
            new Node("tween_reward_carat",
                Kit.Glow("Glow", 130, Theme.Gold.Faded(0.35f)),
                Kit.Carat("Carat", 68),
                Ui.Digits("Amount", $"+{carat}", 70, 26).Tinted(Theme.Gold).At(0, -50))
                .With(new TweenScale(1, 1.15f) { Duration = 0.3f, Style = TweenStyle.PingPong, Enabled = false })
                .At(Kit.InReadingOrder(238), 14));

    /// <summary>The bar stops at the goal, but the label counts the stars beyond it too.</summary>
    public void Show(int stars)
    {
        star_GageInner.Width = WidthOf(stars);
        ShowCount(stars);
    }

    public IEnumerable<Wait> Glide(int from, int to, float seconds)
    {
        int m_modegauge_svalue = WidthOf(from), m_modegauge_evalue = WidthOf(to);
        for (float time = World.Time.Delta; time < seconds; time += World.Time.Delta)
        {
            star_GageInner.Width = float.Lerp(m_modegauge_svalue, m_modegauge_evalue, time / seconds);
            ShowCount((int)float.Lerp(from, to, time / seconds));
            yield return Wait.Frame;
        }

        Show(to);
    }

    /// <summary>The reward at the end of the bar has been reached.</summary>
    public void Celebrate() => rewardtween.PlayForward();

    private int WidthOf(int stars) => FullWidth * Math.Min(stars, goal) / goal;

    private void ShowCount(int stars) => rewardcount.Text = $"{stars}/{goal}";
}
