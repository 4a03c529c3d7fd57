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

    private readonly RewardedVideo _video;

    /// <summary>The price of continuing.</summary>
    private int _continue_jewel;

    public GameResultPanel() => _video = new RewardedVideo(this, RewardSpot.Result);

    protected override DigitLabel myjewel => failgroup.Get<DigitLabel>("carat/bg/Label");

    private Node failgroup => Node.Child("Group_Fail");
    private Node continueobj => failgroup.Child("Button/Button_carat");
    private DigitLabel continuecoin => continueobj.Get<DigitLabel>("carat/Label");
    private Node continueobj_AD => failgroup.Child("Button/Button_ads");
    private VideoButton continueobj_ADCarat => failgroup.Get<VideoButton>("Button/Button_plus_carat");

    /// <summary>A video is under way, and the other answers wait for its outcome.</summary>
    private bool R_btn_click => _video.IsPending;

    /// <param name="_continue_count">The continues already taken in this run.</param>
    public void Open(int _continue_count)
    {
        Open();
        PlaySound(sound_popup);
        RefreshBalance();
        result = ResultType.No;
        failopen(_continue_count);
    }

    /// <summary>Continues for carat.</summary>
    public void OnClickResume() => CloseWith(ResultType.Yes, sound_btn_nomal);

    /// <summary>Gives up.</summary>
    public void OnClickClose()
    {
        if (!R_btn_click)
        {
            CloseWith(ResultType.No, sound_btn_cancel);
        }
    }

    /// <param name="btnclick">The shop's own button was pressed, whose sound is still to be played.</param>
    public void OnClickStore(bool btnclick)
    {
        if (btnclick)
        {
            PlaySound(sound_btn_nomal);
        }

        AdMgr._Instance.Destroy_Squarebanner();
        OpenShop(ShopTab.Carat, AdMgr._Instance.ShowSquareBannerAd);
    }

    /// <summary>Sets the price, and what a video brings.</summary>
    private void failopen(int m_continue_count)
    {
        continuecoin.Value = _continue_jewel = Prices.Continue(m_continue_count);
        continueobj_AD.Active = m_continue_count < VideoContinues;
        continueobj_ADCarat.IsSpent = false;
        continueobj_ADCarat.Node.Active = !continueobj_AD.Active;
    }

    private void OnClickCarat()
    {
        PlaySound(sound_btn_nomal);
        if (Account.Instance.MyJewel < _continue_jewel)
        {
            OnClickStore(btnclick: false);
        }
        else if (!R_btn_click)
        {
            OnClickResume();
        }
    }

    private void OnClickVideoContinue() => ShowVideo("result_continue_click", () =>
    {
        LogEvent("result_continue");
        result = ResultType.ADOk;
        Close();
    });

    private void OnClickVideoCarat() => ShowVideo(
        "result_plus30_click",
        () =>
        {
            GrantVideoCarat(continueobj_ADCarat, "result_plus30");
            Account.Instance.m_resultviewad_30 = true;
        },
        continueobj_ADCarat.Refresh);

    private void ShowVideo(string clickEvent, Action onPaid, Action? onUnpaid = null)
    {
        if (!R_btn_click)
        {
            PlaySound(sound_btn_nomal);
            LogEvent(clickEvent);
            _video.Show(onPaid, onUnpaid);
        }
    }
}
