/*
 * Runs the settings dialog, from its opening to the result it closes with. The settings themselves
 * live in SoundManager and GlobalVariables: a click handler changes them there, then ShowSwitches
 * reads them back into the toggles and images. Signing in goes through the same callback as the
 * cloud save and load, whose flags tell it whether a flow is waiting.
 */
using Quellin.Core;
using Quellin.Services;
using static Quellin.Core.SoundManager.EffectType;
using static Quellin.UI.MessageBox;

namespace Quellin.UI;

/// <summary>The lobby's settings. It reports Yes, or ReturnLobbyScene once a cloud load has replaced the progress.</summary>
public sealed partial class GameSettingPanel : DialogPanel
{
    /// <summary>
    /// The lookups below go by path, so a node renamed in Build must be renamed here too.
    /// </summary>
    private Node Card => Node.Child("Group_Content/Sprite_Background");
    private Toggle sfxToggle => Card.Get<Toggle>("Button_Sound/bgmObj");
    private Node musicimg => sfxToggle.Node.Child("Btnimg");
    private Node musicimg_off => sfxToggle.Node.Child("img_off");
    private Toggle sfxToggle_alarm => Card.Get<Toggle>("Button_Notice/bgmObj");
    private Node alarmimg => sfxToggle_alarm.Node.Child("Btnimg");
    private Node alarmimg_off => sfxToggle_alarm.Node.Child("img_off");
    private Label version => Card.Get<Label>("Label_v");
    private IDevice Device => World.Registry.Get<IDevice>();
    private string StoreLink => World.Registry.Get<Settings>().StoreLink;

    public override bool Open()
    {
        // A refused opening leaves the result untouched, so a ReturnLobbyScene set by a cloud load
        // is not overwritten.
        if (!base.Open())
        {
            return false;
        }

        PlaySound(sound_popup);
        // LoadRecord may replace this with ReturnLobbyScene later, and OnClickResume passes on
        // whichever value stands.
        result = ResultType.Yes;
        ShowSwitches();
        version.Text = "V" + Device.Info.AppVersion;
        return true;
    }

    public void OnClickResume() => CloseWith(result, sound_btn_cancel);

    /// <summary>Music and effects switch together.</summary>
    public void OnClickMusic()
    {
        // The toggle still holds the state from before the click here; after ShowSwitches it holds
        // the new one, which picks the event name.
        SoundManager.Instance.SwitchAll(!sfxToggle.IsOn);
        ShowSwitches();
        Click(sfxToggle.IsOn ? "Sound_On" : "Sound_Off");
    }

    /// <summary>Reminders that are scheduled already stay so.</summary>
    public void OnClickAlarm()
    {
        if (sfxToggle_alarm.IsOn)
        {
            GlobalVariables.Instance.AlarmOff();
        }
        else
        {
            GlobalVariables.Instance.AlarmOn();
        }

        ShowSwitches();
        Click(sfxToggle_alarm.IsOn ? "Alarm_On" : "Alarm_Off");
    }

    public void OnClickReview()
    {
        Click("btn_Review");
        Device.OpenLink(StoreLink);
    }

    public void OnShareBtn()
    {
        Click("btn_sharing_setting");
        SharingButton.shareText(StoreLink);
    }

    public void OnEmailBtn()
    {
        Click("btn_Email");
        EmailButton.OnClickEvent();
    }

    /// <summary>Signs in, or out.</summary>
    public void LinkGooglePlay()
    {
        if (GameServices.isAuthenticated())
        {
            Click("GooglePlay_LogOut");
            GameServices.googleLogout();
        }
        else
        {
            Click("GooglePlay_LogIn");
            // With no save or load waiting, GoogleLoginCallBack only records the outcome, and
            // after a success loads the achievements.
            SignIn();
        }
    }

    private static void Click(string eventName)
    {
        LogEvent(eventName);
        PlaySound(sound_btn_nomal);
    }

    private void ShowSwitches()
    {
        // The off images come last because they are derived from the toggles set here: with music
        // off, "Btnimg" hides and "img_off" shows.
        sfxToggle.IsOn = musicimg.Active = SoundManager.Instance.IsMusicOn();
        sfxToggle_alarm.IsOn = alarmimg.Active = GlobalVariables.Instance.IsAlarmOn();
        (musicimg_off.Active, alarmimg_off.Active) = (!sfxToggle.IsOn, !sfxToggle_alarm.IsOn);
    }
}
