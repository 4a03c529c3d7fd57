/*
 * Builds and runs the dialog that MessageBox shows. Open sets the text, activates the buttons of
 * the chosen set, fits the layout to them and pauses the game. A press goes through OnClickButton
 * to SetResult, which closes the panel and then passes the answer to the callback. The pause ends
 * in OnClosed, so it is lifted however the box closes.
 */
using Quellin.Core;
using static Quellin.UI.MessageBox;

namespace Quellin.UI;

/// <summary>The message box's panel. Game time stands still while it is open; the back key closes it without an answer.</summary>
public sealed class MessageBoxPanel : Panel
{
    private const float ButtonPitch = 260, GridY = -140;

    /// <summary>Cancel has a row of its own, below the grid.</summary>
    private const float CancelRowHeight = 104;

    private Action<ResultType>? callback;

    private Label messageLabel => Node.Get<Label>("Group_Content/Label_Message");
    private Node buttonGrid => Node.Child("Group_Content/Grid_Button");
    private Node Card => Node.Child("Group_Content/Sprite_Background");
    /// <summary>
    /// Inactive ones are included because an earlier opening may have switched off buttons that
    /// this one needs.
    /// </summary>
    private IEnumerable<MessageBoxButton> buttons => Node.GetInChildren<MessageBoxButton>(includeInactive: true);

    public static Node Build() => Kit.Screen<MessageBoxPanel>(TemplateName, panel =>
    [
        Kit.Frame("Sprite_Background", Kit.NoticeSize),
        Kit.Badge().At(0, 134),
        Kit.Body("Label_Message", width: 520, height: 140),
        new Node("Grid_Button",
            panel.Answer("Button_OK", ResultType.Ok),
            panel.Answer("Button_Yes", ResultType.Yes),
            panel.Answer("Button_No", ResultType.No).Quiet()).At(0, GridY),
        panel.Answer("Button_Cancel", ResultType.Cancel).Quiet().At(0, GridY - CancelRowHeight),
    ]);

    public bool Open(string message, ButtonType buttonSet, Action<ResultType>? onResult)
    {
        // A box that is already open keeps its message and callback, and game time is not paused a
        // second time.
        if (!Open())
        {
            return false;
        }

        callback = onResult;
        messageLabel.Text = message;
        // ButtonType.None offers no buttons, which leaves the back key as the player's way out.
        var offered = AnswersOf(buttonSet);
        foreach (var button in buttons)
        {
            button.Node.Active = offered.Contains(button.GetResult());
        }

        // Comes after the loop above, since the grid is spaced by the buttons that are active now.
        ArrangeGrid();
        FitFrame(offered.Contains(ResultType.Cancel) ? CancelRowHeight : 0);
        TimeManager.Instance.Pause();
        return true;
    }

    public void OnClickButton(MessageBoxButton button) => SetResult(button.GetResult());

    protected override void OnClosed() => TimeManager.Instance.Resume();

    private static ResultType[] AnswersOf(ButtonType buttonSet) => buttonSet switch
    {
        ButtonType.Ok => [ResultType.Ok],
        ButtonType.OkCancel => [ResultType.Ok, ResultType.Cancel],
        ButtonType.YesNo => [ResultType.Yes, ResultType.No],
        ButtonType.YesNoCancel => [ResultType.Yes, ResultType.No, ResultType.Cancel],
        _ => [],
    };

    private void SetResult(ResultType result)
    {
        // The buttons are still there while the box fades out, but it gives one answer only.
        if (Close())
        {
            // Close has already run OnClosed, so game time is resumed before the owner hears the
            // answer. While the box still fades out, a new MessageBox.Show from here is turned
            // away with None.
            callback?.Invoke(result);
        }
    }

    private Node Answer(string name, ResultType answer)
    {
        var button = new MessageBoxButton(answer);
        // No caption is given, because MessageBoxButton writes it whenever it is activated.
        return Kit.Button(name, null, () => OnClickButton(button)).With(button);
    }

    /// <summary>The frame grows downward, and the whole box moves up to stay centred.</summary>
    private void FitFrame(float extraHeight)
    {
        // Sized from the constant, so openings do not add up. With 104 extra, the card sinks 52
        // within the group and the group rises 52, which keeps the card's centre in place.
        Card.ResizeFrame(Kit.NoticeSize + new Vector2(0, extraHeight));
        Card.LocalY = -extraHeight / 2;
        Node.Child("Group_Content").LocalY = extraHeight / 2;
    }

    private void ArrangeGrid()
    {
        var shown = buttonGrid.Children.Where(button => button.Active).ToList();
        for (int i = 0; i < shown.Count; i++)
        {
            // Two buttons stand at -130 and 130, a single one at 0. Dividing by 2f keeps the half
            // step that integer division would drop.
            shown[i].LocalX = Kit.InReadingOrder((i - (shown.Count - 1) / 2f) * ButtonPitch);
        }
    }
}
