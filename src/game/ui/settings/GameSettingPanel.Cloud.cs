using Quellin.Core;
using Quellin.Services;
using static Quellin.Core.SoundManager.EffectType;
using static Quellin.UI.GamePopupCloudPanel;
using static Quellin.UI.GamePopupPanel;
using static Quellin.UI.MessageBox;

namespace Quellin.UI;

// Cloud save and load. Both sign in, read the cloud copy, and ask before they overwrite anything.
public sealed partial class GameSettingPanel
{
    /// <summary>Seconds after which a read or a write counts as failed.</summary>
    private const int CloudTimeout = 30;

    private const float AfterReadDelay = 0.05f, NoSaveDelay = 0.1f, LoadCompleteDelay = 0.5f;

    private GamePopupPanel? m_PopupPanel_inner;
    private GamePopupCloudPanel? m_PopupPanel_SaveQuestion;
    private LoadingPanel? LoadingObj;

    /// <summary>The save or load that waits for the player to sign in.</summary>
    private IEnumerable<Wait>? awaitingSignIn;

    private static GooglePlayMgr GameServices => GooglePlayMgr.Instance;

    public void SaveData() => StartCloudFlow("B_Setting_ClondSave", Process_LoadCloud_Save());

    public void LoadData() => StartCloudFlow("B_Setting_CloudLoad", Process_LoadCloud());

    protected override void OnClosed()
    {
        awaitingSignIn = null;
        base.OnClosed();
    }

    private void StartCloudFlow(string eventName, IEnumerable<Wait> flow)
    {
        // The back key can dismiss the overlay of an earlier flow, which must not take this one's answers for its own.
        StopAllSequences();
        LogEvent(eventName);
        if (!Device.IsInternetReachable)
        {
            LogEvent(eventName + "_Network");
            Tell(Notice.NetworkFail);
            return;
        }

        open_loadpopup();
        PlaySound(sound_btn_nomal);
        if (GameServices.isAuthenticated())
        {
            StartSequence(flow);
        }
        else
        {
            awaitingSignIn = flow;
            SignIn();
        }
    }

    private void SignIn() => GameServices.googleLogin((success, _) => GoogleLoginCallBack(success));

    private void GoogleLoginCallBack(bool success)
    {
        if (success)
        {
            GameServices.LoadAchievement();
        }

        Account.Instance.m_lastgooglelogin = success;
        SaveDataUtility.Save();
        if (awaitingSignIn is not { } flow)
        {
            return;
        }

        awaitingSignIn = null;
        if (success)
        {
            StartSequence(flow);
        }
        else
        {
            close_loadpopup();
        }
    }

    private IEnumerable<Wait> Process_LoadCloud() => ReadCloud(
        onCopy: record => Ask(Question.ReplaceLocal, record, () => ResetData(record)),
        onNoCopy: () => StartSequence(openpopup_loadfail()));

    private IEnumerable<Wait> Process_LoadCloud_Save() => ReadCloud(
        onCopy: record => Ask(Question.OverwriteCloud, record, WriteCloud),
        onNoCopy: WriteCloud);

    /// <summary>A text that is no record counts as no copy. A failed read does not: the copy may well be there.</summary>
    private IEnumerable<Wait> ReadCloud(Action<SaveData> onCopy, Action onNoCopy)
    {
        GameServices.LoadFromCloud();
        float m_loadcloudtime = 0;
        while (GameServices.isProcessing && m_loadcloudtime <= CloudTimeout)
        {
            yield return Wait.Frame;
            m_loadcloudtime += World.Time.Delta;
        }

        yield return Wait.Seconds(AfterReadDelay);
        if (GameServices.Outcome != CloudOutcome.Read)
        {
            Tell(Notice.NetworkFail);
        }
        else if (SaveData_Cloud.FromJson(GameServices.loadedData) is { IsEmpty: false } record)
        {
            onCopy(record);
        }
        else
        {
            onNoCopy();
        }
    }

    private void WriteCloud()
    {
        open_loadpopup();
        Account.Instance.SaveGoogleData();
        StartSequence(CheckCloudSaveEnd());
    }

    private IEnumerable<Wait> CheckCloudSaveEnd()
    {
        int seconds = 0;
        do
        {
            yield return Wait.Seconds(1);
        }
        while (GameServices.isProcessing && ++seconds < CloudTimeout);

        if (GameServices.Outcome == CloudOutcome.Written)
        {
            Tell(Notice.SaveComplete);
            LogEvent("B_Setting_ClondSave_Complete");
        }
        else
        {
            Tell(Notice.NetworkFail);
        }
    }

    /// <summary>Replaces the progress on this device.</summary>
    private void ResetData(SaveData record)
    {
        record.ApplyTo(Account.Instance);
        SaveDataUtility.Save();

        // From here on the lobby is out of date, even if this panel is closed before the notice has come.
        result = ResultType.ReturnLobbyScene;
        StartSequence(openpopup_loadend());
    }

    private IEnumerable<Wait> openpopup_loadend()
    {
        yield return Wait.Seconds(LoadCompleteDelay);
        Tell(Notice.LoadComplete, onClosed: _ => Report());
    }

    private IEnumerable<Wait> openpopup_loadfail()
    {
        close_loadpopup();
        yield return Wait.Seconds(NoSaveDelay);
        Tell(Notice.NoCloudSave);
        LogEvent("B_Setting_CloudLoad_NoData");
    }

    private void Ask(Question question, SaveData record, Action onAgreed)
    {
        close_loadpopup();
        m_PopupPanel_SaveQuestion ??= PanelUtility.CreatePanel<GamePopupCloudPanel>(GamePopupCloudPanel.TemplateName);
        m_PopupPanel_SaveQuestion?.Open(question, record.level + 1, record.jewelCounts);
        m_PopupPanel_SaveQuestion?.SetCallback(answer =>
        {
            if (answer == ResultType.Ok)
            {
                LogEvent("B_Setting_CloudLoad_Change");
                onAgreed();
            }
        });
    }

    private void Tell(Notice notice, Action<ResultType>? onClosed = null)
    {
        close_loadpopup();
        m_PopupPanel_inner ??= PanelUtility.CreatePanel<GamePopupPanel>(GamePopupPanel.TemplateName);
        m_PopupPanel_inner?.Open(notice);
        m_PopupPanel_inner?.SetCallback(onClosed);
    }

    private void open_loadpopup() => (LoadingObj ??= PanelUtility.CreatePanel<LoadingPanel>(LoadingPanel.TemplateName))?.Open();

    private void close_loadpopup() => LoadingObj?.Close();
}
