using Quellin.Core;
using static Quellin.UI.GamePopupCloudPanel;
using static Quellin.UI.GamePopupPanel;
using static Quellin.UI.MessageBox;

namespace Quellin.UI;

// What the cloud flows show: the busy overlay, the question, and the notice that ends each flow.
public sealed partial class GameSettingPanel
{
    private const float NoSaveDelay = 0.1f, LoadCompleteDelay = 0.5f;

    private GamePopupPanel? m_PopupPanel_inner;
    private GamePopupCloudPanel? m_PopupPanel_SaveQuestion;
    private LoadingPanel? LoadingObj;

    private void open_loadpopup() => (LoadingObj ??= PanelUtility.CreatePanel<LoadingPanel>(LoadingPanel.TemplateName))?.Open();

    private void close_loadpopup() => LoadingObj?.Close();

    /// <summary>The cloud could not be reached, in a save or in a load.</summary>
    private void openpopup_savefail() => Tell(Notice.NetworkFail);

    /// <summary>The cloud was reached, but its copy cannot be read: waiting for the network would not help.</summary>
    private void openpopup_readfail() => Tell(Notice.UnreadableCloudSave);

    /// <summary>The cloud was reached, but it will not take the copy: a read-only folder, say.</summary>
    private void openpopup_writefail() => Tell(Notice.UnwritableCloudSave);

    /// <summary>The cloud was reached, but the disk that holds it is full: the save goes through once room is freed.</summary>
    private void openpopup_fullfail() => Tell(Notice.FullCloudDisk);

    private void openpopup_saveend()
    {
        Tell(Notice.SaveComplete);
        LogEvent("B_Setting_ClondSave_Complete");
    }

    /// <param name="damaged">The cloud holds a text, but no record.</param>
    private IEnumerable<Wait> openpopup_loadfail(bool damaged)
    {
        close_loadpopup();
        yield return Wait.Seconds(NoSaveDelay);
        Tell(damaged ? Notice.DamagedCloudSave : Notice.NoCloudSave);
        LogEvent("B_Setting_CloudLoad_NoData");
    }

    private IEnumerable<Wait> openpopup_loadend()
    {
        yield return Wait.Seconds(LoadCompleteDelay);
        Tell(Notice.LoadComplete, onClosed: _ => Report());
    }

    private void Ask(Question question, SaveData record, Action onAgreed)
    {
        close_loadpopup();
        m_PopupPanel_SaveQuestion ??= PanelUtility.CreatePanel<GamePopupCloudPanel>(GamePopupCloudPanel.TemplateName);
        // A player who has cleared the last stage plays it again; there is none after it.
        m_PopupPanel_SaveQuestion?.Open(question, Math.Min(record.level + 1, Account.GetMaxState()), record.jewelCounts);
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
}
