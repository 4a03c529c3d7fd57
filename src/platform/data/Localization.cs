using nietras.SeparatedValues;

namespace Quellin.Platform;

/// <summary>
/// The texts of Localization.csv: a row for each key, a column for each language. In a text, \n is a line break.
/// </summary>
public sealed class Localization(Resources resources, Preferences preferences)
{
    public const string DefaultLanguage = "US";
    private const string LanguageKey = "Language";

    private readonly Lazy<Table> _table = new(() => Parse(resources.Load<TextAsset>("Localization")?.Text ?? "KEY"));

    /// <summary>Raised whenever a key is asked for that the table does not have.</summary>
    public event Action<string>? KeyMissed;

    /// <summary>The codes of the table's columns, such as "US" and "KR".</summary>
    public IReadOnlyList<string> Languages => _table.Value.Languages;

    /// <summary>The current language's code; it is kept in the preferences.</summary>
    public string Language
    {
        get;
        set
        {
            field = value;
            preferences.SetString(LanguageKey, value);
        }
    } = preferences.GetString(LanguageKey, DefaultLanguage);

    public bool Has(string key) => _table.Value.Rows.ContainsKey(key);

    /// <summary>The key's text in the current language, else in the first one, else the key itself.</summary>
    public string Get(string key)
    {
        if (!_table.Value.Rows.TryGetValue(key, out string[]? texts))
        {
            KeyMissed?.Invoke(key);
            return key;
        }

        int column = Array.IndexOf(_table.Value.Languages, Language);
        return column >= 0 && column < texts.Length && texts[column].Length > 0 ? texts[column] : texts.FirstOrDefault(key);
    }

    private static Table Parse(string csv)
    {
        using var reader = Sep.New(',')
            .Reader(options => options with { Unescape = true, DisableColCountCheck = true })
            .FromText(csv);
        var rows = new Dictionary<string, string[]>();
        foreach (var row in reader)
        {
            rows.TryAdd(row[0].ToString(), [.. row[1..].ToStringsArray().Select(text => text.Replace("\\n", "\n"))]);
        }

        return new Table([.. reader.Header.ColNames.Skip(1)], rows);
    }

    private sealed record Table(string[] Languages, Dictionary<string, string[]> Rows);
}
