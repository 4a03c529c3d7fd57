using System.Collections.Frozen;
using Quellin.Core;

namespace Quellin.UI;

/// <summary>
/// The widgets from which every screen is made. Sprites of the kit (resources/Sprites/kit) begin with "ui_";
/// an icon is named without its "icon_".
/// </summary>
public static partial class Kit
{
    /// <summary>A plain rectangle.</summary>
    public static Node Solid(string name, float width, float height, Color color) =>
        Ui.Sprite(name, "ui_solid", width, height).Tinted(color);

    /// <summary>A rounded rectangle; a corner that does not fit makes it a pill.</summary>
    public static Node Box(string name, float width, float height, Color color, float corner = 24) =>
        Ui.Sliced(name, "ui_round", width, height, corner).Tinted(color);

    public static Node Outline(string name, float width, float height, Color color, float corner = 24) =>
        Ui.Sliced(name, "ui_round_line", width, height, corner).Tinted(color);

    public static Node Disc(string name, float side, Color color) => Ui.Sprite(name, "ui_disc", side).Tinted(color);

    /// <summary>A soft round light.</summary>
    public static Node Glow(string name, float side, Color color) => Ui.Sprite(name, "ui_glow", side).Tinted(color).Glowing();

    /// <summary>An icon; one that shows a way to go turns, in a language that writes from right to left.</summary>
    public static Node Icon(string name, string icon, float side = 48) =>
        Ui.Sprite(name, "icon_" + icon, side).Tinted(Theme.Text)
            .Set<Sprite>(sprite => sprite.Mirrored = ReadsRightToLeft && PointingIcons.Contains(icon));

    /// <summary>The icons whose picture points forward or back: on, back a step, and the two arrows.</summary>
    private static readonly FrozenSet<string> PointingIcons = FrozenSet.ToFrozenSet(["play", "undo", "left", "right"]);

    public static Node Carat(string name, float side = 44) => Ui.Sprite(name, "ui_carat", side);

    public static Node Star(string name, float side, bool earned = true) =>
        Ui.Sprite(name, earned ? "ui_star" : "ui_star_empty", side);

    // In the four kinds of text, a null key leaves the label empty for the code to fill.
    public static Node Title(string name, string? key = null, float width = 420, float height = 64) =>
        Text(name, key, width, height, Theme.Title);

    public static Node Strong(string name, string? key = null, float width = 300, float height = 44) =>
        Text(name, key, width, height, Theme.Strong);

    public static Node Body(string name, string? key = null, float width = 500, float height = 170) =>
        Text(name, key, width, height, Theme.Body);

    public static Node Caption(string name, string? key = null, float width = 200, float height = 34) =>
        Text(name, key, width, height, Theme.Caption).Tinted(Theme.Muted);

    /// <summary>Whether the language writes from right to left, so that a row's parts stand in the mirrored order.</summary>
    public static bool ReadsRightToLeft => World.Current.Localization.Language == LanguageChoice.Arabic;

    /// <summary>The side at which the language begins its lines.</summary>
    public static TextAlign LineStart => ReadsRightToLeft ? TextAlign.Right : TextAlign.Left;

    /// <summary>The side at which the language ends its lines.</summary>
    public static TextAlign LineEnd => ReadsRightToLeft ? TextAlign.Left : TextAlign.Right;

    /// <summary>The place of a row's part, given as it stands when the language writes from left to right.</summary>
    public static float InReadingOrder(float x) => ReadsRightToLeft ? -x : x;

    /// <summary>The text of a list's row, set against the side at which the language begins its lines.</summary>
    public static Node RowText(string name, string key, float width, float height, float size) =>
        Text(name, key, width, height, Theme.Body with { Size = size, Align = LineStart });

    public static Node Text(string name, string? key, float width, float height, TextStyle style) =>
        Ui.Label(name, "", width, height, style).Keyed(key).Tinted(Theme.Text);

    /// <summary>A pill with the gem and an amount; the amount is the <see cref="DigitLabel"/> "Label".</summary>
    public static Node CaratChip(string name, float width = 190) => Chip(name, Carat("Icon"), width);

    public static Node Chip(string name, Node icon, float width = 190) =>
        Box(name, width, 60, Theme.Well, corner: 30).Holding(
            Outline("Rim", width, 60, Theme.Accent.Faded(0.35f), corner: 30),
            icon.At(36 - width / 2, 0),
            Ui.Digits("Label", "0", width - 88, 32).Tinted(Theme.Text).At(22, 0));

    /// <summary>The small gold tag that marks a house card as a tip.</summary>
    public static Node TipTag(string name) =>
        Box(name, 92, 32, Theme.Gold, corner: 16)
            .Holding(Text("Label", "tip_label", 76, 26, Theme.Strong with { Size = 19 }).Tinted(Theme.Ink));

    /// <summary>
    /// A track whose sprite "Fill" shows the value as its <see cref="Sprite.FillAmount"/>, from the side at which the language
    /// begins its lines.
    /// </summary>
    public static Node Gauge(string name, float width, float height, Color color) =>
        Box(name, width, height, Theme.Well, corner: height / 2).Holding(
            Filling(Box("Fill", width - 6, height - 6, color, corner: height / 2 - 3)).Set<Sprite>(fill => fill.FillAmount = 0));

    /// <summary>Lets a gauge's sprite fill from the side at which the language begins its lines.</summary>
    public static Node Filling(Node fill) => fill.Set<Sprite>(sprite => sprite.FillsFromRight = ReadsRightToLeft);

    /// <summary>The night sky behind a scene. <paramref name="pace"/> gives the factor by which it drifts faster.</summary>
    public static Node Background(Func<float>? pace = null) =>
        new Node("Sky").With(new DriftingSky(pace ?? (() => 1)) { Size = World.Current.ScreenSize });

    /// <summary>Takes every press that nothing in front of it takes, also in the margins of a window of another shape.</summary>
    public static Node Shield(string name) => new Node(name).With(new TouchArea(float.MaxValue, float.MaxValue));

    /// <summary>A gentle, endless swelling that draws the eye.</summary>
    public static TweenScale Pulse(float to = 1.08f) =>
        new(1, to) { Duration = 0.55f, Style = TweenStyle.PingPong, Ease = Ease.InOut };

    /// <summary>A size that is sure to cover the screen.</summary>
    private static Vector2 Beyond => World.Current.ScreenSize + new Vector2(8);
}
