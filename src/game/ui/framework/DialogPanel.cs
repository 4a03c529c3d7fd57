using Quellin.Core;

namespace Quellin.UI;

/// <summary>A panel that answers a question: it vanishes as it closes and reports its result to its owner, once.</summary>
public abstract class DialogPanel : Panel
{
    private Action<MessageBox.ResultType>? callback;

    /// <summary>What a close reports. Preset it for the back key, which closes without a button.</summary>
    protected MessageBox.ResultType result { get; set; }

    protected override bool ClosesAtOnce => true;

    public virtual void SetCallback(Action<MessageBox.ResultType>? onResult) => callback = onResult;

    /// <summary>An override does its own work first and then calls this, which reports.</summary>
    protected override void OnClosed() => Report();

    /// <summary>What most buttons do: while the panel is open, play the sound and close with the answer.</summary>
    protected void CloseWith(MessageBox.ResultType answer, SoundManager.EffectType sound)
    {
        if (isOpened)
        {
            PlaySound(sound);
            result = answer;
            Close();
        }
    }

    /// <summary>Reports the result and drops the callback, whether or not the panel stays open.</summary>
    protected void Report()
    {
        // Dropped first: the owner may answer by opening the panel again with a new callback.
        var report = callback;
        callback = null;
        report?.Invoke(result);
    }
}
