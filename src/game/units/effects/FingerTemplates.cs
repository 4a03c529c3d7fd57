using Quellin.UI;
using static Quellin.Units.EffectParts;

namespace Quellin.Units;

/// <summary>The hints for a new player: a hand that drags to aim, and one that taps its own origin.</summary>
internal static class FingerTemplates
{
    /// <summary>The aiming hint is placed half of this to the left of the board's middle.</summary>
    private const float DragLength = 254;

    private static readonly Clip DragClip = new Clip("tutorial_finger", 2.4f, Loops: true)
        .X("Tip", (0.45f, 0), (1.25f, DragLength), (1.8f, DragLength * 0.6f))
        .Alpha("Tip", (0, 0), (0.2f, 1), (2.05f, 1), (2.3f, 0))
        .Scale("Tip/Hand", (0.15f, 1.2f), (0.4f, 1), (1.85f, 1), (2.1f, 1.2f))
        .Scale("Tip/Touch", (0.35f, 0), (0.5f, 0.6f, Ease.OutBack), (1.85f, 0.6f), (2.2f, 1.3f, Ease.Out))
        .Alpha("Tip/Touch", (1.85f, 1), (2.2f, 0));

    private static readonly Clip TapClip = new Clip("tap", 1.1f, Loops: true)
        .Y("Tip/Hand", (0, -22), (0.3f, 0), (0.45f, 0), (0.9f, -22))
        .Scale("Tip/Hand", (0, 1.1f), (0.3f, 0.95f), (0.45f, 0.95f), (0.9f, 1.1f))
        .Scale("Tip/Touch", (0.3f, 0), (0.9f, 1.2f, Ease.Out))
        .Alpha("Tip/Touch", (0.4f, 1), (0.9f, 0));

    public static IEnumerable<(string, Func<Node>)> All =>
    [
        ("tutorial_finger", () => Hint(DragClip, 0).Holding(Instructions().At(DragLength / 2, 0))),
        ("finger_lobby", () => Hint(TapClip, 25).Sounding("finger_lobby")),

        // The recall button lies at the screen's lower edge, so this hand comes from above. It taps beside the caption.
        ("finger", () => Hint(TapClip, 150).Set(hint => hint.Child("Tip").At(126, 26)).Sounding("finger_lobby")),
    ];

    /// <summary>What to do, over the hand, and what is at stake, on the dead line below it.</summary>
    private static Node Instructions() =>
        new Node("Instructions",
            Kit.Box("Card", 500, 52, Theme.Surface, corner: 26).At(0, 62).Holding(
                Kit.Outline("Rim", 500, 52, Theme.Gold.Faded(0.6f), corner: 26),
                Kit.Text("Label", "hint_aim", 456, 36, Theme.Strong with { Size = 26 })),
            Kit.Text("Goal", "hint_goal", 640, 30, new(22)).Tinted(Theme.Coral).At(0, -120))
        .With(new TweenAlpha(0, 1) { Duration = 0.3f });

    private static Node Hint(Clip clip, float angle)
    {
        var touch = Ui.Sprite("Touch", "fx_ring", 110).Tinted(UnitLook.Gold).Glowing();
        var hand = Ui.Sprite("Hand", "Finger", 96, 104).Pivoted(36f / 96, 1 - 8f / 104);
        return new Node("Hint", new Node("Tip", touch, hand).Rotated(angle)).AtDepth(Front).Playing(clip);
    }
}
