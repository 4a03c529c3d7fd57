using System.Text;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Platform;

public sealed class SettingsTests
{
    private readonly MemoryFiles _files = new();
    private readonly List<string> _reports = [];

    [Fact]
    public void OverridesReplaceOnlyWhatTheyName()
    {
        var settings = Load("\uFEFF" + """{ "analytics": true, "achievementIds": { "1": "mine" }, }""");
        Assert.Equal((true, "cloud"), (settings.Analytics, settings.CloudFolder));
        Assert.Equal(("mine", 11), (settings.AchievementIds[1], settings.AchievementIds.Count));
        Assert.Empty(_reports);
    }

    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("""{ "analytics": true, "cloudFo""")]
    [InlineData("""{ "analytics": true, "cloudFolder": 3 }""")]
    [InlineData("""{ "analytics": true, "cloudFolder": null }""")]
    [InlineData("""{ "analytics": true, "cloudFolder": "\ud800" }""")]
    [InlineData("""{ "analytics": true, "cloudFoldr": "x" }""")]
    [InlineData("""{ "analytics": true, "analytics": true }""")]
    [InlineData("""{ "analytics": true, "leaderboardIds": { "one": "x" } }""")]
    public void DamagedOverridesAreReportedAndLeftAlone(string text)
    {
        Assert.False(Load(text).Analytics);
        Assert.Contains("settings.json", Assert.Single(_reports));
        Assert.Equal(text, Encoding.UTF8.GetString(Assert.Single(_files.Content).Value));
    }

    [Theory]
    [InlineData("{\n  \"analytics\": true,\n  \"mapServer\": 5\n}", "line 3, near column 16 ($.mapServer): The JSON value")]
    [InlineData("{\n  \"cloudFoldr\": \"x\"\n}", "line 2, near column 15 ($.cloudFoldr): The JSON property 'cloudFoldr' could not")]
    [InlineData("{ \"analytics\": true,\n  \"analytics\": true }", "line 2, near column 19 ($.analytics): Duplicate")]
    [InlineData("// mine\n{ \"mapUser\": \"x\" ", "line 2, near column 17: Expected")]
    public void AFaultIsPlacedInTheOverridesAsTheirAuthorWroteThem(string text, string report)
    {
        Load(text);
        Assert.StartsWith($"settings.json in the data folder is ignored: {report}", Assert.Single(_reports), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("ko_KR.UTF-8", "ko", "KR")]
    [InlineData("de_AT@euro", "de", "AT")]
    [InlineData("zh-Hans-CN", "zh", "CN")]
    [InlineData("ar", "ar", "")]
    [InlineData("C.UTF-8", "en", "US")]
    [InlineData("", "en", "US")]
    public void LocalesAreReadInEverySystemsSpelling(string name, string language, string country) =>
        Assert.Equal(new Locale(language, country), Locale.Parse(name));

    private Settings Load(string overrides)
    {
        _files.Write(Settings.FileName, Encoding.UTF8.GetBytes(overrides));
        return Settings.Load(Resources.PackagedFolder, _files, _reports.Add);
    }
}
