namespace Quellin.Desktop;

/// <summary>The loading and the events of a full-screen ad.</summary>
/// <param name="open">Puts its screen up, given what to call for the reward and for the close.</param>
internal sealed class HouseFullScreenAd(World world, Action<Action, Action> open) : IRewardedVideo
{
    public event Action? Loaded, Closed, Rewarded;

    /// <summary>Never raised: the cards are packaged with the game.</summary>
    public event Action? LoadFailed
    {
        add { }
        remove { }
    }

    public bool IsLoaded { get; private set; }

    public void Load() => world.Post(() =>
    {
        IsLoaded = true;
        Loaded?.Invoke();
    });

    public void Show()
    {
        IsLoaded = false;
        open(() => Rewarded?.Invoke(), () => Closed?.Invoke());
    }

    public void Dispose() => Loaded = Closed = Rewarded = null;
}
