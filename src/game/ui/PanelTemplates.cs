namespace Quellin.UI;

/// <summary>The templates of the common dialogs and of those that a run opens.</summary>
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
    }
}
