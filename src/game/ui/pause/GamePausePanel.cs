using Quellin.Core;
using Quellin.Play;
using Quellin.Services;
using static Quellin.Core.SoundManager.EffectType;
using static Quellin.UI.MessageBox;

namespace Quellin.UI;

/// <summary>
/// Holds game time still while it is open. Resuming closes it and reports Yes; a confirmed Home or Retry reports
/// StageHome or StageReStart while it stays open, until the scene is replaced.
/// </summary>
public sealed partial class GamePausePanel : DialogPanel
{
    private int m_stagenum;
    private PlayMode _gamemode;

    /// <summary>The exit that the confirmation asks about.</summary>
    private ResultType clicktype;

    private GameHelpPanel? gameHelpPanel;

    public override bool ClosesOnBackKey => false;

    private Node m_pausegroup => Node.Child("Group_Content");
    private Label m_stagename => m_pausegroup.Get<Label>("Sprite_Background/Label_stage");
    private Node sfxToggle => m_pausegroup.Child("Sprite_Background/Button_Sound/bgmObj");
    private Node musicimg => sfxToggle.Child("Btnimg");
    private Node musicimg_off => sfxToggle.Child("img_off");

    // The confirmation: its backdrop, which fades in, its card, which slides in, and its question.
    private Node m_PopupObj => Node.Child("Panel_exit");
    private TweenAlpha m_PopupObj_TA => m_PopupObj.Get<TweenAlpha>();
    private Node m_pauseexitgroup => m_PopupObj.Child("Group_Content");
    private TweenPosition m_PopupObj_TP => m_pauseexitgroup.Get<TweenPosition>();
    private Label body_local => m_pauseexitgroup.Get<Label>("Sprite_Background/Sprite_Background/Label");

    private bool m_smallpopup_on => m_PopupObj.IsActiveInScene;
    private bool ishelppanel_on => gameHelpPanel is { isOpened: true };

    public bool Open(int stagenum, PlayMode gamemode)
    {
        if (!Open())
        {
            return false;
        }

        PlaySound(sound_popup);
        (m_stagenum, _gamemode) = (stagenum, gamemode);
        m_PopupObj.Active = false;
        ShowSoundSwitch();
        m_stagename.Text = gamemode == PlayMode.Stage ? $"{Account.Instance.score_label_stage_key} {stagenum}" : "";
        TimeManager.Instance.Pause();
        return true;
    }

    public override void SetCallback(Action<ResultType>? onResult)
    {
        base.SetCallback(onResult);
        result = ResultType.Yes;
    }

    public void OnClickResume() => CloseWith(ResultType.Yes, sound_btn_cancel);

    public void OnClickRestart() => AskToLeave(ResultType.StageReStart, "failtoretry");

    public void OnClickHome() => AskToLeave(ResultType.StageHome, "failtomain");

    /// <summary>Confirms Home or Retry.</summary>
    public void OnClickHome_Popup()
    {
        AdMgr._Instance.Destroy_Squarebanner();
        Game.instance?.m_LastFaceStart();
        PlaySound(sound_btn_nomal);
        InterstitialPacing.CountExit(_gamemode, m_stagenum, isRetry: clicktype == ResultType.StageReStart);
        Close2(clicktype);
    }

    /// <summary>Cancels Home or Retry.</summary>
    public void OnClickHomeC_Popup()
    {
        m_PopupObj.Active = false;
        PlaySound(sound_btn_nomal);
    }

    /// <summary>Music and effects switch together.</summary>
    public void OnClickMusic()
    {
        SoundManager.Instance.SwitchAll(!SoundManager.Instance.IsMusicOn());
        ShowSoundSwitch();
        PlaySound(sound_btn_nomal);
    }

    public void OnClickHelp()
    {
        gameHelpPanel ??= PanelUtility.CreatePanel<GameHelpPanel>(GameHelpPanel.TemplateName);
        gameHelpPanel?.Open();
        PlaySound(sound_btn_nomal);
    }

    public void OnShareBtn()
    {
        LogEvent("btn_sharing_pause");
        PlaySound(sound_btn_nomal);
        SharingButton.shareText(World.Registry.Get<Settings>().StoreLink);
    }

    /// <summary>For the back key: closes the help, if it is open.</summary>
    public bool HelpClose()
    {
        if (!ishelppanel_on)
        {
            return false;
        }

        gameHelpPanel?.OnForceClose();
        return true;
    }

    /// <summary>For the back key: cancels the confirmation, if it shows.</summary>
    public bool SmallPopupClose()
    {
        if (!m_smallpopup_on)
        {
            return false;
        }

        OnClickHomeC_Popup();
        return true;
    }

    protected override void OnClosed()
    {
        TimeManager.Instance.Resume();
        base.OnClosed();
    }

    private void AskToLeave(ResultType exit, string questionKey)
    {
        PlaySound(sound_btn_nomal);
        clicktype = exit;
        m_PopupObj.Active = true;
        body_local.Key = questionKey;
        m_PopupObj_TA.Restart();
        m_PopupObj_TP.Restart();
    }

    /// <summary>Reports without closing, so that game time stays still until the scene is replaced.</summary>
    private void Close2(ResultType exit)
    {
        result = exit;
        Report();
    }

    private void ShowSoundSwitch()
    {
        musicimg.Active = SoundManager.Instance.IsMusicOn();
        musicimg_off.Active = !musicimg.Active;
    }
}
