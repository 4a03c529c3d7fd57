using Quellin.Core;
using Quellin.Services;
using static Quellin.Core.SoundManager.EffectType;
using static Quellin.UI.MessageBox;

namespace Quellin.UI;

/// <summary>The lobby's settings. It reports Yes, or ReturnLobbyScene once a cloud load has replaced the progress.</summary>
public sealed partial class GameSettingPanel : DialogPanel
{
    private Node Card => Node.Child("Group_Content/Sprite_Background");
    private Toggle sfxToggle => Card.Get<Toggle>("Button_Sound/bgmObj");
    private Toggle sfxToggle_alarm => Card.Get<Toggle>("Button_Notice/bgmObj");
    private IDevice Device => World.Registry.Get<IDevice>();
    private string StoreLink => World.Registry.Get<Settings>().StoreLink;

    public override bool Open()
    {
        if (!base.Open())
        {
            return false;
        }

        PlaySound(sound_popup);
        result = ResultType.Yes;
        ShowSwitch(sfxToggle, SoundManager.Instance.IsMusicOn());
        ShowSwitch(sfxToggle_alarm, GlobalVariables.Instance.IsAlarmOn());
        Card.Get<Label>("Label_v").Text = "V" + Device.Info.AppVersion;
        return true;
    }

    public void OnClickResume() => CloseWith(result, sound_btn_cancel);

    public void OnClickMusic() => Flip(sfxToggle, "Sound", SoundManager.Instance.SwitchAll);

    public void OnClickAlarm() => Flip(sfxToggle_alarm, "Alarm", on =>
    {
        if (on)
        {
            GlobalVariables.Instance.AlarmOn();
        }
        else
        {
            GlobalVariables.Instance.AlarmOff();
        }
    });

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
            SignIn();
        }
    }

    private static void Click(string eventName)
    {
        LogEvent(eventName);
        PlaySound(sound_btn_nomal);
    }

    private static void Flip(Toggle toggle, string setting, Action<bool> apply)
    {
        ShowSwitch(toggle, !toggle.IsOn);
        apply(toggle.IsOn);
        Click(setting + (toggle.IsOn ? "_On" : "_Off"));
    }

    private static void ShowSwitch(Toggle toggle, bool on) =>
        (toggle.IsOn, toggle.Node.Child("Btnimg").Active, toggle.Node.Child("img_off").Active) = (on, on, !on);
}
