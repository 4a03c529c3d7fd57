/*
 * Checks how settings.json in the data folder is laid over the packaged settings, how a damaged
 * one is reported and how locale names are parsed. Load writes the text into the in-memory files,
 * reads the settings back and gathers reports in the shared list, so a test loads once and then
 * expects either no report or exactly one. Two tests carry the loaded settings into a headless
 * editor or game to see the fault shown there.
 */
using System.Text;
using Quellin.Tools.Headless;
using Quellin.UI;

namespace Quellin.Tests.Platform;

public sealed class SettingsTests
{
    private readonly MemoryFiles _files = new();
    private readonly List<string> _reports = [];

    [Fact]
    public void OverridesReplaceOnlyWhatTheyName()
    {
        // A byte order mark and a trailing comma are both let through. Achievement 1 changes while
        // the count stays at 11, so the table is merged by key rather than replaced, and the cloud
        // folder keeps its packaged value.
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
    [InlineData("""{ "analytics": true, "leaderboardIds": { "1": 5 } }""")]
    [InlineData("""{ "analytics": true, "leaderboardIds": [] }""")]
    [InlineData("""{ "analytics": "yes" }""")]
    [InlineData("3")]
    public void DamagedOverridesAreReportedAndLeftAlone(string text)
    {
        // Where a text sets analytics to true next to its fault, false here shows that the whole
        // text is dropped, not just the bad part.
        Assert.False(Load(text).Analytics);
        Assert.Contains("settings.json", Assert.Single(_reports));

        // In the words of the file's author, not of the program's types.
        Assert.DoesNotMatch(@"System\.|Quellin\.|\.NET|isFinalBlock|nullability|\$", _reports[0]);
        // One file with the same text: loading neither repairs the overrides nor leaves a second
        // file beside them.
        Assert.Equal(text, Encoding.UTF8.GetString(Assert.Single(_files.Content).Value));
    }

    [Theory]
    [InlineData("{\n  \"analytics\": true,\n  \"mapServer\": 5\n}", "line 3, near column 16: mapServer must be a text.")]
    [InlineData("{\n  \"cloudFoldr\": \"x\"\n}", "line 2, near column 15: there is no setting cloudFoldr.")]
    [InlineData("{ \"analytics\": true,\n  \"analytics\": true }", "line 2, near column 19: analytics is given twice.")]
    [InlineData("[\n]", "line 1, near column 1: settings.json must hold one JSON object.")]
    [InlineData("{ \"leaderboardIds\": { \"one\": \"x\" } }", "line 1, near column 28: the names in leaderboardIds must be whole numbers, not \"one\".")]
    [InlineData("{ \"achievementIds\": { \"1.5\": \"x\" } }", "line 1, near column 28: the names in achievementIds must be whole numbers, not \"1.5\".")]
    [InlineData("{ \"map server\": \"x\" }", "line 1, near column 15: there is no setting map server.")]
    [InlineData("{ \"leaderboardIds\": { \"1\": null } }", "leaderboardIds.1 has no value.")]
    [InlineData("// mine\n{ \"mapUser\": \"x\" ", "line 2, near column 17: Expected")]
    public void AFaultIsPlacedInTheOverridesAsTheirAuthorWroteThem(string text, string report)
    {
        Load(text);
        // Only the start is compared, because the last case goes on in wording that is not pinned
        // here.
        Assert.StartsWith($"settings.json in the data folder is ignored: {report}", Assert.Single(_reports), StringComparison.Ordinal);
    }

    /// <summary>A comma forgotten after the map server, which the designer then takes to be in use.</summary>
    private const string MissingComma = "{\n  \"mapServer\": \"ftp://maps.example.org/quellin/\"\n  \"mapUser\": \"designer\"\n}\n";

    /// <summary>Nothing that the designer does puts it out of sight, since the file is read once.</summary>
    [Fact]
    public void AFaultIsToldInRedInTheEditorsBarForTheWholeSession()
    {
        using var editor = Launch.ForEditor().InEditor(Load(MissingComma));
        var fault = editor.Get<Label>("SettingsFault");
        // The missing comma costs the map server along with the rest, so the label must also say
        // where maps go instead.
        string told = $"{Assert.Single(_reports)}\nUntil it is mended, maps go to maps/ in the data folder.";
        var steps = new (string Step, Action Do)[]
        {
            ("start", () => { }),
            ("a brush", () => editor.Tap("Btn_Brick0")),
            ("a mode", () => editor.Tap("Erase")),
            ("a command", () => editor.Tap("BtnUndo")),
            ("a rest on a button", () => editor.MoveTo(editor.TapPoint("BtnSave")!.Value)),
            ("a rest on the grid", () => editor.MoveTo(new(-600, 0))),
        };
        // The steps run in order on one editor, each on the state the last one left, and the frame
        // after each gives the bar its chance to change. The step's name is compared along with
        // the rest so that a failure tells which step it was.
        Assert.All(steps, step =>
        {
            step.Do();
            editor.Step();
            Assert.Equal((step.Step, told, Theme.Coral), (step.Step, fault.Text, fault.Color));
        });
    }

    [Theory]
    [InlineData(MissingComma, "settings.json is ignored: it has an error on line 3, near column 2.")]
    [InlineData("""{ "achievementIds": { "1": null } }""", "settings.json is ignored: it cannot be used. The log says why.")]
    public void AFaultIsToldOnceAsTheGameStarts(string overrides, string notice)
    {
        const string Notice = "Notices/Notice/Label";
        var launch = Launch.With().Having(account => account.IsOnPrivacy = 1);
        // The settings must be in place before Started, since the notice is told as the game
        // starts.
        launch.Services.Settings = Load(overrides);
        using var game = launch.Started();
        Assert.Equal(notice, game.RunUntil(() => game.Shows(Notice), 5).TextOf(Notice));
        // The notice has to go away without a tap from the test, and must not be up again once the
        // lobby has run for a while.
        game.RunUntil(() => !game.Shows(Notice), 5).WaitForLobby().Run(3);
        Assert.False(game.Shows(Notice));
    }

    /// <summary>
    /// The encoding after the dot, the modifier after @ and the script in the middle are dropped. A
    /// language alone keeps an empty country, while C and an empty name fall back to en and US.
    /// </summary>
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
        // The file must be written before Settings.Load reads it. GetBytes adds no byte order
        // mark, so the test that wants one puts it in the text.
        _files.Write(Settings.FileName, Encoding.UTF8.GetBytes(overrides));
        return Settings.Load(Resources.PackagedFolder, _files, _reports.Add);
    }
}
