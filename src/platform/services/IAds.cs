namespace Quellin.Platform;

/// <summary>The advertising service. Like every outside service, it answers on a later frame, or never.</summary>
public interface IAds
{
    void Initialize(Action ready);

    IBanner CreateBanner(string unitId, BannerShape shape);

    IFullScreenAd CreateInterstitial(string unitId);

    IRewardedVideo CreateRewardedVideo(string unitId);

    /// <summary>Answers with the ad, or with null when none could be loaded.</summary>
    void LoadNativeAd(string unitId, Action<NativeAd?> done);
}

/// <summary>Both shapes hang from the top edge of the screen.</summary>
public enum BannerShape
{
    /// <summary>The screen's full width, 90 high.</summary>
    Adaptive,

    /// <summary>270 × 225, centred.</summary>
    Square,
}

/// <summary>A banner view. It is empty until it has loaded.</summary>
public interface IBanner : IDisposable
{
    event Action? Loaded;

    void Load();

    void Show();

    void Hide();
}

/// <summary>An ad that covers the game. Each load is good for one showing.</summary>
public interface IFullScreenAd : IDisposable
{
    event Action? Loaded;
    event Action? LoadFailed;
    event Action? Closed;

    bool IsLoaded { get; }

    void Load();

    void Show();
}

/// <summary>A full-screen ad that pays when it is watched to its end.</summary>
public interface IRewardedVideo : IFullScreenAd
{
    /// <summary>Raised before <see cref="IFullScreenAd.Closed"/>, and not at all for a video closed early.</summary>
    event Action? Rewarded;
}

/// <summary>The parts of an ad that the game lays out itself. Pictures are sprite names.</summary>
/// <param name="CallToAction">The caption of the install button.</param>
/// <param name="Click">The service's own click handler, to be bound to every view that shows a part of the ad.</param>
public sealed record NativeAd(
    string Headline, string Body, string CallToAction, string Icon, string ChoicesLogo, IReadOnlyList<string>? Images,
    Action Click);
