using Quellin.Core;
using Quellin.Lobby;
using Quellin.Play;
using Quellin.Services;
using static Quellin.Core.SoundManager.EffectType;
using static Quellin.UI.MessageBox;

namespace Quellin.UI;

/// <summary>
/// The offer to continue after a game over. It reports Yes (for carat, which the play controller charges),
/// ADOk (for a video) or No.
/// </summary>
public sealed partial class GameResultPanel : EndOfRunPanel
{
    public const string TemplateName = "Panel_GameResult";

    /// <summary>After this many continues, a video brings carat instead of a continue.</summary>
    private const int VideoContinues = 2;

    private readonly RewardedVideo video;

    /// <summary>The price of continuing.</summary>
    private int _continue_jewel;

    public GameResultPanel() => video = new RewardedVideo(this, RewardSpot.Result);

    protected override DigitLabel myjewel => failgroup.Get<DigitLabel>("carat/Label");

    private Node failgroup => Node.Child("Group_Content/Group_Fail");
    private VideoButton continueobj_ADCarat => failgroup.Get<VideoButton>("Button/Button_plus_carat");

    public void Open(int continuesTaken)
    {
        Open();
        PlaySound(sound_popup);
        RefreshBalance();
        result = ResultType.No;
        _continue_jewel = Prices.Continue(continuesTaken);
        failgroup.Get<DigitLabel>("Button/Button_carat/carat/Label").Value = _continue_jewel;
        failgroup.Child("Button/Button_ads").Active = continuesTaken < VideoContinues;
        continueobj_ADCarat.IsSpent = false;
        continueobj_ADCarat.Node.Active = continuesTaken >= VideoContinues;
    }

    /// <summary>Continues for carat, or opens the shop for a player who has too few.</summary>
    public void OnClickResume()
    {
        if (Account.Instance.MyJewel < _continue_jewel)
        {
            OnClickStore();
        }
        else if (!video.IsPending)
        {
            CloseWith(ResultType.Yes, sound_btn_nomal);
        }
    }

    /// <summary>Gives up.</summary>
    public void OnClickClose()
    {
        if (!video.IsPending)
        {
            CloseWith(ResultType.No, sound_btn_cancel);
        }
    }

    public void OnClickStore()
    {
        PlaySound(sound_btn_nomal);
        AdMgr._Instance.Destroy_Squarebanner();
        OpenShop(ShopTab.Carat, AdMgr._Instance.ShowSquareBannerAd);
    }

    private void OnClickVideoContinue() => ShowVideo("result_continue_click", () =>
    {
        LogEvent("result_continue");
        result = ResultType.ADOk;
        Close();
    });

    private void OnClickVideoCarat() => ShowVideo("result_plus30_click", () =>
    {
        GrantVideoCarat(continueobj_ADCarat, "result_plus30");
        Account.Instance.m_resultviewad_30 = true;
    });

    private void ShowVideo(string clickEvent, Action onPaid)
    {
        if (!video.IsPending)
        {
            PlaySound(sound_btn_nomal);
            LogEvent(clickEvent);
            video.Show(onPaid);
        }
    }
}
