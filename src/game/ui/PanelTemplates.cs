using Quellin.Lobby;

namespace Quellin.UI;

/// <summary>The templates of all the panels that are made on demand.</summary>
public static class PanelTemplates
{
    public static void Install(Resources resources)
    {
        resources.AddPanel(MessageBox.TemplateName, MessageBoxPanel.Build);
        resources.AddPanel(LoadingPanel.TemplateName, LoadingPanel.Build);
        resources.AddPanel(GamePopupPanel.TemplateName, GamePopupPanel.Build);
        resources.AddPanel(GamePopupCloudPanel.TemplateName, GamePopupCloudPanel.Build);
        resources.AddPanel(GameExitPanel.TemplateName, GameExitPanel.Build);
        resources.AddPanel(RewardObj.TemplateName, RewardObj.Build);
        resources.AddPanel(GameHelpPanel.TemplateName, GameHelpPanel.Build);
        resources.AddPanel(GameReviewPanel.TemplateName, GameReviewPanel.Build);
        resources.AddPanel(GameResultPanel.TemplateName, GameResultPanel.Build);
        resources.AddPanel(GameClearPanel.TemplateName, GameClearPanel.Build);
        resources.AddPanel(ShopPanel.TemplateName, ShopPanel.Build);
    }
}
