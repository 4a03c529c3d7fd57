using Quellin.Core;
using Quellin.Services;
using static Quellin.Core.SoundManager.EffectType;

namespace Quellin.UI;

/// <summary>Asks in the lobby whether to quit, beside a native ad unless the account is ad-free. Staying reports No.</summary>
public sealed class GameExitPanel : DialogPanel
{
    public const string TemplateName = "Panel_GameExit";

    private static readonly string[] AdParts = ["topIcon", "adOn", "img", "icon", "title", "txt"];

    /// <summary>The lobby both opens and closes this panel with the back key.</summary>
    public override bool ClosesOnBackKey => false;

    private Node PlainPopup => Node.Child("Group_Content/Sprite_Background");
    private Node AdPopup => Node.Child("Group_Content/Sprite_Background_native");
    private Node Ad => AdPopup.Child("NativeAD");

    public static Node Build() => Kit.Screen<GameExitPanel>(TemplateName, panel =>
    [
        panel.Popup("Sprite_Background", height: 320).Hidden(),
        panel.Popup("Sprite_Background_native", height: 950).Holding(AdCard().At(0, -6)),
    ]);

    public override bool Open()
    {
        if (!base.Open())
        {
            return false;
        }

        PlaySound(sound_popup);
        PlainPopup.Active = Account.Instance.ADFREEBUY;
        AdPopup.Active = !PlainPopup.Active;
        if (AdPopup.Active)
        {
            SetNativeAD();
        }

        return true;
    }

    public void OnClickResume() => CloseWith(MessageBox.ResultType.No, sound_btn_nomal);

    public void OnClickExit()
    {
        if (isOpened)
        {
            PlaySound(sound_btn_nomal);
            World.Registry.Get<IDevice>().Quit();
        }
    }

    protected override void OnClosed()
    {
        AdMgr._Instance.RequestNativeAd();
        base.OnClosed();
    }

    private static Node AdCard() =>
        Kit.Box("NativeAD", 576, 616, Theme.Well, corner: 26).Holding(
            Ui.Sprite("Vacant", "app_icon", 200).Faded(0.35f).At(0, 50),
            Clickable(Ui.Sprite("img", "", 546, 312)).At(0, 137),
            Kit.Box("adOn", 92, 32, Theme.Gold, corner: 12).At(-215, 265)
                .Holding(Kit.Text("Label", "tip_label", 80, 26, Theme.Strong with { Size = 19 }).Tinted(Theme.Ink)),
            new Node("topIcon", Clickable(Ui.Sprite("icon", "", 32))).At(245, 265),
            Clickable(Ui.Sprite("icon", "", 96)).At(-220, -106),
            Clickable(Kit.Strong("title", width: 420)).At(56, -60),
            Clickable(Kit.Text("txt", null, 420, 96, Theme.Body with { Size = 24 }).Tinted(Theme.Muted)).At(56, -132),
            new Node("Button_install",
                    Ui.Sliced("Btnimg", "ui_button_quiet", 360, 76, corner: 30).Holding(Kit.Strong("Label", "tip_more", 320).At(0, 2)))
                .With(new Button(360, 76))
                .At(0, -246));

    private static Node Clickable(Node part) => part.With(new TouchArea(part.Get<Widget>().Width, part.Get<Widget>().Height));

    private Node Popup(string name, float height) =>
        Kit.Frame(name, new Vector2(632, height)).Holding(
            Kit.Title("Label_title", "exit_title", 560).At(0, height / 2 - 86),
            Kit.Button("Button_Exit", "exit_quit", OnClickExit, 278, "exit").Toned(ButtonTone.Coral).At(-149, 82 - height / 2),
            Kit.Button("Button_Resume", "pause_resume", OnClickResume, 278, "play").Toned(ButtonTone.Mint).At(149, 82 - height / 2));

    /// <summary>An ad is shown once; until the next has loaded, its place stays vacant.</summary>
    private void SetNativeAD()
    {
        var ads = AdMgr._Instance;
        var ad = ads is { unifiedNativeAdLoaded: true, nativeAd.Images: not null } ? ads.nativeAd : null;
        ads.unifiedNativeAdLoaded = false;

        Array.ForEach(AdParts, part => Ad.Child(part).Active = ad is not null);
        Ad.Child("Vacant").Active = ad is null;
        Ad.Child("Button_install/Btnimg").Alpha = ad is null ? Account._alpha_nselect_bg_v130 : Account._alpha_select_bg;
        foreach (var area in Ad.GetInChildren<TouchArea>(includeInactive: true))
        {
            (area.Enabled, area.OnClick) = (ad is not null, ad?.Click);
        }

        if (ad is not null)
        {
            Fill(ad);
        }
    }

    private void Fill(NativeAd ad)
    {
        Ad.Get<Sprite>("topIcon/icon").SpriteName = ad.ChoicesLogo;
        Ad.Get<Sprite>("icon").SpriteName = ad.Icon;
        Ad.Get<Label>("title").Text = ad.Headline;
        Ad.Get<Label>("txt").Text = ad.Body;
        Ad.Get<Label>("Button_install/Btnimg/Label").Text = ad.CallToAction;
        if (ad.Images is [var image, ..])
        {
            Ad.Get<Sprite>("img").SpriteName = image;
        }
    }
}
