using System.Text;

namespace Quellin.Services;

// The one saved game in the cloud. Callers start a read or a write and poll for its end.
public sealed partial class GooglePlayMgr
{
    public const string m_saveFileName = "game_save_data_quellin";

    /// <summary>Numbers the operations, so that a stalled one that answers late cannot pass for a newer one.</summary>
    private int _operation;

    public CloudOutcome Outcome { get; private set; }

    public bool isProcessing => Outcome == CloudOutcome.Pending;

    /// <summary>The text that the latest operation read or wrote; empty while it is pending and when it failed.</summary>
    public string loadedData { get; private set; } = "";

    /// <summary>Fails at once for a player who is not signed in.</summary>
    public void SaveToCloud(string dataToSave)
    {
        int operation = Begin();
        if (!isAuthenticated())
        {
            End(operation, CloudOutcome.Failed);
            return;
        }

        OpenSavedGame(operation, game => game.Commit(Encoding.UTF8.GetBytes(dataToSave), write => End(
            operation,
            write switch
            {
                { IsOutOfRoom: true } => CloudOutcome.OutOfRoom,
                { IsRefused: true } => CloudOutcome.Unwritable,
                _ => CloudOutcome.Written,
            },
            write.IsAccepted ? dataToSave : null)));
    }

    public void LoadFromCloud()
    {
        int operation = Begin();
        OpenSavedGame(operation, game => game.Read(read => End(
            operation,
            read.IsUnreadable ? CloudOutcome.Unreadable : CloudOutcome.Read,
            read.Content is null ? null : Encoding.UTF8.GetString(read.Content))));
    }

    private int Begin()
    {
        (Outcome, loadedData) = (CloudOutcome.Pending, "");
        return ++_operation;
    }

    private void OpenSavedGame(int operation, Action<ISavedGame> use) => Service.OpenSavedGame(m_saveFileName, game =>
    {
        if (game is null)
        {
            End(operation, CloudOutcome.Failed);
        }
        else if (operation == _operation)
        {
            use(game);
        }
    });

    /// <summary>An operation that ends without a text has failed, unless it found what stands in the copy's way.</summary>
    private void End(int operation, CloudOutcome outcome, string? text = null)
    {
        if (operation == _operation)
        {
            (Outcome, loadedData) = (text, outcome) switch
            {
                (null, CloudOutcome.Unreadable or CloudOutcome.Unwritable or CloudOutcome.OutOfRoom) => (outcome, ""),
                (null, _) => (CloudOutcome.Failed, ""),
                _ => (outcome, text),
            };
        }
    }
}
