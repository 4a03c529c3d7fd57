using Quellin.Core;
using Quellin.Play;
using Quellin.Services;
using Quellin.UI;
using static Quellin.Core.SoundManager.EffectType;

namespace Quellin.Lobby;

// The carat tab: a video that pays, and the other ways to earn. Nothing is sold for money.
public sealed partial class ShopPanel
{
    private readonly RewardedVideo _video;
    private RewardObj? _rewardObj;

    /// <summary>The price that the player could not pay, if that is what led to this tab.</summary>
    private int _wantedPrice;

    public ShopPanel() => _video = new RewardedVideo(this, RewardSpot.Shop);

    public void OnClickVideo()
    {
        PlaySound(sound_btn_nomal);
        LogEvent("shop_plus30_click");
        _video.Show(PayForVideo);
    }

    /// <summary>A way to earn carat and how many it pays, in the language's reading order.</summary>
    private static Node Source(int place, string icon, string key, int carat) =>
        Card(key, 112).At(0, -592 - place * 124).Holding(
            Kit.Disc("Badge", 72, Theme.Raised).At(Kit.InReadingOrder(-252), 0)
                .Holding(Kit.Icon("Icon", icon, 42).Tinted(Theme.Gold)),
            Kit.RowText("Label", key, 350, 84, size: 24).At(Kit.InReadingOrder(-18), 0),
            Kit.Carat("Gem", 34).At(Kit.InReadingOrder(200), 0),
            Ui.Digits("Amount", $"+{carat}", 68, 28).Tinted(Theme.Text).At(Kit.InReadingOrder(254), 0));

    private IEnumerable<Node> CaratList() =>
    [
        Card("Offer", 456).At(0, -228).Holding(
            Kit.Glow("Glow", 380, Theme.Gold.Faded(0.3f)).At(0, 100),
            Kit.Carat("Gem_left", 92).Rotated(18).At(-108, 92),
            Kit.Carat("Gem_right", 92).Rotated(-18).At(108, 92),
            Kit.Carat("Gem", 156).At(0, 116),
            Kit.Text("Title", null, 560, 48, Theme.Title with { Size = 34 }).At(0, 2),
            Kit.Text("Body", "shop_video_body", 560, 36, new(24)).Tinted(Theme.Muted).At(0, -48),
            Festive.CaratVideoButton("Button_AD", $"+{Prices.VideoReward}", OnClickVideo, 320).At(0, -148)),
        Heading("Label_sources", "shop_earn").At(0, -502),
        Source(0, "gift", "shop_earn_bonus", TitlePanel.BonusCarat),
        Source(1, "star", "shop_earn_stars", Prices.GaugeBonus),
        Source(2, "video", "shop_earn_videos", Prices.VideoReward),
    ];

    private void ShowShortfall()
    {
        int missing = _wantedPrice - Account.MyJewel;
        var texts = World.Localization;
        var title = m_griditem(ShopTab.Carat).Child("Offer/Title").Tinted(missing > 0 ? Theme.Gold : Theme.Text);
        title.Get<Label>().Text = missing > 0
            ? texts.Get("shop_shortfall").Replace("{0}", DisplayFormat.Amount(missing, PlayerCulture.Of(World)))
            : texts.Get("shop_video");
    }

    private void PayForVideo()
    {
        ChangeBalance(Prices.VideoReward);
        LogEvent("shop_plus30");
        ShowShortfall();
        PlaySound(sound_reward);

        // The shop can be closed in the moment between the video and its reward, and the screen below expects no popup.
        if (isOpened)
        {
            (_rewardObj ??= PanelUtility.CreatePanel<RewardObj>(RewardObj.TemplateName))?.Open(Prices.VideoReward);
        }
    }
}
