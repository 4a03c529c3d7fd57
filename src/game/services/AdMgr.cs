using Quellin.Core;

namespace Quellin.Services;

/// <summary>Owns every advertisement. This file starts the service and holds the banners and the native ad.</summary>
public sealed partial class AdMgr : Component
{
    private readonly BannerSlot _banner = new(BannerShape.Adaptive);
    private readonly BannerSlot _squareBanner = new(BannerShape.Square);

    public static AdMgr _Instance => World.Current.Registry.Get<AdMgr>();

    /// <summary>The last native ad that arrived.</summary>
    public NativeAd? nativeAd { get; private set; }

    /// <summary>A native ad has arrived that has not been shown yet; whoever shows it clears this.</summary>
    public bool unifiedNativeAdLoaded { get; set; }

    private IAds Service => World.Registry.Get<IAds>();
    private Settings Settings => World.Registry.Get<Settings>();

    public void RequestBannerAd() => _banner.Request(Service, Settings.BannerAdUnit);

    public void RequestSquareBannerAd() => _squareBanner.Request(Service, Settings.SquareBannerAdUnit);

    public void ShowBannerAd() => ShowUnlessAdFree(_banner);

    public void ShowSquareBannerAd() => ShowUnlessAdFree(_squareBanner);

    /// <summary>Hides the banner; it can be shown again.</summary>
    public void Destroy_banner() => _banner.SetWanted(false);

    /// <summary>Hides the square banner; it can be shown again.</summary>
    public void Destroy_Squarebanner() => _squareBanner.SetWanted(false);

    public void RequestNativeAd() => Service.LoadNativeAd(Settings.NativeAdUnit, ad =>
    {
        if (ad is not null)
        {
            (nativeAd, unifiedNativeAdLoaded) = (ad, true);
        }
    });

    protected override void OnCreate() => Service.Initialize(PrepareFullScreenAds);

    protected override void OnDestroy()
    {
        _banner.Dispose();
        _squareBanner.Dispose();
        interstital_ad?.Dispose();
        rewardedVideo?.Dispose();
    }

    private static void ShowUnlessAdFree(BannerSlot slot)
    {
        if (!Account.Instance.ADFREEBUY)
        {
            slot.SetWanted(true);
        }
    }
}
