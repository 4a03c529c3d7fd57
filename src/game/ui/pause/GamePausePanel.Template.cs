/*
 * Builds the pause dialog and the hidden confirmation for Home and Retry. The buttons call the
 * class's handlers, and its properties find the nodes by the names and nesting given here, so
 * renaming or moving a node breaks those lookups. AskToLeave later switches the confirmation on
 * and restarts its tweens.
 */
namespace Quellin.UI;

// The tree of nodes, and so the look.
public sealed partial class GamePausePanel
{
    private const float SlideSeconds = 0.25f;

    /// <summary>The hidden object "Panel_GamePause", for the play scene to hold.</summary>
    public static Node Build()
    {
        var node = Kit.Dialog<GamePausePanel>("Panel_GamePause", new Vector2(600, 640), panel =>
        [
            Kit.Title("Label_title", "pause_title", 500).At(0, 250),
            Kit.Strong("Label_stage").Tinted(Theme.Muted).At(0, 194),
            Kit.Button("Button_Resume", "pause_resume", panel.OnClickResume, 520, "play").Toned(ButtonTone.Mint).At(0, 100),
            Kit.Button("Button_Retry", "run_retry", panel.OnClickRestart, 252, "retry").At(Kit.InReadingOrder(-134), -8),
            Kit.Button("Button_Home", "run_home", panel.OnClickHome, 252, "home").At(Kit.InReadingOrder(134), -8),
            Kit.Solid("Rule", 520, 2, Theme.Raised).At(0, -94),
            SoundButton(panel).Captioned("pause_sound", 160).At(Kit.InReadingOrder(-170), -176),
            Kit.IconButton("Button_Help", "help", panel.OnClickHelp).Captioned("pause_help", 160).At(0, -176),
            Kit.IconButton("Button_Share", "share", panel.OnShareBtn).Captioned("pause_share", 160)
                .At(Kit.InReadingOrder(170), -176),
        ]);
        // The confirmation hangs from the panel's root, not from its Group_Content, because
        // m_PopupObj looks for it there. It is made after the dialog since its buttons need the
        // finished panel.
        return node.Holding(Confirmation(node.Get<GamePausePanel>())).Hidden();
    }

    /// <summary>
    /// Both icons lie in the same spot; ShowSoundSwitch keeps one of them active, img_off while the
    /// music is off.
    /// </summary>
    private static Node SoundButton(GamePausePanel panel) =>
        Kit.BareButton("Button_Sound", panel.OnClickMusic, Kit.ButtonHeight, Kit.ButtonHeight).Quiet().Holding(
            new Node("bgmObj", Kit.Icon("Btnimg", "sound_on"), Kit.Icon("img_off", "sound_off").Tinted(Theme.Coral)).At(0, 2));

    private static Node Confirmation(GamePausePanel panel)
    {
        var card = Kit.Frame("Sprite_Background", Kit.NoticeSize).Holding(
            Kit.Badge("help").At(0, 134),
            new Node("Sprite_Background", Kit.Body("Label", width: 520, height: 140)),
            Kit.Button("Button_OK", "yes", panel.OnClickHome_Popup).Toned(ButtonTone.Coral).At(Kit.InReadingOrder(-130), -140),
            Kit.Button("Button_Cancel", "no", panel.OnClickHomeC_Popup).Quiet().At(Kit.InReadingOrder(130), -140));
        // The card starts 720 units away, on the side where reading begins, and ends at the
        // centre. The tween sits on the group inside the backdrop, so the backdrop itself does not
        // move.
        var slide = new TweenPosition(new Vector2(Kit.InReadingOrder(-720), 0), Vector2.Zero)
        {
            Duration = SlideSeconds,
            Ease = Ease.Out,
        };
        return Kit.Backdrop("Panel_exit").Holding(new Node("Group_Content", card).With(slide)).Hidden();
    }
}
