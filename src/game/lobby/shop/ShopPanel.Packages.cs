/*
 * Fills the tab where boosters are bought in bundles. PackageList builds two stock cards and a
 * card for each entry of Bundle.All, and a click on a bundle's button runs OnBuyBundle, which
 * leaves the payment to Buy. The stock counts are built as "0" and become right through ShowStock,
 * which SwitchTab runs when the tab is chosen and a purchase runs again.
 */
using Quellin.Core;
using Quellin.UI;
using static Quellin.Core.SoundManager.EffectType;

namespace Quellin.Lobby;

// The package tab: the two boosters with the player's stock of each, and the bundles that add to it.
public sealed partial class ShopPanel
{
    private const string ExtraBallsSprite = "play_plus_balls", ThunderSprite = "play_thunder";

    public void OnBuyBundle(Bundle bundle)
    {
        PlaySound(sound_btn_nomal);
        // Buy runs deliver only if the balance covers the price; otherwise it turns to the carat
        // tab and the stock stays as it was. It saves after both the delivery and the payment, so
        // the two are stored together.
        Buy(bundle.Price, bundle.AnalyticsText, sound_shop_ball_sell, deliver: () =>
        {
            Account.PlusBallCount += bundle.ExtraBalls;
            Account.ThunderBallCount += bundle.Thunder;
            ShowStock();
        });
    }

    private static Node StockCard(string name, string sprite, string key) =>
        Kit.Box(name, 298, 282, Theme.Raised.Faded(0.55f), corner: 26).Holding(
            Ui.Sprite("Icon", sprite, 76).At(0, 88),
            Kit.Text("Title", key, 266, 36, Theme.Strong with { Size = 26 }).At(0, 28),
            Kit.Caption("Body", key + "_body", 266, 62).At(0, -24),
            Kit.Box("Stock", 250, 48, Theme.Well).At(0, -98).Holding(
                Kit.Text("Caption", "shop_stock", 144, 30, new(21)).Tinted(Theme.Muted).At(Kit.InReadingOrder(-38), 0),
                Ui.Digits("Label", "0", 70, 28).Tinted(Theme.Gold).At(Kit.InReadingOrder(76), 0)));

    /// <summary>What a bundle holds, each part with its count after it, in the language's reading order.</summary>
    private static IEnumerable<Node> ContentsOf(Bundle bundle) =>
        new (string Sprite, int Count)[] { (ExtraBallsSprite, bundle.ExtraBalls), (ThunderSprite, bundle.Thunder) }
            .Where(part => part.Count > 0)
            .Select((part, place) => Ui.Sprite($"Part{place + 1}", part.Sprite, 68)
                .At(Kit.InReadingOrder(-246 + place * 168), 0)
                .Holding(Kit.Text("Count", null, 84, 48, Theme.Strong with { Size = 36, Align = Kit.LineStart })
                    .Set<Label>(label => label.Text = $"×{part.Count}")
                    .At(Kit.InReadingOrder(84), 0)));

    /// <summary>
    /// A bundle's card is 139 high, so the pitch of 153 leaves 14 between two cards.
    /// </summary>
    private IEnumerable<Node> PackageList() =>
    [
        StockCard("Stock_Balls", ExtraBallsSprite, "shop_extra_balls").At(-157, -141),
        StockCard("Stock_Thunder", ThunderSprite, "shop_thunder").At(157, -141),
        .. Bundle.All.Select((bundle, place) => BundleCard($"Bundle_{place + 1}", bundle).At(0, -368 - place * 153)),
    ];

    /// <summary>
    /// ContentsOf drops a part with no count before it numbers the places, so the bundle (0, 3,
    /// 240) shows its thunder at the first place, -246, without a gap.
    /// </summary>
    private Node BundleCard(string name, Bundle bundle) =>
        Card(name, 139).Holding(ContentsOf(bundle)).Holding(
            Kit.BareButton("Button_buy", () => OnBuyBundle(bundle), 200, Kit.ButtonHeight).Quiet()
                .At(Kit.InReadingOrder(186), -6).Holding(
                Kit.Carat("Gem").At(-56, 2),
                Ui.Digits("Price", DisplayFormat.DrawnAmount(bundle.Price, PlayerCulture.Of(World.Current)), 110, 32).Tinted(Theme.Text).At(26, 2),
                Kit.Box("Saving", 84, 32, Theme.Gold, corner: 16).At(62, 46).Holding(
                    Ui.Label("Label", $"−{bundle.PercentSaved}%", 72, 28, Theme.Strong with { Size = 20 }).Tinted(Theme.Ink))));

    private void ShowStock()
    {
        // The paths below repeat the node names from PackageList and StockCard, so they must
        // change together.
        var list = m_griditem(ShopTab.Packages);
        list.Get<DigitLabel>("Stock_Balls/Stock/Label").Value = Account.PlusBallCount;
        list.Get<DigitLabel>("Stock_Thunder/Stock/Label").Value = Account.ThunderBallCount;
    }
}
