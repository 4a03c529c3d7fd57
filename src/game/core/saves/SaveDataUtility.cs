using System.Buffers.Binary;
using System.Text;

namespace Quellin.Core;

/// <summary>Keeps the account in the preferences store, and brings it back at start-up.</summary>
public static class SaveDataUtility
{
    public const string Key = "SaveData";

    /// <summary>Keeps the damage that the player has yet to be told of, so that a crash before the telling does not lose it.</summary>
    public const string DamageKey = "SaveDamage";

    private const int ShortestRecord = 2;
    private const int LaunchAdCount = 2, FullAdCount = 3;
    private const string StageKey = "level";
    private const string Changed = "The record has changed since it was written.";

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

    /// <summary>
    /// The stored record, or null when there is none. A damaged one gives way to the last good copy when that is whole, and
    /// otherwise yields what can be read of it.
    /// </summary>
    public static SaveData? Load(string key) => Load(key, out _);

    /// <inheritdoc cref="Load(string)"/>
    /// <param name="damage">What became of a damaged record; a record that is missing while its last good copy or its check
    /// stands counts as damaged, and so does any record in preferences that could not be read whole.</param>
    public static SaveData? Load(string key, out SaveDamage damage)
    {
        var world = World.Current;
        bool isSalvaged = world.Preferences.IsSalvaged;
        var stored = world.Preferences.FindBytes(key);
        var data = Decode(stored, out string? fault, out bool isCut, out bool isStageLost);
        if (stored is not null && fault is null)
        {
            if (isSalvaged || stored.LostLeadingBytes > 0)
            {
                world.Log.Warning(stored.LostLeadingBytes > 0
                    ? $"SaveDataManager.Load Exception: The first {stored.LostLeadingBytes} bytes of the record were lost. They "
                        + "held no more than the mark of a game and the stage reached, which follows from the stars, and the "
                        + "record then matches its check."
                    : "SaveDataManager.Load Exception: The preferences were damaged, but not the record in them.");
            }

            damage = isSalvaged || stored.LostLeadingBytes > 0 ? SaveDamage.Kept : SaveDamage.None;
            return data;
        }

        var backup = world.Preferences.FindBackupBytes(key);
        if (stored is null && backup is null)
        {
            damage = isSalvaged ? SaveDamage.NoPlayer : SaveDamage.None;
            return null;
        }

        var lastGood = Decode(backup, out string? backupFault, out bool isBackupCut, out bool isBackupStageLost);
        fault ??= "There is no record.";
        if (lastGood is not null && backupFault is null)
        {
            world.Log.Warning($"SaveDataManager.Load Exception: {fault} The whole record of the last good copy is used.");

            // Owed before the mend goes out, which leaves nothing to find.
            damage = SaveDamage.Restored;
            Owe(damage);
            KeepIfDamaged(key);
            world.Preferences.SetBytes(key, backup!.Bytes);
            return lastGood;
        }

        // The copy that still holds a player is the one to keep.
        bool isMain = data is { isPlaying: true } || lastGood is null;
        var kept = isMain ? data : lastGood;
        world.Log.Warning($"SaveDataManager.Load Exception: {fault}{(kept is { isPlaying: true } ? "" : " No player is left.")}");
        var (isKeptCut, isKeptStageLost) = isMain ? (isCut, isStageLost) : (isBackupCut, isBackupStageLost);
        damage = kept is not { isPlaying: true } ? SaveDamage.NoPlayer
            : isKeptStageLost ? (isKeptCut ? SaveDamage.StageAndRestLost : SaveDamage.StageLost)
            : isKeptCut ? SaveDamage.PartlyKept
            : SaveDamage.Kept;
        return kept;
    }

    /// <summary>
    /// The start-up step: gives the account the stored record or, without one, what a new player starts with. The
    /// <see cref="GlobalVariables"/> must be initialised.
    /// </summary>
    /// <returns>
    /// What became of a damaged record, for the player to be told: this start's, or an earlier one's that ended before the
    /// telling, whichever lost more.
    /// </returns>
    public static SaveDamage LoadData()
    {
        var account = Account.Instance;
        var record = Load(Key, out var found);
        var damage = Owe(found);
        if (record is { isPlaying: true })
        {
            record.ApplyTo(account);
        }
        else
        {
            StartNewPlayer(account);
        }

        account.m_adcount = LaunchAdCount;
        account.m_adcount_fail = account.m_adcount_goout = FullAdCount;
        return damage;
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
    /// Keeps the damage in the preferences until the player has been told, where an earlier start's that lost more stands
    /// already. A lost stage and a lost rest are not more or less than each other: owed one after the other, both are told.
    /// </summary>
    /// <returns>The damage that is owed now.</returns>
    private static SaveDamage Owe(SaveDamage found)
    {
        var preferences = World.Current.Preferences;
        bool isOwed = Enum.TryParse(preferences.GetString(DamageKey), out SaveDamage earlier) && Enum.IsDefined(earlier);
        var owed = !isOwed ? found
            : (earlier, found) is (SaveDamage.StageLost, SaveDamage.PartlyKept) or (SaveDamage.PartlyKept, SaveDamage.StageLost)
                ? SaveDamage.StageAndRestLost
            : earlier > found ? earlier : found;
        if (owed != SaveDamage.None)
        {
            preferences.SetString(DamageKey, owed.ToString());
        }

        return owed;
    }

    /// <summary>The record that the bytes hold, or null when they are too few to hold one.</summary>
    /// <param name="damage">Why the bytes are not a record exactly as the game wrote it, or null when they are.</param>
    /// <param name="isCut">The damage ended the reading before the last field.</param>
    /// <param name="isStageLost">The bytes of the stage reached were lost, and it could not be told from the rest.</param>
    private static SaveData? Decode(StoredBytes? stored, out string? damage, out bool isCut, out bool isStageLost)
    {
        (isCut, isStageLost) = (false, false);
        if (stored is not { Bytes.Length: >= ShortestRecord })
        {
            damage = stored switch
            {
                { IsWhole: true } or null => null,
                { Bytes.Length: 0 } => "There is no record, only its check.",
                _ => Changed,
            };
            return null;
        }

        if (stored.LostLeadingBytes > 0 && Rebuilt(stored) is { } rebuilt)
        {
            return BinaryRecord.Decode(rebuilt, out damage);
        }

        var data = BinaryRecord.Decode(
            stored.Bytes, stored.IsCutShort, stored.LostLeadingBytes, out damage, out isCut, out var unread);
        isStageLost = unread.Contains(StageKey) && data.isPlaying;
        damage ??= stored.IsWhole ? null : Changed;
        return data;
    }

    /// <summary>
    /// The record with its lost first bytes filled in, where they held only the mark of a game and the stage. The game writes
    /// the mark in every record; every clear records the stage's stars and raises the stage to the highest one cleared, and
    /// nothing else sets it, so the stage is the highest one with stars. It is taken only when what is left of the stage's
    /// own bytes agrees and the record then matches its check, which makes it the record exactly as it was written.
    /// </summary>
    private static byte[]? Rebuilt(StoredBytes stored)
    {
        const int StageBytes = 1 + sizeof(int);
        var data = BinaryRecord.Decode(stored.Bytes, stored.IsCutShort, stored.LostLeadingBytes, out _, out _, out var unread);
        if (stored.LostLeadingBytes > StageBytes || stored.Bytes.Length < StageBytes || !data.isPlaying)
        {
            return null;
        }

        byte[] bytes = [.. stored.Bytes];
        bytes[0] = 1;
        if (unread.Contains(StageKey))
        {
            int stage = data.mapstars.Select(star => star.stagename).DefaultIfEmpty(0).Max();
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1), stage);
        }

        bool agrees = bytes.AsSpan(stored.LostLeadingBytes, StageBytes - stored.LostLeadingBytes)
            .SequenceEqual(stored.Bytes.AsSpan(stored.LostLeadingBytes, StageBytes - stored.LostLeadingBytes));
        return agrees && stored.IsCheckOf(bytes) ? bytes : null;
    }

    /// <summary>
    /// A damaged record may still hold progress that can be rescued by hand, so it is never simply overwritten. The copy
    /// goes out with the next write of the preferences, which waits for it when the disk is full.
    /// </summary>
    private static void KeepIfDamaged(string key)
    {
        var preferences = World.Current.Preferences;

        // A value that is not even base64 is kept as the text that it is.
        byte[] stored = preferences.GetBytes(key) ?? Encoding.UTF8.GetBytes(preferences.GetString(key));
        var found = preferences.FindBytes(key);
        BinaryRecord.Decode(found?.Bytes ?? stored, out string? damage);
        if (stored.Length > 0 && (damage is not null || found is { IsWhole: false }))
        {
            preferences.KeepDamaged($"{key}.bytes", stored);
        }
    }
}
