using Quellin.Core;
using Quellin.Services;
using static Quellin.Core.SoundManager.EffectType;
using static Quellin.UI.GamePopupCloudPanel;
using static Quellin.UI.MessageBox;

namespace Quellin.UI;

// Cloud save and load. Both sign in, read the cloud copy, and ask before they overwrite anything.
public sealed partial class GameSettingPanel
{
    /// <summary>Seconds after which a read or a write counts as failed.</summary>
    private const int CloudTimeout = 30;

    private const float AfterReadDelay = 0.05f;

    /// <summary>A load, or a save, waits for the player to sign in.</summary>
    private bool m_isloadcloud, m_issavecloud;

    private static GooglePlayMgr GameServices => GooglePlayMgr.Instance;

    public void SaveData() => StartCloudFlow("B_Setting_ClondSave", ref m_issavecloud);

    public void LoadData() => StartCloudFlow("B_Setting_CloudLoad", ref m_isloadcloud);

    protected override void OnClosed()
    {
        DropCloudFlow();
        base.OnClosed();
    }

    /// <summary>Replaces the progress on this device.</summary>
    private static void ResetData(SaveData record) => record.ApplyTo(Account.Instance);

    private void DropCloudFlow()
    {
        StopAllSequences();
        m_isloadcloud = m_issavecloud = false;
    }

    private void StartCloudFlow(string eventName, ref bool isWanted)
    {
        // The back key can dismiss the overlay of an earlier flow, which must not take this one's answers for its own.
        DropCloudFlow();
        LogEvent(eventName);
        if (!Device.IsInternetReachable)
        {
            LogEvent(eventName + "_Network");
            openpopup_savefail();
            return;
        }

        open_loadpopup();
        PlaySound(sound_btn_nomal);
        isWanted = true;
        if (GameServices.isAuthenticated())
        {
            RunWantedFlow();
        }
        else
        {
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
        if (!m_isloadcloud && !m_issavecloud)
        {
            return;
        }

        if (success)
        {
            RunWantedFlow();
        }
        else
        {
            DropCloudFlow();
            close_loadpopup();
        }
    }

    private void RunWantedFlow()
    {
        var flow = m_isloadcloud ? Process_LoadCloud() : Process_LoadCloud_Save();
        m_isloadcloud = m_issavecloud = false;
        StartSequence(flow);
    }

    private IEnumerable<Wait> Process_LoadCloud() => ReadCloud(
        onCopy: record => Ask(Question.ReplaceLocal, record, () => LoadRecord(record)),
        onNoCopy: damaged => StartSequence(openpopup_loadfail(damaged)));

    private IEnumerable<Wait> Process_LoadCloud_Save() => ReadCloud(
        onCopy: record => Ask(Question.OverwriteCloud, record, WriteCloud),
        onNoCopy: _ => WriteCloud());

    /// <summary>
    /// A text that is no record counts as no copy, though a damaged one, which a save may replace. A failed read does not:
    /// the copy may well be there.
    /// </summary>
    /// <param name="onCopy">Gets the record of the cloud copy.</param>
    /// <param name="onNoCopy">Learns whether there is a text that is no record.</param>
    private IEnumerable<Wait> ReadCloud(Action<SaveData> onCopy, Action<bool> onNoCopy)
    {
        GameServices.LoadFromCloud();

        // The frame in which the read starts counts towards its time.
        float m_loadcloudtime = World.Time.Delta;
        while (GameServices.isProcessing && m_loadcloudtime <= CloudTimeout)
        {
            yield return Wait.Frame;
            m_loadcloudtime += World.Time.Delta;
        }

        yield return Wait.Seconds(AfterReadDelay);
        if (GameServices.Outcome == CloudOutcome.Unreadable)
        {
            openpopup_readfail();
        }
        else if (GameServices.Outcome != CloudOutcome.Read)
        {
            openpopup_savefail();
        }
        else if (SaveData_Cloud.FromJson(GameServices.loadedData) is { IsEmpty: false } record)
        {
            onCopy(record);
        }
        else
        {
            onNoCopy(GameServices.loadedData != "");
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
            openpopup_saveend();
        }
        else if (GameServices.Outcome == CloudOutcome.Unwritable)
        {
            openpopup_writefail();
        }
        else if (GameServices.Outcome == CloudOutcome.OutOfRoom)
        {
            openpopup_fullfail();
        }
        else
        {
            openpopup_savefail();
        }
    }

    private void LoadRecord(SaveData record)
    {
        open_loadpopup();
        ResetData(record);
        SaveDataUtility.Save();
        close_loadpopup();

        // From here on the lobby is out of date, even if this panel is closed before the notice has come.
        result = ResultType.ReturnLobbyScene;
        StartSequence(openpopup_loadend());
    }
}
