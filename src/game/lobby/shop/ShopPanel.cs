using Quellin.Core;
using Quellin.Services;
using Quellin.UI;
using static Quellin.Core.SoundManager.EffectType;

namespace Quellin.Lobby;

/// <summary>
/// The shop, over the lobby or a run: carat for a video, boosters and ball skins for carat. It reports Yes when it closes.
/// This file holds the frame, the tabs and the balance; each tab's list has a file of its own.
/// </summary>
public sealed partial class ShopPanel : DialogPanel
{
    public const string TemplateName = "Panel_Shop";

    /// <summary>The frame stands low, clear of the banner.</summary>
    private const float FrameY = -40;

    /// <summary>The lists' width, and the height of their upper edge on the screen.</summary>
    private const float ListWidth = 612, ListTop = 326;

    private const float TabWidth = 200, TabsY = 425;

    private static readonly Vector2 Size = new(672, 1130);

    private static readonly (ShopTab Tab, string Button, string Key)[] Tabs =
    [
        (ShopTab.Carat, "btn_carat", "Carat"),
        (ShopTab.Packages, "btn_package", "shop_boosters"),
        (ShopTab.Balls, "btn_ball", "shop_balls"),
    ];

    private ShopTab _shownTab = ShopTab.Carat;

    private static Account Account => Account.Instance;
    private DigitLabel myjewel => Node.Get<DigitLabel>("Group_Content/carat/Label");

    public static Node Build() => Kit.Screen<ShopPanel>(TemplateName, panel =>
    [
        Kit.Frame("Sprite_Background", Size).At(0, FrameY).Holding([
            Kit.Title("Label_title", "clear_shop", 210).At(0, Size.Y / 2 - 56),
            Kit.Box("Tabs", ListWidth, 76, Theme.Well, corner: 28).At(0, TabsY),
            .. Tabs.Select((tab, place) =>
                Kit.Tab(tab.Button, tab.Key, () => panel.OnToggleClick(tab.Tab), TabWidth)
                    .At(Kit.InReadingOrder((place - 1) * TabWidth), TabsY)),
        ]),
        // The balance faces the cross across the title, and the tabs stand in the language's reading order.
        Kit.CaratChip("carat").At(Kit.InReadingOrder(-211), FrameY + Size.Y / 2 - 56),
        Kit.CloseButton("Button_Exit", panel.ShopClose, Size).Set(button => button.LocalY += FrameY),
        new Node("Grid_Item1", panel.CaratList()).At(0, ListTop).Hidden(),
        new Node("Grid_Item2", panel.PackageList()).At(0, ListTop).Hidden(),
        new Node("Grid_Item3", panel.BallList()).At(0, ListTop).Hidden(),
    ]);

    public void Open(ShopTab togglevalue)
    {
        Open();
        PlaySound(sound_popup);
        ShowBalance();
        LogEvent("shop_open");
        result = MessageBox.ResultType.Yes;
        SwitchTab(Enum.IsDefined(togglevalue) ? togglevalue : _shownTab);
        open_balluse = Account.m_use_millile;
    }

    public void ShopClose() => CloseWith(MessageBox.ResultType.Yes, sound_btn_cancel);

    public void OnToggleClick(ShopTab tab)
    {
        if (tab != _shownTab)
        {
            SwitchTab(tab);
        }
    }

    public void ChangeTab_1() => SwitchTab(ShopTab.Carat);

    protected override void OnClosed()
    {
        ChangeBallObj();
        base.OnClosed();
    }

    private static Node Card(string name, float height) => Kit.Box(name, ListWidth, height, Theme.Well, corner: 26);

    private static Node Heading(string name, string key) =>
        Kit.Text(name, key, ListWidth, 36, Theme.Strong with { Size = 24 }).Tinted(Theme.Muted);

    // A tab's button, its highlight and its list.
    private Node m_toggle(ShopTab tab) =>
        Node.Child($"Group_Content/Sprite_Background/{Tabs.Single(entry => entry.Tab == tab).Button}");

    private Node m_togglback_img(ShopTab tab) => m_toggle(tab).Child("on");

    private Node m_griditem(ShopTab tab) => Node.Child($"Group_Content/Grid_Item{tab:D}");

    private void SwitchTab(ShopTab chosen)
    {
        if (chosen != _shownTab)
        {
            PlaySound(sound_btn_nomal);
        }

        _shownTab = chosen;
        foreach (var tab in Enum.GetValues<ShopTab>())
        {
            m_griditem(tab).Active = m_togglback_img(tab).Active = tab == chosen;
            m_toggle(tab).Child("Label").Tinted(tab == chosen ? Theme.Text : Theme.Muted);
        }

        Action refresh = chosen switch
        {
            ShopTab.Carat => ShowShortfall,
            ShopTab.Packages => ShowStock,
            _ => ShowCatalogue,
        };
        _wantedPrice = 0;
        refresh();
    }

    /// <summary>Takes the price and hands over the goods. A player who has too little is shown how to earn more.</summary>
    private void Buy(int price, string analyticsText, SoundManager.EffectType sound, Action deliver)
    {
        if (Account.MyJewel < price)
        {
            ChangeTab_1();
            _wantedPrice = price;
            ShowShortfall();
            return;
        }

        deliver();
        ChangeBalance(-price);
        PlaySound(sound);
        FirebaseMgr._Instance.FireBaseLog_ShopContent(analyticsText);
    }

    private void ChangeBalance(int carat)
    {
        Account.MyJewel += carat;
        Account.m_shopbuyjewel = true;
        SaveDataUtility.Save();
        ShowBalance();
    }

    private void ShowBalance() => myjewel.Text = DisplayFormat.DrawnAmount(Account.MyJewel, PlayerCulture.Of(World));
}
