using Quellin.Core;

namespace Quellin.UI;

/// <summary>Makes panels from their templates.</summary>
public static class PanelUtility
{
    public const string Folder = "Prefab/UI";

    public static void AddPanel(this Resources resources, string fileName, Func<Node> build) =>
        resources.AddTemplate($"{Folder}/{fileName}", build);

    /// <summary>
    /// Makes the panel under the scene's UI root and opens it; the caller keeps it for later openings.
    /// Null if there is no root, or no such template, of which the message box tells the player.
    /// </summary>
    public static T? CreatePanel<T>(string fileName)
        where T : Panel, new()
    {
        if (UIRoot.First is not { } root)
        {
            return null;
        }

        if (ResourceManager.Load<Template>(Folder, fileName) is not { } template)
        {
            MessageBox.Instance.Show(StringIndex.CommingSoon, MessageBox.ButtonType.Ok);
            return null;
        }

        var copy = template.Instantiate(root.Node).Scaled(1);
        var panel = copy.TryGet<T>() ?? copy.Add(new T());
        panel.Open();
        return panel;
    }
}
