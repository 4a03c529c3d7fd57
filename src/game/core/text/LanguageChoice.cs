using System.Collections.Frozen;

namespace Quellin.Core;

/// <summary>
/// Picks the column of the text table for a device: by its country wherever the table has a column of that name, else
/// by its language.
/// </summary>
public static class LanguageChoice
{
    public const string Korean = "KR";
    public const string Arabic = "AR";

    private static readonly FrozenDictionary<string, string> ByLanguageCode = new (string Code, string Column)[]
    {
        ("ar", Arabic), ("de", "DE"), ("es", "ES"), ("fr", "FR"), ("hi", "HI"), ("id", "ID"), ("in", "IN"), ("it", "IT"),
        ("ja", "JP"), ("ms", "MY"), ("pt", "PT"), ("ru", "RU"), ("th", "TH"), ("tr", "TR"), ("vi", "VI"), ("zh", "CN"),
    }.ToFrozenDictionary(pair => pair.Code, pair => pair.Column);

    private static readonly FrozenDictionary<string, string> ByColumn =
        ByLanguageCode.ToFrozenDictionary(pair => pair.Value, pair => pair.Key);

    public static string For(Locale locale, IReadOnlyList<string> available)
    {
        // The country "AR" is Argentina, whose column is not the one named like it; only the language can ask for Arabic.
        string country = locale.Country.ToUpperInvariant();
        if (country != Arabic && available.Contains(country))
        {
            return country;
        }

        string spoken = ByLanguageCode.GetValueOrDefault(locale.Language, Localization.DefaultLanguage);
        return available.Contains(spoken) ? spoken : Localization.DefaultLanguage;
    }

    /// <summary>
    /// The language of a column as a BCP 47 tag: "ko" for "KR", "zh-Hans" for "CN", whose texts are simplified, and "en" for
    /// "US" and any column that names no language.
    /// </summary>
    public static string TagOf(string column) => column switch
    {
        Korean => "ko",
        "CN" => "zh-Hans",
        _ => ByColumn.GetValueOrDefault(column, "en"),
    };
}
