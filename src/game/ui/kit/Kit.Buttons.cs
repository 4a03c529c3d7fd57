using Quellin.Core;

namespace Quellin.UI;

// Buttons make no sound of their own: each handler plays the one that fits.
public static partial class Kit
{
    public const float ButtonHeight = 88;

    /// <summary>A button's face is lifted by this much over its lip.</summary>
    private const float FaceLift = 2.5f;

    /// <summary>A button with the caption "Label" and, if one is named, an "Icon" before it.</summary>
    public static Node Button(string name, string? key, Action onClick, float width = 236, string? icon = null) =>
        BareButton(name, onClick, width, ButtonHeight).Labelled(key, icon);

    /// <summary>A square, quiet button with an "Icon".</summary>
    public static Node IconButton(string name, string icon, Action onClick, float side = ButtonHeight) =>
        BareButton(name, onClick, side, side).Holding(Icon("Icon", icon, side * 0.55f).At(0, FaceLift)).Quiet();

    /// <summary>An empty button, to be filled by the caller.</summary>
    public static Node BareButton(string name, Action onClick, float width, float height) =>
        Face(name, width, height).With(new Button(width, height) { OnClick = onClick });

    /// <summary>The look of a button without its touch area.</summary>
    public static Node Face(string name, float width, float height = ButtonHeight) =>
        Ui.Sliced(name, FaceOf(ButtonTone.Accent), width, height, corner: Math.Min(32, Math.Min(width, height) * 0.4f));

    /// <summary>A button whose face is a child, which can be dimmed on its own.</summary>
    public static Node Pressable(string name, Action? onClick, Node face) =>
        new Node(name, face).With(new Button(face.Get<Widget>().Width, face.Get<Widget>().Height) { OnClick = onClick });

    /// <summary>
    /// Puts the caption "Label" on a face and, if one is named, an "Icon" before it in the language's reading order, as in
    /// every button that has both.
    /// </summary>
    public static Node Labelled(this Node face, string? key, string? icon = null)
    {
        float width = face.Get<Widget>().Width;
        return icon is null
            ? face.Holding(Strong("Label", key, width - 36, 56).At(0, FaceLift))
            : face.Holding(
                Strong("Label", key, width - 96, 56).At(InReadingOrder(24), FaceLift),
                Icon("Icon", icon, 40).Set<Sprite>(sprite => sprite.HugsText = true)
                    .At(InReadingOrder(38 - width / 2), FaceLift));
    }

    /// <summary>The cross in the corner of a dialog of this size, in the corner at which the language ends its lines.</summary>
    public static Node CloseButton(string name, Action onClick, Vector2 dialogSize) =>
        Disc(name, 60, Theme.Well)
            .With(new Button(84, 84) { OnClick = onClick })
            .Holding(Icon("Icon", "close", 34).Tinted(Theme.Muted))
            .At(InReadingOrder(dialogSize.X / 2 - 54), dialogSize.Y / 2 - 54);

    /// <summary>Puts a "Caption" under a button.</summary>
    public static Node Captioned(this Node button, string key, float width = 140) =>
        button.Holding(Caption("Caption", key, width, 52)
            .Set<Label>(label => label.Style = label.Style with { AtTop = true, Size = 20 })
            .At(0, -button.Get<Widget>().Height / 2 - 32));

    public static Node Quiet(this Node button) => button.Toned(ButtonTone.Quiet);

    /// <summary>Shows a button, or its face, as unavailable or as live again.</summary>
    public static void Dim(this Node look, bool dimmed) =>
        look.Alpha = dimmed ? Account._alpha_nselect_bg_v130 : Account._alpha_select_bg;

    /// <summary>
    /// Colours a button, and its "Label" and "Icon" so that they read on it. It may be called again at any time.
    /// </summary>
    public static Node Toned(this Node button, ButtonTone tone)
    {
        button.Get<Sprite>().SpriteName = FaceOf(tone);
        var ink = tone is ButtonTone.Gold or ButtonTone.Mint ? Theme.Ink : Theme.Text;
        button.Find("Label")?.Tinted(ink);
        button.Find("Icon")?.Tinted(ink);
        return button;
    }

    /// <summary>A switch. The handler changes the setting and then shows it through <see cref="UI.Toggle.IsOn"/>.</summary>
    public static Node Toggle(string name, Action onClick) =>
        Box(name, 104, 56, Theme.Well, corner: 28)
            .With(new Button(124, 80) { OnClick = onClick }, new Toggle())
            .Holding(Disc("Knob", 44, Theme.Text));

    /// <summary>One of a row of tabs, with the highlight "on" behind its "Label".</summary>
    public static Node Tab(string name, string key, Action onClick, float width) =>
        new Node(name,
                Box("on", width, 64, Theme.Accent, corner: 22),
                Text("Label", key, width - 32, 44, Theme.Strong with { Size = 26 }))
            .With(new Button(width, 76) { OnClick = onClick });

    private static string FaceOf(ButtonTone tone) => "ui_button_" + tone.ToString().ToLowerInvariant();
}
