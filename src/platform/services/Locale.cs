using System.Globalization;

namespace Quellin.Platform;

/// <summary>The device's language ("ko") and country ("KR", or empty when the system names none).</summary>
public sealed record Locale(string Language, string Country)
{
    public static readonly Locale Default = new("en", "US");

    /// <summary>The language's English name, such as "Korean"; its code when the system does not know it.</summary>
    public string LanguageName =>
        CultureInfo.GetCultures(CultureTypes.NeutralCultures).FirstOrDefault(culture => culture.Name == Language)?.EnglishName
        ?? Language;

    /// <summary>
    /// The culture whose conventions the player reads numbers by: the language as spoken in the country, else the
    /// language alone, else the invariant culture.
    /// </summary>
    public CultureInfo Culture =>
        Known(Country.Length > 0 ? $"{Language}-{Country}" : Language) ?? Known(Language) ?? CultureInfo.InvariantCulture;

    /// <summary>Reads a name such as "ko_KR.UTF-8" or "zh-Hans-CN". One without a language, like "C", is the default.</summary>
    public static Locale Parse(string name)
    {
        var parts = name.Split('.', '@')[0].Split('_', '-');
        string country = parts.Skip(1).FirstOrDefault(part => part.Length == 2, "");
        return parts[0].Length is 2 or 3 ? new Locale(parts[0].ToLowerInvariant(), country.ToUpperInvariant()) : Default;
    }

    private static CultureInfo? Known(string name)
    {
        try
        {
            return CultureInfo.GetCultureInfo(name, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }
}
