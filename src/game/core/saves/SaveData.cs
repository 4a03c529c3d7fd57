namespace Quellin.Core;

/// <summary>
/// The saved fields by key, on their way between the account and the local or the cloud record. A damaged record lacks some.
/// </summary>
public sealed class SaveData
{
    private readonly Dictionary<string, object> _values = new(SaveFields.All.Count);

    /// <summary>True in every record that the game writes.</summary>
    public bool isPlaying => _values.GetValueOrDefault(SaveFields.IsPlaying) is true;

    /// <summary>The highest stage cleared.</summary>
    public int level => SaveLimits.Stage(_values.GetValueOrDefault(nameof(level)) as int? ?? 0);

    /// <summary>The carat balance.</summary>
    public int jewelCounts => SaveLimits.Amount(_values.GetValueOrDefault(nameof(jewelCounts)) as int? ?? 0);

    /// <summary>The best stars of each stage, as the record holds them.</summary>
    internal IReadOnlyList<StageStar> mapstars => _values.GetValueOrDefault(nameof(mapstars)) as StageStar[] ?? [];

    /// <summary>Not one field is there, as when the text that was read is some other JSON object.</summary>
    public bool IsEmpty => _values.Count == 0;

    internal object this[string key]
    {
        get => _values[key];
        set => _values[key] = value;
    }

    /// <summary>Takes a field out, as one that the record lacks.</summary>
    internal void Forget(string key) => _values.Remove(key);

    public static SaveData Of(Account account)
    {
        var data = new SaveData();
        foreach (var field in SaveFields.All)
        {
            data[field.Key] = field.Take(account);
        }

        return data;
    }

    /// <summary>
    /// Replaces every saved field of the account, within the <see cref="SaveLimits"/>. One that this record lacks becomes 0,
    /// false or empty.
    /// </summary>
    public void ApplyTo(Account account)
    {
        foreach (var field in SaveFields.All)
        {
            field.Put(account, _values.GetValueOrDefault(field.Key));
        }

        SaveLimits.Enforce(account);
    }
}
