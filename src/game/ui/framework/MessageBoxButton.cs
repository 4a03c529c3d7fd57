using Quellin.Core;

namespace Quellin.UI;

/// <summary>One of the message box's buttons. Its caption is the string that has the number of its result.</summary>
public sealed class MessageBoxButton(MessageBox.ResultType answer) : Component
{
    public MessageBox.ResultType result => answer;

    protected override StepPhase Phase => StepPhase.None;

    protected override void OnActivate() =>
        Node.Find("Label")?.Get<Label>().Text = StringManager.Instance.GetString((StringIndex)result);
}
