using Quellin.Core;
using Quellin.Lobby;
using Quellin.Services;
using Quellin.UI;

namespace Quellin.Play;

// The shop over the play screen. It opens only between volleys, since a new skin changes the size of the balls.
public sealed partial class Game
{
    private ShopPanel? _shopPanel;
    private bool shopopen;

    /// <summary>The shop button: ball skins.</summary>
    internal void OnClickShop() => OnShopButton(ShopTab.Balls);

    /// <summary>The carat button.</summary>
    internal void OnClickShop2() => OnShopButton(ShopTab.Carat);

    /// <summary>A booster that the player cannot pay for leads here.</summary>
    private void OnClickShop_inner() => OpenShop(ShopTab.Carat);

    private void OnShopButton(ShopTab tab)
    {
        PlaySound(SoundManager.EffectType.sound_btn_nomal);

        // Not when the run is about to be lost.
        if (GetBlockChildFirst2()?.Position.Y > m_LastLine[0].Position.Y)
        {
            OpenShop(tab);
        }
    }

    private void OpenShop(ShopTab tab)
    {
        if (noclickobj.Active || IsVolleyOut || (_gamemode == PlayMode.Stage && blockcount == 0))
        {
            return;
        }

        if ((_shopPanel ??= PanelUtility.CreatePanel<ShopPanel>(ShopPanel.TemplateName)) is { } shop)
        {
            AdMgr._Instance.ShowBannerAd();
            shop.Open(tab);
            shop.SetCallback(_ => OnShopClosed());
            shopopen = true;
        }
    }

    private void OnShopClosed()
    {
        AdMgr._Instance.Destroy_banner();
        shopopen = false;
        ItemReseting();
        ChangeBasicBallCount(basicBallCount);
    }

    /// <summary>The panels raise these flags for the screen below them.</summary>
    private void AcknowledgePanelFlags()
    {
        if (shopopen && Account.m_shopbuyjewel)
        {
            Account.m_shopbuyjewel = false;
            ItemReseting();
        }

        Account.m_resultviewad_30 &= !isgameResultPanelOn;
        Account.m_clear_reflash_carat &= !isgameClearPanelOn;
    }
}
