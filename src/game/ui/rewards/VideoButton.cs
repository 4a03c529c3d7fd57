using Quellin.Core;
using Quellin.Services;

namespace Quellin.UI;

/// <summary>
/// Makes the button on its node follow the rewarded video: it pulses and takes touches while a video is ready,
/// and is dimmed and deaf while none is.
/// </summary>
/// <param name="followsLoads">
/// False: the button looks at the video only when it is shown, when its offer is spent or renewed, and at
/// <see cref="Refresh"/>, so that a video that loads in between does not light it.
/// </param>
public sealed class VideoButton(float dimAlpha, bool followsLoads) : Component
{
    private readonly TweenScale AdBtn_ts = Kit.Pulse(1.04f);
    private bool _isSpent;

    /// <summary>The offer has been taken, so the button stays dark whatever loads.</summary>
    public bool IsSpent
    {
        get => _isSpent;
        set
        {
            _isSpent = value;
            Refresh();
        }
    }

    /// <summary>False holds touches back without changing the look, as while a panel arrives.</summary>
    public bool TakesTouches { get; set; } = true;

    private TouchArea AdBtn_btn => Node.Get<TouchArea>();

    /// <summary>For templates: adds the behaviour and its pulse to a button.</summary>
    public static Node Fit(Node button, float dimAlpha = Account._alpha_nselect_bg_v130, bool followsLoads = true)
    {
        var video = new VideoButton(dimAlpha, followsLoads);
        return button.With(video.AdBtn_ts, video);
    }

    /// <summary>Lights the button if its offer stands and a video is ready, else darkens it.</summary>
    public void Refresh() => CheckVideoADStatus(!IsSpent && AdMgr._Instance.CheckRewardAD());

    protected override void OnActivate() => Refresh();

    protected override void OnFrame()
    {
        if (followsLoads)
        {
            Refresh();
        }
    }

    private void CheckVideoADStatus(bool isLive)
    {
        Node.Alpha = isLive ? Account._alpha_select_bg : dimAlpha;
        AdBtn_btn.Enabled = isLive && TakesTouches;
        AdBtn_ts.Enabled = isLive;
        if (!isLive)
        {
            Node.LocalScale = Vector2.One;
        }
    }
}
