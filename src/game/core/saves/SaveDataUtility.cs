using System.Text;

namespace Quellin.Core;

/// <summary>Keeps the account in the preferences store, and brings it back at start-up.</summary>
public static class SaveDataUtility
{
    public const string Key = "SaveData";
    private const int ShortestRecord = 2;
    private const int LaunchAdCount = 2, FullAdCount = 3;

    /// <summary>Writes the whole account. A failure is logged and leaves the previous record in place.</summary>
    public static void Save() => Save(Key, SaveData.Of(Account.Instance));

    public static bool Save(string key, SaveData data)
    {
        try
        {
            byte[] bytes = BinaryRecord.Encode(data);
            KeepIfDamaged(key);
            return World.Current.Preferences.SetBytes(key, bytes) ? true : throw new IOException("The file cannot be written.");
        }
        catch (IOException failure)
        {
            World.Current.Log.Warning($"SaveDataManager.Save Exception: {failure.Message}");
            return false;
        }
    }

    /// <summary>The stored record, or null when there is none. A damaged one yields the fields before the damage.</summary>
    public static SaveData? Load(string key)
    {
        if (World.Current.Preferences.GetBytes(key) is not { Length: >= ShortestRecord } bytes)
        {
            return null;
        }

        var data = BinaryRecord.Decode(bytes, out string? damage);
        if (damage is not null)
        {
            World.Current.Log.Warning($"SaveDataManager.Load Exception: {damage}");
        }

        return data;
    }

    /// <summary>
    /// The start-up step: gives the account the stored record or, without one, what a new player starts with. The
    /// <see cref="GlobalVariables"/> must be initialised.
    /// </summary>
    public static void LoadData()
    {
        var account = Account.Instance;
        if (Load(Key) is { isPlaying: true } record)
        {
            record.ApplyTo(account);
        }
        else
        {
            StartNewPlayer(account);
        }

        account.m_adcount = LaunchAdCount;
        account.m_adcount_fail = account.m_adcount_goout = FullAdCount;
    }

    /// <summary>The account as the text of a cloud record.</summary>
    public static string SaveCloudData() => SaveData_Cloud.ToJson(SaveData.Of(Account.Instance));

    private static void StartNewPlayer(Account account)
    {
        // An empty record gives the starter skin, and 0, false or empty for the rest.
        new SaveData().ApplyTo(account);
        account.m_firstAttendance = true;
        account.m_adcount_new = account.m_adcount_new_mode = account.m_adcount_pretry = FullAdCount;
        GlobalVariables.Instance.SetAttendance(GlobalVariables.Instance.GetEstimatedServerTime());
    }

    /// <summary>
    /// A damaged record may still hold progress that can be rescued by hand, so it is never simply overwritten.
    /// </summary>
    private static void KeepIfDamaged(string key)
    {
        var world = World.Current;

        // A value that is not even base64 is kept as the text that it is.
        byte[] stored = world.Preferences.GetBytes(key) ?? Encoding.UTF8.GetBytes(world.Preferences.GetString(key));
        BinaryRecord.Decode(stored, out string? damage);
        if (stored.Length > 0 && damage is not null)
        {
            string name = $"{key}.bytes";
            world.Files.Write(name, stored);
            world.Log.Warning($"The damaged save record is kept as {world.Files.SetAside(name)}.");
        }
    }
}
