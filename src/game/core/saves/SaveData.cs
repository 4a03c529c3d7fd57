namespace Quellin.Core;

/// <summary>
/// The saved fields by key, on their way between the account and the local or the cloud record. A damaged record lacks some.
/// </summary>
public sealed class SaveData
{
    private readonly Dictionary<string, object> values = new(SaveFields.All.Count);

    /// <summary>True in every record that the game writes.</summary>
    public bool isPlaying => values.GetValueOrDefault(SaveFields.IsPlaying) is true;

    internal object this[string key]
    {
        get => values[key];
        set => values[key] = value;
    }

    public static SaveData Of(Account account)
    {
        var data = new SaveData();
        foreach (var field in SaveFields.All)
        {
            data[field.Key] = field.Take(account);
        }

        return data;
    }

    /// <summary>Replaces every saved field of the account; one that this record lacks becomes 0, false or empty.</summary>
    public void ApplyTo(Account account)
    {
        foreach (var field in SaveFields.All)
        {
            field.Put(account, values.GetValueOrDefault(field.Key));
        }
    }
}
