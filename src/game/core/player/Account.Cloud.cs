using Quellin.Services;

namespace Quellin.Core;

// The cloud copy of the account.
public sealed partial class Account
{
    /// <summary>Saves locally, then starts to write the same state to the game services' saved game.</summary>
    public void SaveGoogleData()
    {
        SaveDataUtility.Save();
        GooglePlayMgr.Instance.SaveToCloud(SaveDataUtility.SaveCloudData());
    }
}
