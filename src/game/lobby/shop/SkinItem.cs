using Quellin.Core;
using Quellin.UI;
using Quellin.Units;

namespace Quellin.Lobby;

/// <summary>One skin's card in the catalogue: the ball, and below it its price, or that it is owned or in use.</summary>
public sealed class SkinItem(int code) : Component
{
    private const float Width = 114, Height = 152, Corner = 22, BallY = 22, MarkerY = -51;

    /// <summary>Larger than on the board, so that the looks can be told apart.</summary>
    private const float Magnification = 1.5f;

    public int Code => code;

    /// <summary>The bounce with which the card answers being chosen.</summary>
    public TweenScale m_buyball_ani { get; } = new(0.78f, 1) { Duration = 0.3f, Ease = Ease.OutBack, Enabled = false };

    // The markers: in use, owned, and the price.
    public Node m_buyball_selectuse => Node.Child("ani/use");
    public Node m_buyball_select => Node.Child("ani/possession");
    public Node m_buyball_img => Node.Child("ani/img");

    protected override StepPhase Phase => StepPhase.None;

    public static Node Build(int code, Action onClick)
    {
        var item = new SkinItem(code);
        return new Node($"Button_{SkinCode.Size(code)}",
                new Node("ani",
                    Kit.Box("Card", Width, Height, Theme.Well, Corner),
                    Ui.Sprite("Ball", BallSkins.SpriteName(code), BallSkins.Side(code) * Magnification).At(0, BallY),
                    Pill("img", Theme.Raised).Holding(
                        Kit.Carat("Icon", 26).At(-27, 0),
                        Ui.Digits("Label", $"{SkinCatalogue.ball_carat}", 54, 22).Tinted(Theme.Text).At(14, 0)),
                    Marking("possession", "shop_owned", Theme.Mint.Faded(0.16f), Theme.Mint),
                    Marking("use", "shop_in_use", Theme.Mint, Theme.Ink)
                        .Holding(Kit.Outline("Rim", Width, Height, Theme.Mint, Corner).At(0, -MarkerY))).With(item.m_buyball_ani))
            .With(new Button(Width, Height) { OnClick = onClick }, item);
    }

    /// <summary>Ends an animation that was cut short when the list was hidden.</summary>
    public void Rest() => (m_buyball_ani.Enabled, m_buyball_ani.Node.LocalScale) = (false, Vector2.One);

    private static Node Pill(string name, Color color) => Kit.Box(name, Width - 14, 36, color, corner: 16).At(0, MarkerY);

    private static Node Marking(string name, string key, Color ground, Color ink) =>
        Pill(name, ground).Holding(Kit.Text("Label", key, Width - 24, 28, Theme.Strong with { Size = 19 }).Tinted(ink));
}
