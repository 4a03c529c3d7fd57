using System.Collections.Frozen;

namespace Quellin.Core;

/// <summary>Picks the column of the text table for a device: by its country, else by its language.</summary>
public static class LanguageChoice
{
    public const string Korean = "KR";
    public const string Arabic = "AR";

    private static readonly FrozenDictionary<string, string> ByLanguageCode = new (string Code, string Column)[]
    {
        ("ar", Arabic), ("de", "DE"), ("es", "ES"), ("fr", "FR"), ("hi", "HI"), ("id", "ID"), ("in", "IN"), ("it", "IT"),
        ("ja", "JP"), ("ms", "MY"), ("pt", "PT"), ("ru", "RU"), ("th", "TH"), ("tr", "TR"), ("vi", "VI"), ("zh", "CN"),
    }.ToFrozenDictionary(pair => pair.Code, pair => pair.Column);

    public static string For(Locale locale, IReadOnlyList<string> available)
    {
        string country = locale.Country.ToUpperInvariant();
        string spoken = ByLanguageCode.GetValueOrDefault(locale.Language, Localization.DefaultLanguage);

        // The country "AR" is Argentina, so only the language code speaks for or against Arabic.
        bool countryDecides = country != Arabic && spoken != Arabic && available.Contains(country);
        return countryDecides ? country : available.Contains(spoken) ? spoken : Localization.DefaultLanguage;
    }
}
