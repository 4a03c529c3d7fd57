namespace Quellin.UI;

// The frames, backdrops and covers of dialogs and scenes.
public static partial class Kit
{
    /// <summary>The frame of a short message with a row of buttons.</summary>
    public static readonly Vector2 NoticeSize = new(600, 440);

    private const float EaseInSeconds = 0.22f;
    private const float ShadowSpread = 72;

    /// <summary>
    /// A panel that eases in over a blurred screen. Its content lies in the frame "Group_Content/Sprite_Background",
    /// whose centre is at the height <paramref name="y"/>.
    /// </summary>
    public static Node Dialog<T>(string name, Vector2 size, Func<T, IEnumerable<Node>> content, float y = 0)
        where T : Component, new() =>
        Screen<T>(name, panel => [Frame("Sprite_Background", size).Holding(content(panel)).At(0, y)]);

    public static Node Dialog<T>(string name, Func<T, IEnumerable<Node>> content)
        where T : Component, new() => Dialog(name, NoticeSize, content);

    /// <summary>Like a dialog, but with no frame: the content lies in the child <paramref name="body"/>.</summary>
    public static Node Screen<T>(string name, Func<T, IEnumerable<Node>> content, string body = "Group_Content")
        where T : Component, new()
    {
        var panel = new T();
        return new Node(name, Backdrop(), EasingIn(new Node(body, content(panel))))
            .With(panel).AtDepth(Theme.DialogDepth);
    }

    /// <summary>The raised card on which a dialog's content lies.</summary>
    public static Node Frame(string name, Vector2 size) =>
        new(name,
            Ui.Sliced("Shadow", "ui_shadow", size.X + ShadowSpread, size.Y + ShadowSpread)
                .Tinted(Color.Black.Faded(0.45f)).At(0, -12),
            Ui.Sliced("Frame", "ui_frame", size.X, size.Y));

    public static void ResizeFrame(this Node frame, Vector2 size)
    {
        frame.Get<Sprite>("Shadow").Size = size + new Vector2(ShadowSpread);
        frame.Get<Sprite>("Frame").Size = size;
    }

    /// <summary>The round "Badge" whose "Icon" tells at a glance what a short message is about.</summary>
    public static Node Badge(string icon = "info") => Disc("Badge", 104, Theme.Well).Holding(Icon("Icon", icon, 60));

    /// <summary>Blurs and dims the screen, and keeps presses from it.</summary>
    public static Node Backdrop(string name = "Backdrop") =>
        Shield(name).With(
            new Blur { Size = Beyond },
            new GrabPass { color = Color.Hex(0x68649A) },
            new TweenAlpha(0, 1) { Duration = EaseInSeconds });

    /// <summary>Adds the one-shot tweens with which a dialog arrives.</summary>
    private static Node EasingIn(Node content) =>
        content.With(
            new TweenScale(0.9f, 1) { Duration = EaseInSeconds, Ease = Ease.OutBack },
            new TweenAlpha(0, 1) { Duration = EaseInSeconds, Ease = Ease.Out });

    /// <summary>
    /// The full-screen cover of a scene change, with its child "Sprite_Screen" and a fade-out that waits to be played.
    /// </summary>
    public static Node Cover(string name, float fadeSeconds) =>
        Shield(name)
            .With(new TweenAlpha(1, 0) { Duration = fadeSeconds, Enabled = false })
            .Holding(Solid("Sprite_Screen", Beyond.X, Beyond.Y, Theme.Night))
            .AtDepth(Theme.CoverDepth);
}
