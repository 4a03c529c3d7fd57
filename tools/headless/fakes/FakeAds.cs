namespace Quellin.Tools.Headless;

/// <summary>An advertising service that draws nothing. Unless told otherwise, every ad loads and is watched to its end.</summary>
public sealed class FakeAds : FakeService, IAds
{
    public FakeAds()
    {
        Banner = new FakeBanner(this, "Banner");
        SquareBanner = new FakeBanner(this, "SquareBanner");
        Interstitial = new FakeFullScreenAd(this, "Interstitial");
        Video = new FakeFullScreenAd(this, "Video");
    }

    public Answer Starting { get; set; }
    public Answer NativeLoading { get; set; }
    public FakeBanner Banner { get; }
    public FakeBanner SquareBanner { get; }
    public FakeFullScreenAd Interstitial { get; }
    public FakeFullScreenAd Video { get; }

    /// <summary>What a native load delivers; by default an ad whose clicks are recorded as "ClickNativeAd".</summary>
    public NativeAd? Native { get; set; }

    public void Initialize(Action ready) => Reply("Initialize", Starting, success => (success ? ready : null)?.Invoke());

    public IBanner CreateBanner(string unitId, BannerShape shape) => shape == BannerShape.Square ? SquareBanner : Banner;

    public IFullScreenAd CreateInterstitial(string unitId) => Interstitial;

    public IRewardedVideo CreateRewardedVideo(string unitId) => Video;

    public void LoadNativeAd(string unitId, Action<NativeAd?> done)
    {
        var ad = Native ?? new NativeAd(
            "Headline", "Body", "Install", "house_icon", "house_info", ["house_tip_gap"], () => Calls.Add("ClickNativeAd"));
        Reply("LoadNativeAd", NativeLoading, success => done(success ? ad : null));
    }
}

/// <summary>One of the two banners of <see cref="FakeAds"/>.</summary>
public sealed class FakeBanner(FakeAds service, string name) : IBanner
{
    private bool _isLoaded;
    private bool _isShown;

    public event Action? Loaded;

    public Answer Loading { get; set; }
    public bool IsVisible => _isLoaded && _isShown;

    public void Load() => service.Reply($"Load{name}", Loading, success =>
    {
        _isLoaded = success;
        (success ? Loaded : null)?.Invoke();
    });

    public void Show() => _isShown = true;

    public void Hide() => _isShown = false;

    public void Dispose() => (_isLoaded, _isShown, Loaded) = (false, false, null);
}

/// <summary>The interstitial or the rewarded video of <see cref="FakeAds"/>.</summary>
public sealed class FakeFullScreenAd(FakeAds service, string name) : IRewardedVideo
{
    public event Action? Loaded, LoadFailed, Closed, Rewarded;

    public Answer Loading { get; set; }

    /// <summary>
    /// The player watches to the end, closes early, or leaves it up until <see cref="Finish"/> or <see cref="CloseEarly"/>.
    /// </summary>
    public Answer Watching { get; set; }

    public bool IsLoaded { get; private set; }
    public bool IsShowing { get; private set; }
    public int TimesShown { get; private set; }

    public void Load() => service.Reply($"Load{name}", Loading, success =>
    {
        IsLoaded = success;
        (success ? Loaded : LoadFailed)?.Invoke();
    });

    public void Show()
    {
        IsShowing = IsLoaded ? true : throw new InvalidOperationException($"The {name} was shown without being loaded.");
        IsLoaded = false;
        TimesShown++;
        service.Reply($"Show{name}", Watching, End);
    }

    public void Finish() => World.Current.Post(() => End(watched: true));

    public void CloseEarly() => World.Current.Post(() => End(watched: false));

    public void Dispose() => (IsLoaded, IsShowing, Loaded, LoadFailed, Closed, Rewarded) = (false, false, null, null, null, null);

    private void End(bool watched)
    {
        if (IsShowing)
        {
            IsShowing = false;
            (watched ? Rewarded : null)?.Invoke();
            Closed?.Invoke();
        }
    }
}
