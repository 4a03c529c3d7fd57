/*
 * Opens the shop, settings, reward and exit panels and acts on their answers. The settings panel
 * is part of the scene and is looked up under the root, while the others are created at first use.
 * Settings and exit take the banner away before they open, and their callbacks bring it back.
 * OnFrame polls the back key and the shop's purchase flag through AnswerBackKey and FollowShop.
 */
using Quellin.Core;
using Quellin.Services;
using Quellin.UI;

namespace Quellin.Lobby;

// The panels that open over the lobby. Those made from templates are kept for their next opening.
public sealed partial class TitlePanel
{
    private RewardObj? RewardObj;
    private ShopPanel? ShopPanel;
    private GameExitPanel? gameExitPanel;

    private GameSettingPanel m_PanelSetting => Root.Get<GameSettingPanel>("Panel_Setting");

    public void OnClickStore() => OpenShop(ShopTab.Carat);

    public void OnClickStore_Package() => OpenShop(ShopTab.Packages);

    public void OnClickSettingPanel()
    {
        AdMgr._Instance.Destroy_banner();
        AdMgr._Instance.ShowSquareBannerAd();
        m_PanelSetting.Open();
        LogEvent("setting");
        m_PanelSetting.SetCallback(OnSettingsAnswered);
        PlayClick();
    }

    private static void OnExitAnswered(MessageBox.ResultType result)
    {
        // Only No means that the player stays, so any other answer leaves the banner away.
        if (result == MessageBox.ResultType.No)
        {
            AdMgr._Instance.ShowBannerAd();
        }
    }

    private void OnSettingsAnswered(MessageBox.ResultType result)
    {
        AdMgr._Instance.Destroy_Squarebanner();
        AdMgr._Instance.ShowBannerAd();
        if (result == MessageBox.ResultType.ReturnLobbyScene)
        {
            ReLoadScene();
        }
    }

    private void OpenShop(ShopTab tab)
    {
        PlayClick();
        (ShopPanel ??= PanelUtility.CreatePanel<ShopPanel>(ShopPanel.TemplateName))?.Open(tab);
    }

    private void OpenReward(int carat, UpgradeSpot upgrade = UpgradeSpot.None, int upgradedCarat = 0)
    {
        // If no panel can be created the field stays null, the calls below do nothing, and the
        // next reward tries again.
        RewardObj ??= PanelUtility.CreatePanel<RewardObj>(RewardObj.TemplateName);
        RewardObj?.Open(carat, upgrade, upgradedCarat);
        RewardObj?.SetCallback(_ => ShowCarat());
    }

    /// <summary>The key opens and closes the exit panel. Any other panel on top is left to the back-key handler.</summary>
    private void AnswerBackKey()
    {
        // Both flags mean that DelayClose is already running, so the key must not open a panel
        // over a lobby that is closing.
        if (!World.Input.BackPressed || m_stagestart || m_isreload)
        {
            return;
        }

        var top = PanelManager.Instance.Peek();
        if (top is GameExitPanel exit)
        {
            exit.OnClickResume();
        }
        else if (top == this)
        {
            AskToQuit();
        }
    }

    private void AskToQuit()
    {
        LogEvent("GameExit_Open");
        AdMgr._Instance.Destroy_banner();
        gameExitPanel ??= PanelUtility.CreatePanel<GameExitPanel>(GameExitPanel.TemplateName);
        gameExitPanel?.Open();
        gameExitPanel?.SetCallback(OnExitAnswered);
    }

    private void FollowShop()
    {
        if (Account.Instance.m_shopbuyjewel)
        {
            // Lowered at once, so one purchase redraws the amount once and not in every frame.
            Account.Instance.m_shopbuyjewel = false;
            ShowCarat();
        }
    }
}
