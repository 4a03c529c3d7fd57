/*
 * Buys skins and bundles in the shop, from the lobby, during a run and from the panels after a
 * run, and checks balance, stock, saved account and logged sales. BuySkinAndThunder makes the
 * purchase that the tests in play share, and AssertPurchasesServe then fires a volley to see that
 * it took effect. Other tests relaunch the game to read what was saved, or change the ad service's
 * answers to see when a video pays.
 */
using Quellin.Core;
using Quellin.Lobby;
using Quellin.Tools.Headless;
using Quellin.Units;
using static Quellin.Tests.Play.Runs;

namespace Quellin.Tests.Lobby;

public sealed class ShopTests
{
    /// <summary>
    /// The two labels are separate, so a purchase has to reach the lobby's as well as the shop's.
    /// </summary>
    private const string ShopBalance = "Panel_Shop/carat/Label", LobbyBalance = "Header/Carat/Label";

    [Fact]
    public void ASkinBoughtWithTheLastCaratIsInUseAfterARelaunch()
    {
        using var game = Launch.With(carat: 300).InLobby();
        game.Tap("Button_Shop").Tap("btn_ball").Tap("Group_Item3/Button_1").Back();
        // The skin costs all 300. The one back press closes the shop and must not open the exit
        // panel as well.
        Assert.Equal(("0", false, false), (game.TextOf(LobbyBalance), game.Shows("Panel_Shop"), game.Shows("Panel_GameExit")));
        Assert.Equal(["BuyBall_C_Drum_20"], Sales(game));

        using var again = game.Relaunch();
        // The number at the end of the sale's name is not the saved code: here it is 20 for code
        // 21.
        Assert.Equal((0, 21), again.Read(a => (a.MyJewel, a.m_use_millile)));
        Assert.Equal([3, 21], again.Read(a => a.m_shop_millile.Order()));
    }

    [Fact]
    public void TheCatalogueScrollsToItsLastSkinAndAnOwnedSkinIsSelectedForFree()
    {
        using var game = Launch.With(carat: 1300).InLobby().Tap("Button_Shop").Tap("btn_ball");
        Assert.Equal(["3 use"], Markers(game));
        // The last skin is out of reach until the list has been dragged up.
        Assert.False(game.CanTap("Group_Item6/Button_5"));

        // The drag begins on a skin, and must not buy it.
        game.Drag(new Vector2(0, -350), new Vector2(0, 200)).Run(1).Tap("Group_Item6/Button_5");
        Assert.Equal(["3 possession", "55 use"], Markers(game));

        // Leaving the tab and coming back rebuilds nothing wrongly if skin 3 can be chosen again:
        // the balance stays at 1300 - 300 = 1,000 and no second sale is logged.
        game.Tap("btn_carat").Tap("btn_ball").Tap("Group_Item1/Button_3");
        Assert.Equal(["3 use", "55 possession"], Markers(game));
        Assert.Equal(["BuyBall_F_Xylophone_36"], Sales(game));
        Assert.Equal("1,000", game.TextOf(ShopBalance));
        using var again = game.Relaunch();
        Assert.Equal((1000, 3), again.Read(a => (a.MyJewel, a.m_use_millile)));
    }

    [Theory]
    [InlineData("en_US", "12,345", "1,400")]
    [InlineData("de_DE", "12.345", "1.400")]
    [InlineData("fr_FR", "12 345", "1 400")]
    [InlineData("ar_SA", "12,345", "1,400")]
    public void BalancesAndPricesAreGroupedAsThePlayersCultureGroupsThem(string locale, string balance, string price)
    {
        var launch = Launch.With(carat: 12345);
        // Set before the game enters the lobby, so that the first balance is already written in
        // this culture.
        launch.Services.Device.Locale = Locale.Parse(locale);
        using var game = launch.InLobby();
        Assert.Equal(balance, game.TextOf(LobbyBalance));

        game.Tap("Button_Shop").Tap("btn_package");
        Assert.Equal((balance, price), (game.TextOf(ShopBalance), game.TextOf("Bundle_4/Button_buy/Price")));
    }

    [Theory]
    [InlineData("btn_ball", "Group_Item1/Button_1", "You need 1 more carat")]
    [InlineData("btn_package", "Bundle_4/Button_buy", "You need 1,101 more carat")]
    public void TooLittleCaratBuysNothingAndLeadsToTheCaratTab(string tab, string item, string hint)
    {
        using var game = Launch.With(carat: 299).InLobby();
        // The whole save is kept as text, so any change to the account would show, not only one to
        // the balance.
        string before = SaveDataUtility.SaveCloudData();
        game.Tap("Button_Shop").Tap(tab).Tap(item);

        // The hint names the difference: 300 - 299 = 1 for the skin and 1,400 - 299 = 1,101 for
        // the bundle. The item is hidden because the carat tab has replaced its own.
        Assert.Equal((hint, true, false), (game.TextOf("Offer/Title"), game.Shows("btn_carat/on"), game.Shows(item)));
        Assert.Equal(before, SaveDataUtility.SaveCloudData());
        Assert.Empty(Sales(game));
    }

    [Fact]
    public void OnlyAVideoWatchedToItsEndPays()
    {
        using var game = Launch.With(carat: 5).InLobby().Tap("Button_Shop").Tap("Panel_Shop/Button_AD").Run(0.5f);
        Assert.Equal((35, true), (Carat(), game.Shows("RewardObj")));

        var video = game.Services.Ads.Video;
        (video.Watching, video.Loading) = (Answer.Fail, Answer.Fail);
        game.Back().Tap("Panel_Shop/Button_AD").Run(0.5f);
        Assert.Equal((35, false, false), (Carat(), game.Shows("RewardObj"), game.CanTap("Panel_Shop/Button_AD")));
        Assert.Equal("35", game.Tap("Button_Exit").TextOf(LobbyBalance));
    }

    [Fact]
    public void AShopClosedJustAsItsVideoEndsPaysAndLeavesNoPopupBehind()
    {
        // Back comes before the video has answered, so the payment arrives when the shop is
        // already closed.
        using var game = Launch.With().InLobby().Tap("Button_Shop").Tap("Panel_Shop/Button_AD").Back().Run(0.5f);

        Assert.Equal((30, false), (Carat(), game.Shows("RewardObj")));
    }

    [Fact]
    public void BundlesAddToTheStock()
    {
        using var game = Launch.With(carat: 700).InLobby().Tap("Button_Package");
        game.Tap("Bundle_1/Button_buy").Tap("Bundle_3/Button_buy");
        Assert.Equal(("6", "3"), (game.TextOf("Stock_Balls/Stock/Label"), game.TextOf("Stock_Thunder/Stock/Label")));
        using var again = game.Relaunch();
        // The two bundles cost 690 together, which leaves 10 of the 700.
        Assert.Equal((10, 6, 3), again.Read(a => (a.MyJewel, a.PlusBallCount, a.ThunderBallCount)));
    }

    [Fact]
    public void WhatIsBoughtDuringARunServesFromTheNextVolley()
    {
        using var game = Start(Anchor, carat: 540).Tap("Button_Shop");
        BuySkinAndThunder(game).Back();
        AssertPurchasesServe(game);

        // With the carat gone, a booster that is not in stock leads back to the shop.
        game.AwaitTurn().Tap("btn_item_ballplus");
        Assert.True(game.Shows("Grid_Item1"));
    }

    [Fact]
    public void APlayerWhoCannotAffordToContinueEarnsTheRestInTheShop()
    {
        using var game = new Launch().WithBoard($"{Anchor} / . / . / . / {Anchor}")
            .InPlay(player: account => account.MyJewel = 610);
        // 610 - 540 = 70 is left on the fail panel.
        BuySkinAndThunder(Lose(game).Tap("Button_Store").Tap("btn_ball")).Back();
        Assert.Equal("70", game.TextOf("Group_Fail/carat/bg/Label"));

        // With 70 the first tap leads to the shop instead of continuing. The video adds 30, and
        // the second tap spends the resulting 100, down to 0.
        game.Tap("Button_carat").Tap("Panel_Shop/Button_AD").Tap("RewardObj/Button_close").Tap("Button_Exit");
        game.Tap("Button_carat").RunUntil(() => game.Game.AwaitsAim);
        Assert.Equal(0, Carat());
        AssertPurchasesServe(game);
    }

    [Fact]
    public void BackClosesTheShopOverTheClearPanelAndTheNextStageHasThePurchases()
    {
        // One brick with a single hit point ends the first stage in one straight shot; the Anchor
        // board is waiting as stage 2.
        using var game = Device(". . . . 1").WithBoard(Anchor, stage: 2).InPlay(player: account => account.MyJewel = 600);
        game.PlayTurn(0).Run(5).Tap("Button_Package");
        Assert.True(game.Shows("Grid_Item2"));
        BuySkinAndThunder(game.Tap("btn_ball")).Back().Run(1);
        // 600 - 540 = 60. Back has to close only the shop and leave the clear panel, whose button
        // leads on to the next stage.
        Assert.Equal(("60", false), (game.TextOf("Panel_GameClear/carat/Label"), game.Shows("Panel_Shop")));

        AssertPurchasesServe(game.LeaveBy(_ => game.Tap("Button_Next")).AwaitTurn());
    }

    /// <summary>
    /// Expects the shop to be open on its skin tab, and leaves it on the package tab. The skin and
    /// the bundle cost 540 together.
    /// </summary>
    private static Driver BuySkinAndThunder(Driver game) =>
        game.Tap("Group_Item2/Button_5").Tap("btn_package").Tap("Bundle_2/Button_buy");

    /// <summary>
    /// Needs a game that is ready to aim, and leaves its volley in flight. The label shows the
    /// three thunder balls bought, and the first ball fired must carry skin 15 in both its sprite
    /// and its scale type.
    /// </summary>
    private static void AssertPurchasesServe(Driver game)
    {
        Assert.Equal("X3", game.TextOf("btn_item_damage/number/Label"));
        Ball first = game.Fire(10).Step(10).Game.firedBalls[0];
        Assert.Equal(BallSkins.SpriteName(15), first.m_sprite.SpriteName);
        Assert.Equal(15, first.GetMyScaleType());
    }

    /// <summary>
    /// Lists the value of each shop_content event in the order logged, so an empty result means
    /// that nothing was sold.
    /// </summary>
    private static IEnumerable<string?> Sales(Driver game) =>
        game.Services.Analytics.Events.Where(entry => entry.Name == "shop_content").Select(entry => entry.Value);

    /// <summary>The markers of the skins that show anything but their price alone.</summary>
    private static IEnumerable<string> Markers(Driver game) =>
        from item in game.World.Scenes.Root.GetInChildren<SkinItem>()
        let markers = new[] { item.m_buyball_selectuse, item.m_buyball_select, item.m_buyball_img }
        let shown = string.Join('+', markers.Where(marker => marker.Active).Select(marker => marker.Name))
        where shown != "img"
        select $"{item.Code} {shown}";
}
