namespace Quellin.Core;

/// <summary>The texts of the message box. Every other text of the game comes from the localization table.</summary>
public sealed class StringManager : Singleton<StringManager>
{
    /// <summary>No column is chosen, so the message box speaks English.</summary>
    private readonly Language language = Language.Count;

    /// <summary>The text, or a yellow marker that names the index when the table has none.</summary>
    public string GetString(StringIndex index) => TableManager.Instance.FindString(index)?[language] switch
    {
        null => $"[ffff00]Undefined String ({index})[-]",
        "" => $"[ffff00]Empty String ({index})[-]",
        var text => text,
    };
}
