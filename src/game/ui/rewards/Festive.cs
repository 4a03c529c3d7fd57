namespace Quellin.UI;

/// <summary>The trimmings of the moments in which the player wins something.</summary>
public static class Festive
{
    private static readonly Color[] ConfettiColors = [Theme.Gold, Theme.Mint, Theme.Coral, Theme.Accent, Theme.Text];

    /// <summary>A banner with the heading "Label".</summary>
    public static Node Ribbon(string name, string key, Color color)
    {
        var style = Theme.Title with { Size = 54, OutlineWidth = 3, OutlineColor = Color.Lerp(color, Theme.Night, 0.55f) };
        return Ui.Sprite(name, "panel_ribbon", 620, 130).Tinted(color).Holding(Kit.Text("Label", key, 400, 80, style).At(0, 12));
    }

    /// <summary>A slowly turning sunburst.</summary>
    public static Node Rays(string name, float side, Color color) =>
        new(name,
            Kit.Glow("Glow", side, Theme.Accent.Faded(0.35f)),
            Ui.Sprite("Spokes", "panel_rays", side).Tinted(Color.Lerp(color, Theme.Accent, 0.5f).Faded(0.35f)).Glowing()
                .With(new TweenRotation(0, -360) { Duration = 30, Style = TweenStyle.Loop }));

    public static Node Twinkle(string name, float width, float height) => new Node(name).With(new ParticleSystem
    {
        SpriteName = "fx_spark",
        Size = new Vector2(width, height),
        Count = 7,
        Duration = 1.4f,
        Lifetime = 0.9f,
        Loops = true,
        Speed = (4, 16),
        StartSize = (26, 52),
        EndScale = 0.2f,
        Additive = true,
        UsesRealTime = true,
    });

    /// <summary>Two cannons at the sides of the screen. They fire when the node, which starts hidden, is shown.</summary>
    public static Node Confetti(string name) =>
        new Node(name, Cannon("Left", aim: 68).At(-380, 60), Cannon("Right", aim: 112).At(380, 60)).Hidden();

    /// <summary>
    /// A gold button that offers carat for a video; the number is "Amount" on its face, between the video and the gem in the
    /// language's reading order.
    /// </summary>
    /// <param name="followsLoads">Whether a video that loads while the button is shown lights it.</param>
    public static Node CaratVideoButton(
        string name, string amount, Action onClick, float width, string face = "Btnimg", bool followsLoads = true) =>
        VideoButton.Fit(
            Kit.Pressable(name, onClick, Kit.Face(face, width).Holding(
                Kit.Icon("Icon", "video", 50).At(Kit.InReadingOrder(-76), 2),
                Ui.Digits("Amount", amount, 80, 42).Tinted(Theme.Ink).At(Kit.InReadingOrder(-1), 2),
                Kit.Disc("Setting", 52, Theme.Ink).Holding(Kit.Carat("Carat", 36).At(0, -2)).At(Kit.InReadingOrder(76), 2))
                .Toned(ButtonTone.Gold)),
            followsLoads: followsLoads);

    private static Node Cannon(string name, float aim) => new Node(name).With(
    [
        .. ConfettiColors.Select(color => new ParticleSystem
        {
            SpriteName = "panel_confetti",
            Color = color,
            Count = 14,
            Duration = 0.25f,
            Lifetime = 2.2f,
            FadeFrom = 0.7f,
            Speed = (900, 2200),
            StartSize = (16, 30),
            Arc = 44,
            ShapeRotation = aim,
            Gravity = 260,
            Drag = 2.6f,
            Spin = 520,
            UsesRealTime = true,
        }),
    ]);
}
