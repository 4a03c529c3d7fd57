/*
 * Serves banners, full-screen ads and native ads from one shared deck, so a tip dealt to one place
 * moves the others on. Unit ids play no part. HouseFullScreenAd keeps the loading state and the
 * events, while the functions passed to it here open the screen and pass on its callbacks.
 */
using Quellin.UI;

namespace Quellin.Desktop;

/// <summary>Fills every place for an advertisement with a play tip. Loading takes one frame and never fails.</summary>
internal sealed class HouseAds(World world, Notices notices) : IAds
{
    private readonly TipDeck _tips = new();

    public void Initialize(Action ready) => world.Post(ready);

    public IBanner CreateBanner(string unitId, BannerShape shape) =>
        world.Scenes.Add(new Node($"HouseBanner{shape}").AtDepth(ServiceLayer.Banners).Surviving().Hidden())
            .Add(new HouseBanner(shape, _tips, notices));

    /// <summary>
    /// An interstitial pays nothing, so the reward callback is dropped and only the close is passed
    /// on.
    /// </summary>
    public IFullScreenAd CreateInterstitial(string unitId) => new HouseFullScreenAd(world, (_, closed) => ShowTip(closed));

    public IRewardedVideo CreateRewardedVideo(string unitId) =>
        new HouseFullScreenAd(world, (rewarded, closed) => RewardClip.Open(_tips.Next(), rewarded, closed));

    public void LoadNativeAd(string unitId, Action<NativeAd?> done) => world.Post(() =>
    {
        var tip = _tips.Next();
        var texts = world.Localization;
        // The texts are looked up now, in the current language. A click deals a new tip and does
        // not reopen this one.
        done(new NativeAd(
            texts.Get(tip.TitleKey), texts.Get(tip.BodyKey), texts.Get("tip_more"), "house_icon", "house_info", [tip.Picture],
            Click: () => ShowTip(onClosed: null)));
    });

    private void ShowTip(Action? onClosed) =>
        ServiceScreen.Open("HouseInterstitial", screen => HouseCards.FullScreen(_tips.Next(), screen), onClosed);
}
