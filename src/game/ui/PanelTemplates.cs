/*
 * Pairs the name of each on-demand panel with the method that builds its tree, and Install
 * registers the pairs with a Resources. The names are the panels' own TemplateName constants,
 * which callers such as EndOfRunPanel also pass to PanelUtility.CreatePanel.
 */
using Quellin.Lobby;

namespace Quellin.UI;

/// <summary>The templates of all the panels that are made on demand.</summary>
public static class PanelTemplates
{
    /// <summary>Each template's file name and builder.</summary>
    public static IReadOnlyList<(string Name, Func<Node> Build)> All { get; } =
    [
        (MessageBox.TemplateName, MessageBoxPanel.Build),
        (LoadingPanel.TemplateName, LoadingPanel.Build),
        (GamePopupPanel.TemplateName, GamePopupPanel.Build),
        (GamePopupCloudPanel.TemplateName, GamePopupCloudPanel.Build),
        (GameExitPanel.TemplateName, GameExitPanel.Build),
        (RewardObj.TemplateName, RewardObj.Build),
        (GameHelpPanel.TemplateName, GameHelpPanel.Build),
        (GameReviewPanel.TemplateName, GameReviewPanel.Build),
        (GameResultPanel.TemplateName, GameResultPanel.Build),
        (GameClearPanel.TemplateName, GameClearPanel.Build),
        (ShopPanel.TemplateName, ShopPanel.Build),
    ];

    public static void Install(Resources resources)
    {
        foreach (var (name, build) in All)
        {
            // Hands over the builder uncalled, so this loop itself builds no tree and reads none
            // of the account values that a builder such as GameClearPanel.Build takes in.
            resources.AddPanel(name, build);
        }
    }
}
