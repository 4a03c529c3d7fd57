using Quellin.Core;

namespace Quellin.UI;

/// <summary>Shows the one general dialog: a text and a set of standard buttons.</summary>
public sealed class MessageBox : Singleton<MessageBox>
{
    public const string TemplateName = "Panel_MessageBox";

    public enum ButtonType
    {
        None = 0,
        Ok = 1,
        OkCancel = 2,
        YesNo = 3,
        YesNoCancel = 4,
    }

    /// <summary>What any panel's callback can be told.</summary>
    public enum ResultType
    {
        None = 0,
        Ok = 1,
        Cancel = 2,
        Yes = 3,
        No = 4,
        ADOk = 5,
        YesDouble = 6,
        StageReStart = 7,
        StageHome = 8,
        ClearHome = 9,
        ClearReplay = 10,
        ClearNext = 11,
        ReturnLobbyScene = 12,
    }

    private MessageBoxPanel? _box;

    public void Show(StringIndex message, ButtonType buttons, Action<ResultType>? callback = null) =>
        Show(StringManager.Instance.GetString(message), buttons, callback);

    /// <summary>The callback hears <see cref="ResultType.None"/> at once if the box is in use or has nowhere to stand.</summary>
    public void Show(string message, ButtonType buttons, Action<ResultType>? callback = null)
    {
        if (UIRoot.First is { } root && TakeBox(root) is { } free)
        {
            free.Open(message, buttons, callback);
        }
        else
        {
            callback?.Invoke(ResultType.None);
        }
    }

    private MessageBoxPanel? TakeBox(UIRoot root)
    {
        // The box goes down with the scene that showed it, so each scene gets its own.
        if (_box is { IsDestroyed: false })
        {
            // Open, or still fading out: there is only the one box, and a busy box is no fault to log.
            return _box.Node.Active ? null : _box;
        }

        var template = ResourceManager.Load<Template>(PanelUtility.Folder, TemplateName);
        return _box = template?.Instantiate(root.Node).Get<MessageBoxPanel>();
    }
}
