using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quellin.Platform;

/// <summary>
/// Small values by key, kept as one JSON object. Every change is written at once; a setter returns false, and logs why,
/// when the file could not be written. A value of another type than the one asked for counts as missing.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>The last good copy, for the day when the file is damaged.</summary>
    public const string BackupName = "preferences.backup.json";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    private readonly IDataFiles _files;
    private readonly Log _log;
    private readonly JsonObject _values;
    private bool _isUnwritten;

    /// <exception cref="IOException">A file can be neither read nor set aside, so writing would destroy it.</exception>
    public Preferences(IDataFiles files, Log log)
    {
        (_files, _log) = (files, log);
        if (Read(FileName) is { } values)
        {
            _values = values;
        }
        else if (Read(BackupName) is { } lastGood)
        {
            _values = lastGood;
            log.Warning($"{FileName} is restored from {BackupName}.");
            Write();
        }
        else
        {
            _values = [];
        }
    }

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

    public bool SetBytes(string key, byte[] value) => Set(key, Convert.ToBase64String(value));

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

    private bool Set(string key, JsonNode value)
    {
        if (!_isUnwritten && JsonNode.DeepEquals(_values[key], value))
        {
            return true;
        }

        _values[key] = value;
        return Write();
    }

    private bool Write()
    {
        _isUnwritten = true;
        try
        {
            byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(_values, Indented);
            _files.Write(FileName, bytes);
            _isUnwritten = false;
            _files.Write(BackupName, bytes);
        }
        catch (IOException exception)
        {
            _log.Error($"Cannot write {(_isUnwritten ? FileName : BackupName)}: {exception.Message}");
        }

        return !_isUnwritten;
    }

    private JsonObject? Read(string name)
    {
        try
        {
            if (_files.Read(name) is not { } bytes)
            {
                return null;
            }

            var values = JsonNode.Parse(bytes, documentOptions: Strict) as JsonObject
                ?? throw new JsonException("It holds no object.");

            // The parser decodes texts lazily; a broken character has to fail here, not in every later read and write.
            _ = values.ToJsonString();
            return System.Text.Unicode.Utf8.IsValid(bytes) ? values : throw new JsonException("It is not UTF-8.");
        }
        catch (Exception exception) when (exception is JsonException or IOException or InvalidOperationException)
        {
            _log.Warning($"{name} cannot be read and was set aside as {_files.SetAside(name)}: {exception.Message}");
            return null;
        }
    }
}
