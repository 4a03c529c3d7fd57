using Quellin.Core;
using Quellin.Services;
using static Quellin.Core.SoundManager.EffectType;

namespace Quellin.UI;

/// <summary>Asks in the lobby whether to quit, beside a native ad unless the account is ad-free. Staying reports No.</summary>
public sealed partial class GameExitPanel : DialogPanel
{
    public const string TemplateName = "Panel_GameExit";

    /// <summary>The lobby both opens and closes this panel with the back key.</summary>
    public override bool ClosesOnBackKey => false;

    /// <summary>Despite its name, the plain popup of an ad-free account.</summary>
    private Node m_usenative_popup => Node.Child("Group_Content/Sprite_Background");

    /// <summary>Despite its name, the popup with the ad.</summary>
    private Node m_adfree_popup => Node.Child("Group_Content/Sprite_Background_native");

    private Node Ad => m_adfree_popup.Child("NativeAD");
    private Node native_btnimg => Ad.Child("Button_install/Btnimg");
    private Node native_topicon => Ad.Child("topIcon");
    private Sprite native_topicon_icon => native_topicon.Get<Sprite>("icon");
    private Node native_adon => Ad.Child("adOn");
    private Sprite native_img => Ad.Get<Sprite>("img");
    private Sprite native_icon => Ad.Get<Sprite>("icon");
    private Label native_title => Ad.Get<Label>("title");
    private Label native_text => Ad.Get<Label>("txt");

    public override bool Open()
    {
        if (!base.Open())
        {
            return false;
        }

        PlaySound(sound_popup);
        m_usenative_popup.Active = Account.Instance.ADFREEBUY;
        m_adfree_popup.Active = !m_usenative_popup.Active;
        if (m_adfree_popup.Active)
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

    /// <summary>An ad is shown once; until the next has loaded, its place stays vacant.</summary>
    private void SetNativeAD()
    {
        var ads = AdMgr._Instance;
        var ad = ads is { unifiedNativeAdLoaded: true, nativeAd.Images: not null } ? ads.nativeAd : null;
        ads.unifiedNativeAdLoaded = false;

        Node[] parts = [native_topicon, native_adon, native_img.Node, native_icon.Node, native_title.Node, native_text.Node];
        Array.ForEach(parts, part => part.Active = ad is not null);
        Ad.Child("Vacant").Active = ad is null;
        native_btnimg.Dim(ad is null);
        NativeOnOff(ad?.Click);
        if (ad is not null)
        {
            Fill(ad);
        }
    }

    /// <summary>Hands every press on the card to the ad; with none, the card takes no presses.</summary>
    private void NativeOnOff(Action? onClick)
    {
        foreach (var area in Ad.GetInChildren<TouchArea>(includeInactive: true))
        {
            (area.Enabled, area.OnClick) = (onClick is not null, onClick);
        }
    }

    private void Fill(NativeAd ad)
    {
        native_topicon_icon.SpriteName = ad.ChoicesLogo;
        native_icon.SpriteName = ad.Icon;
        native_title.Text = ad.Headline;
        native_text.Text = ad.Body;
        native_btnimg.Get<Label>("Label").Text = ad.CallToAction;
        if (ad.Images is [var image, ..])
        {
            native_img.SpriteName = image;
        }
    }
}
