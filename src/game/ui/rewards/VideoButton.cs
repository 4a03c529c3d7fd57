using Quellin.Core;
using Quellin.Services;

namespace Quellin.UI;

/// <summary>
/// Makes the button on its node follow the rewarded video: it pulses and takes touches while a video is ready,
/// and is dimmed and deaf while none is.
/// </summary>
public sealed class VideoButton(float dimAlpha) : Component
{
    private readonly TweenScale AdBtn_ts = Kit.Pulse(1.04f);

    /// <summary>The offer has been taken, so the button stays dark whatever loads.</summary>
    public bool IsSpent { get; set; }

    /// <summary>False holds touches back without changing the look, as while a panel arrives.</summary>
    public bool TakesTouches { get; set; } = true;

    private TouchArea AdBtn_btn => Node.Get<TouchArea>();

    /// <summary>For templates: adds the behaviour and its pulse to a button.</summary>
    public static Node Fit(Node button, float dimAlpha = Account._alpha_nselect_bg_v130)
    {
        var video = new VideoButton(dimAlpha);
        return button.With(video.AdBtn_ts, video);
    }

    protected override void OnActivate() => OnFrame();

    protected override void OnFrame() => CheckVideoADStatus(!IsSpent && AdMgr._Instance.CheckRewardAD());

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
