/*
 * Checks how the desktop host picks a locale from three environment variables. They are passed in
 * through a lookup function, so the test leaves the real environment alone.
 */
using Quellin.Desktop;

namespace Quellin.Tests.Desktop;

public sealed class SystemLocaleTests
{
    /// <summary>LC_ALL over LC_MESSAGES over LANG; an empty variable is unset; "C" is a locale and speaks English.</summary>
    [Theory]
    [InlineData("de_DE.UTF-8", null, "C.UTF-8", "de", "DE")]
    [InlineData("", "fr_FR.UTF-8", "de_DE.UTF-8", "fr", "FR")]
    [InlineData(null, "", "ko_KR.UTF-8", "ko", "KR")]
    [InlineData("C", "fr_FR.UTF-8", "de_DE.UTF-8", "en", "US")]
    [InlineData("", "", "", "ja", "JP")]
    [InlineData(null, null, null, "ja", "JP")]
    public void TheLocaleOfTheTextsIsTheFirstSetOfItsThreeVariables(
        string? all, string? messages, string? lang, string language, string country)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        // The last argument is the fallback, which wins only when all three are empty or null. The
        // dictionary throws if any other variable is asked for.
        Assert.Equal(new Locale(language, country), DesktopHost.SystemLocale(name => variables[name], "ja-JP"));
    }
}
