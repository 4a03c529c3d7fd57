namespace Quellin.UI;

/// <summary>
/// Short messages that take turns in the banner's place, clear of the controls, over every scene. They take no input.
/// </summary>
public sealed class Notices : Component
{
    private const float ShownSeconds = 2.2f;
    private const float FadeSeconds = 0.2f;

    private readonly Queue<(string Icon, string Text, Action? Shown)> _queue = [];

    public bool IsShowing => _queue.Count > 0;

    /// <summary>The world's notices; they are made on first use.</summary>
    public static Notices Of(World world) => world.Registry.Find<Notices>() is { IsDestroyed: false } notices
        ? notices
        : world.Registry.Set(world.Scenes.Add(new Node("Notices").AtDepth(Theme.NoticeDepth).Surviving()).Add(new Notices()));

    /// <summary>Shows the text of a key, unless that very text is up or waiting already.</summary>
    public void Show(string icon, string key, params object[] values) => Show(null, icon, key, values);

    /// <inheritdoc cref="Show(string, string, object[])"/>
    /// <param name="shown">Is called once the notice has been on screen for its whole time.</param>
    public void Show(Action? shown, string icon, string key, params object[] values)
    {
        string text = string.Format(World.Localization.Get(key), values);
        if (_queue.Any(notice => notice.Icon == icon && notice.Text == text))
        {
            return;
        }

        _queue.Enqueue((icon, text, shown));
        if (_queue.Count == 1)
        {
            StartSequence(ShowAll());
        }
    }

    /// <summary>The icon stands before the text in the language's reading order.</summary>
    private static Node Card(string icon, string text) =>
        Kit.Box("Notice", 704, 80, Theme.Raised, corner: 16).At(0, 594).Faded(0).Holding(
            Kit.Outline("Rim", 704, 80, Theme.Accent, corner: 16),
            Kit.Icon("Icon", icon, 40).Tinted(Theme.Gold).At(Kit.InReadingOrder(-304), 0),
            Ui.Label("Label", text, 540, 62, Theme.Body with { Size = 26 }).Tinted(Theme.Text));

    private IEnumerable<Wait> ShowAll()
    {
        while (_queue.TryPeek(out var notice))
        {
            var card = Card(notice.Icon, notice.Text);
            var fade = card.Add(new TweenAlpha(0, 1) { Duration = FadeSeconds });
            card.SetParent(Node);
            yield return Wait.Real(ShownSeconds);
            notice.Shown?.Invoke();
            fade.PlayReverse();
            yield return Wait.Real(FadeSeconds);
            card.Destroy();
            _queue.Dequeue();
        }
    }
}
