using Quellin.Core;

namespace Quellin.UI;

/// <summary>One of the message box's buttons. Its caption is the string that has the number of its result.</summary>
public sealed class MessageBoxButton(MessageBox.ResultType result) : Component
{
    protected override StepPhase Phase => StepPhase.None;

    private Label label => Node.Get<Label>("Label");

    public MessageBox.ResultType GetResult() => result;

    protected override void OnActivate() => label.Text = StringManager.Instance.GetString((StringIndex)result);
}
