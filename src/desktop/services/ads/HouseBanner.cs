using Quellin.UI;

namespace Quellin.Desktop;

/// <summary>A banner that shows another tip whenever it appears, and now and then while it stays.</summary>
internal sealed class HouseBanner(BannerShape shape, TipDeck tips, Notices notices) : Component, IBanner
{
    private const float TipSeconds = 20;

    private bool _isLoaded;
    private bool _isShown;
    private Node? _card;

    public event Action? Loaded;

    public void Load() => World.Post(() =>
    {
        _isLoaded = true;
        Node.Active = _isShown;
        Loaded?.Invoke();
    });

    public void Show() => (_isShown, Node.Active) = (true, _isLoaded);

    public void Hide() => Node.Active = _isShown = false;

    public void Dispose()
    {
        Loaded = null;
        Hide();
        Node.Destroy();
    }

    protected override void OnActivate() => StartSequence(Rotate());

    /// <summary>A notice takes the banner's place, and would cut the taller card in two.</summary>
    protected override void OnFrame() => Node.Alpha = notices.IsShowing ? 0 : 1;

    private IEnumerable<Wait> Rotate()
    {
        while (true)
        {
            _card?.Hidden().Destroy();
            _card = shape == BannerShape.Square ? HouseCards.Square(tips.Next()) : HouseCards.Strip(tips.Next());
            _card.SetParent(Node);
            yield return Wait.Real(TipSeconds);
        }
    }
}
