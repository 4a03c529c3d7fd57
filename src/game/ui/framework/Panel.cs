using Quellin.Core;
using Quellin.Services;

namespace Quellin.UI;

/// <summary>
/// A screen or a dialog. Opening puts it on the panel stack and plays its one-shot tweens; closing plays them
/// backwards and hides it when they are done.
/// </summary>
public class Panel : Component
{
    private List<Tween> oncePlayTweeners = [];
    private float tweenDuration;
    private bool isApplicationQuitting;

    public bool isOpened { get; private set; }

    /// <summary>False for a panel whose owner decides what the back key does while it is on top.</summary>
    public virtual bool ClosesOnBackKey => true;

    /// <summary>True for a panel that vanishes as it closes instead of playing its tweens backwards.</summary>
    protected virtual bool ClosesAtOnce => false;

    /// <summary>False, and nothing happens, if the panel is open already.</summary>
    public virtual bool Open()
    {
        if (isOpened)
        {
            return false;
        }

        PanelManager.Instance.Push(this);
        StopAllSequences();
        Node.BringToFront();
        Node.Active = true;
        oncePlayTweeners.ForEach(tween => tween.Restart());
        ApplyLanguage();
        isOpened = true;
        return true;
    }

    /// <summary>False, and nothing happens, if the panel is not open.</summary>
    public virtual bool Close()
    {
        if (!isOpened)
        {
            return false;
        }

        PanelManager.Instance.Pop(this);
        StopAllSequences();
        isOpened = false;
        if (ClosesAtOnce)
        {
            InternalClose();
        }
        else
        {
            StartSequence(CloseAfterDelay(tweenDuration));
        }

        OnClosed();
        return true;
    }

    /// <summary>For texts that a panel puts together itself; a keyed label follows the language without help.</summary>
    public virtual void ApplyLanguage()
    {
    }

    /// <summary>Another panel has opened over this one (false), or this one is on top again.</summary>
    public virtual void OnSetFocus(bool focused)
    {
    }

    protected static void PlaySound(SoundManager.EffectType sound) => SoundManager.Instance.PlayEffect(sound);

    protected static void LogEvent(string name) => FirebaseMgr._Instance.FirebaseLog(name);

    protected override void OnCreate() => GatherOncePlayTweeners();

    /// <summary>A panel that stands active in its scene opens itself.</summary>
    protected override void OnFirstFrame() => Open();

    protected override void OnApplicationQuit() => isApplicationQuitting = true;

    protected override void OnDestroy()
    {
        if (!isApplicationQuitting)
        {
            Close();
        }
    }

    /// <summary>The panel's own work after it has left the stack. It may still be fading out.</summary>
    protected virtual void OnClosed()
    {
    }

    /// <summary>Hides the panel now.</summary>
    protected virtual void InternalClose() => Node.Active = false;

    private void GatherOncePlayTweeners()
    {
        oncePlayTweeners = [.. Node.GetInChildren<Tween>().Where(tween => tween.Style == TweenStyle.Once)];
        tweenDuration = oncePlayTweeners.Select(tween => tween.Delay + tween.Duration).DefaultIfEmpty().Max();
    }

    private IEnumerable<Wait> CloseAfterDelay(float delay)
    {
        foreach (var tween in oncePlayTweeners)
        {
            tween.PlayReverse();
            tween.ResetToBeginning();
        }

        if (delay > 0)
        {
            yield return Wait.Real(delay);
        }

        InternalClose();
    }
}
