namespace Quellin.UI;

// Buttons make no sound of their own: each handler plays the one that fits.
public static partial class Kit
{
    public const float ButtonHeight = 88;

    /// <summary>A button's face is lifted by this much over its lip.</summary>
    private const float FaceLift = 2.5f;

    /// <summary>A button with the caption "Label" and, if one is named, an "Icon" before it.</summary>
    public static Node Button(string name, string? key, Action onClick, float width = 236, string? icon = null)
    {
        var button = BareButton(name, onClick, width, ButtonHeight);
        return icon is null
            ? button.Holding(Strong("Label", key, width - 36, 56).At(0, FaceLift))
            : button.Holding(
                Icon("Icon", icon, 42).At(46 - width / 2, FaceLift),
                Strong("Label", key, width - 100, 56).At(26, FaceLift));
    }

    /// <summary>A square, quiet button with an "Icon".</summary>
    public static Node IconButton(string name, string icon, Action onClick, float side = ButtonHeight) =>
        BareButton(name, onClick, side, side).Holding(Icon("Icon", icon, side * 0.55f).At(0, FaceLift)).Quiet();

    /// <summary>A button's face alone, to be filled by the caller.</summary>
    public static Node BareButton(string name, Action onClick, float width, float height) =>
        Ui.Sliced(name, FaceOf(ButtonTone.Accent), width, height, corner: Math.Min(32, Math.Min(width, height) * 0.4f))
            .With(new Button(width, height) { OnClick = onClick });

    /// <summary>The cross in the corner of a dialog of this size.</summary>
    public static Node CloseButton(string name, Action onClick, Vector2 dialogSize) =>
        Disc(name, 60, Theme.Well)
            .With(new Button(84, 84) { OnClick = onClick })
            .Holding(Icon("Icon", "close", 34).Tinted(Theme.Muted))
            .At(dialogSize.X / 2 - 54, dialogSize.Y / 2 - 54);

    /// <summary>Puts a "Caption" under a button.</summary>
    public static Node Captioned(this Node button, string key, float width = 140) =>
        button.Holding(Caption("Caption", key, width, 52)
            .Set<Label>(label => label.Style = label.Style with { AtTop = true, Size = 20 })
            .At(0, -button.Get<Widget>().Height / 2 - 32));

    public static Node Quiet(this Node button) => button.Toned(ButtonTone.Quiet);

    /// <summary>Colours a button, and its "Label" and "Icon" so that they read on it. It may be called again at any time.</summary>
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

    /// <summary>One of a row of tabs; see <see cref="ShowSelected"/>.</summary>
    public static Node Tab(string name, string key, Action onClick, float width = 200) =>
        Box(name, width, 64, Color.Clear, corner: 22)
            .With(new Button(width, 72) { OnClick = onClick })
            .Holding(Text("Label", key, width - 24, 44, Theme.Strong with { Size = 26 }))
            .ShowSelected(false);

    public static Node ShowSelected(this Node tab, bool selected)
    {
        tab.Child("Label").Tinted(selected ? Theme.Text : Theme.Muted);
        return tab.Tinted(selected ? Theme.Accent : Color.Clear);
    }

    private static string FaceOf(ButtonTone tone) => "ui_button_" + tone.ToString().ToLowerInvariant();
}
