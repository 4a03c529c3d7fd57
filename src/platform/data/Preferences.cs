using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quellin.Platform;

/// <summary>
/// Small values by key, kept as one JSON object. Every change is written at once; a setter returns false, and logs why,
/// when the file could not be written. A value of another type than the one asked for counts as missing. A byte array is
/// stored with a check of its own, since a changed character in it can still read as a byte array.
/// </summary>
public sealed partial class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>The last good copy, for the day when the file is damaged.</summary>
    public const string BackupName = "preferences.backup.json";

    /// <summary>Follows a byte array's key to make the key of its check.</summary>
    public const string CheckSuffix = ".Check";

    /// <summary>
    /// Marks values that were rescued from a damaged file until the player has been told, so that a crash before the telling
    /// does not keep it from the next start.
    /// </summary>
    public const string RescueKey = "Preferences.Rescue";

    private const string Restored = "restored", Salvaged = "salvaged";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    private readonly IDataFiles _files;
    private readonly Log _log;
    private readonly JsonObject _values;
    private bool _isUnwritten;

    /// <summary>
    /// The other copy as it was at the start: the last good copy, or what could be read of the file when the last good copy
    /// took its place.
    /// </summary>
    private readonly JsonObject _backup;

    /// <exception cref="IOException">A file can be neither read nor set aside, so writing would destroy it.</exception>
    public Preferences(IDataFiles files, Log log)
    {
        (_files, _log) = (files, log);
        JsonObject? salvagedBackup = null;
        if (Read(FileName, out var salvaged) is { } values)
        {
            // Read now, so that anything in its place that is not a file is set aside before a write runs into it.
            (_values, _backup) = (values, Read(BackupName, out salvagedBackup) ?? salvagedBackup ?? []);
            (IsRestored, IsSalvaged) = (RescueOf(values) == Restored, RescueOf(values) == Salvaged);
        }
        else if (Read(BackupName, out salvagedBackup) is { } lastGood)
        {
            // The file may still hold a whole record where the last good copy holds a damaged one.
            var other = salvaged is { Count: > 0 } ? salvaged : (JsonObject)lastGood.DeepClone();
            (_values, _backup, IsRestored, IsSalvaged) = (lastGood, other, true, RescueOf(lastGood) == Salvaged);
            log.Warning($"{FileName} is restored from {BackupName}.");
            MarkRescue();
            Write();
        }
        else
        {
            (_backup, IsSalvaged) = (salvagedBackup ?? [], salvaged is not null || salvagedBackup is not null);
            _values = salvaged is { Count: > 0 } ? salvaged : (JsonObject)_backup.DeepClone();
            if (_values.Count > 0)
            {
                log.Warning($"What could be read of {(salvaged is { Count: > 0 } ? FileName : BackupName)} is used.");
            }

            // What could be read of the two goes out at once, beside copies of both, so that no later crash can lose it.
            if (IsSalvaged)
            {
                MarkRescue();
                Write();
            }
        }
    }

    /// <summary>A write has failed since the last one that succeeded: the file lags behind the values.</summary>
    public event Action? Refused;

    /// <summary>
    /// The file could not be read, and the values come from the last good copy; this start's or an earlier one's, until
    /// <see cref="Remove"/> takes away the <see cref="RescueKey"/> once the player has been told.
    /// </summary>
    public bool IsRestored { get; }

    /// <summary>
    /// Neither the file nor its last good copy could be read whole: the values are what could still be read of them, and
    /// may be none. Marked, as <see cref="IsRestored"/> is, until the player has been told.
    /// </summary>
    public bool IsSalvaged { get; }

    /// <summary>The changes that the disk refused have not been written yet.</summary>
    public bool IsUnwritten => _isUnwritten;

    public int GetInt(string key, int fallback = 0) => (int)Math.Clamp(GetLong(key, fallback), int.MinValue, int.MaxValue);

    public long GetLong(string key, long fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public byte[]? GetBytes(string key)
    {
        string text = GetString(key);
        byte[] bytes = new byte[text.Length];
        return text.Length > 0 && Convert.TryFromBase64String(text, bytes, out int length) ? bytes[..length] : null;
    }

    public bool SetInt(string key, int value) => SetLong(key, value);

    public bool SetLong(string key, long value) => Set(key, value);

    public bool SetString(string key, string value) => Set(key, value);

    /// <summary>Takes the keys out, in one write.</summary>
    public bool Remove(params string[] keys)
    {
        bool isChanged = false;
        foreach (string key in keys)
        {
            isChanged |= _values.Remove(key);
        }

        return isChanged || _isUnwritten || _damaged.Count > 0 ? Write() : true;
    }

    public bool SetBytes(string key, byte[] value)
    {
        string text = Convert.ToBase64String(value);
        return Set(key, text, (key + CheckSuffix, CheckOf(text)));
    }

    /// <summary>Gives changes that the disk refused a last chance.</summary>
    internal void RetryFailedWrite()
    {
        if (_isUnwritten)
        {
            Write();
        }
    }

    private T Get<T>(string key, T fallback) =>
        _values[key] is JsonValue value && value.TryGetValue(out T? found) ? found : fallback;

    private bool Set(string key, JsonNode value, (string Key, JsonNode Value)? companion = null)
    {
        bool isChanged = !JsonNode.DeepEquals(_values[key], value)
            || (companion is var (otherKey, otherValue) && !JsonNode.DeepEquals(_values[otherKey], otherValue));
        if (!_isUnwritten && !isChanged && _damaged.Count == 0)
        {
            return true;
        }

        _values[key] = value;
        if (companion is var (companionKey, companionValue))
        {
            _values[companionKey] = companionValue;
        }

        return Write();
    }

    private bool Write()
    {
        bool wasWritten = !_isUnwritten;
        _isUnwritten = true;
        string writing = FileName;
        try
        {
            // The files still hold the damaged values; they are not written before their copies are.
            while (_damaged.TryPeek(out var damaged))
            {
                writing = damaged.Name;
                _log.Warning($"The damaged {damaged.Name} is kept as {_files.WriteAside(damaged.Name, damaged.Bytes)}.");
                _damaged.Dequeue();
            }

            writing = FileName;
            byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(_values, Indented);
            _files.Write(FileName, bytes);
            _isUnwritten = false;

            // The last good copy is kept until the values are whole again and the player has been told of the rescue: a
            // damaged copy may know more than what was written of it, as a text that the end of the file cut short.
            writing = BackupName;
            if (!HoldsDamage() && !_values.ContainsKey(RescueKey))
            {
                _files.Write(BackupName, bytes);
            }
        }
        catch (IOException exception)
        {
            _log.Error($"Cannot write {writing}: {exception.Message}");
            if (wasWritten && _isUnwritten)
            {
                Refused?.Invoke();
            }
        }

        return !_isUnwritten;
    }

    private static string? RescueOf(JsonObject values) =>
        values[RescueKey] is JsonValue value && value.TryGetValue(out string? rescue) ? rescue : null;

    private void MarkRescue() => _values[RescueKey] = IsSalvaged ? Salvaged : Restored;

    /// <param name="salvaged">For a file that could not be read whole, what could still be read of it.</param>
    private JsonObject? Read(string name, out JsonObject? salvaged)
    {
        salvaged = null;
        byte[]? content = null;
        try
        {
            content = _files.Read(name);
            if (content is null)
            {
                return null;
            }

            // A file that was edited by hand is read whole; it is written back without the mark.
            var bytes = ByteOrderMark.Skip(content);
            var values = JsonNode.Parse(bytes, documentOptions: Strict) as JsonObject
                ?? throw new JsonException("It holds no object.");

            // The parser decodes texts lazily; a broken character has to fail here, not in every later read and write.
            _ = values.ToJsonString();
            return System.Text.Unicode.Utf8.IsValid(bytes) ? values : throw new JsonException("It is not UTF-8.");
        }
        catch (Exception exception) when (exception is JsonException or IOException or InvalidOperationException)
        {
            if (content is null)
            {
                // Not a file that can be read: there is nothing to copy, and no write could take its place.
                _log.Warning($"{name} cannot be read and was set aside as {_files.SetAside(name)}: {exception.Message}");
                salvaged = [];
                return null;
            }

            // It stays where the next start reads it until a copy of it and what could be read of it are written.
            _log.Warning($"{name} cannot be read: {exception.Message}");
            _damaged.Enqueue((name, content));
            salvaged = LenientValues.Read(ByteOrderMark.Skip(content));
            return null;
        }
    }
}
