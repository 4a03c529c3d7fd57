/*
 * Drives the desktop's ads, sign-in, cloud, links, sharing, reminders and analytics through the
 * calls that the game itself makes, and reads the outcome from the screens, the account and the
 * stored files. A test begins with Start, which installs the services into an empty game, or with
 * SignedIn, which also passes the sign-in card. Games started from one Launch share its files, so
 * a second Start shows what outlives a launch. A game from another Launch shares only the folder
 * on disk, which is how the cloud test plays two machines. Opened links and copied texts go to two
 * lists instead of the system.
 */
using System.Text;
using System.Text.Json.Nodes;
using Quellin.Core;
using Quellin.Desktop;
using Quellin.Services;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Desktop;

/// <summary>The desktop's stand-ins behind the game's own adapters, without a window.</summary>
public sealed class StandInTests : IDisposable
{
    private readonly ScratchFolder _folder = new();
    /// <summary>
    /// Keeps its files from one Start to the next within a test; a test that needs a second machine
    /// makes a Launch of its own.
    /// </summary>
    private readonly Launch _launch = new();
    private readonly List<string> _opened = [], _copied = [];

    /// <summary>
    /// Looked up at each use and not kept in a field, so that a call made after a second Start goes
    /// to the instance of that moment.
    /// </summary>
    private static GooglePlayMgr Play => GooglePlayMgr.Instance;

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The three times fall before the reward, after it with the clip still open, and after the
    /// clip has closed by itself. At 4.8 s the back press ends the clip unpaid, at 5.2 s it ends a
    /// clip that has paid, and at 6.5 s it finds no clip to close.
    /// </summary>
    [Theory]
    [InlineData(4.8f, true, false)]
    [InlineData(5.2f, true, true)]
    [InlineData(6.5f, false, true)]
    public void TheClipPaysAfterFiveSecondsEvenOverAPausedGame(float watched, bool closedByHand, bool pays)
    {
        using var game = Start(_launch);
        // Stops the game's own time, so a clip that counted in scaled time would never get to its
        // five seconds.
        game.World.Time.Scale = 0;
        int closes = 0;
        AdMgr._Instance.ShowRewardAd(_ => closes++, RewardSpot.Clear);

        game.Run(watched);
        Assert.Equal(closedByHand, game.Shows("RewardClip"));
        game.Back().Run(3);

        // One close is expected in all three cases: the back press at 6.5 s must not report the
        // clip a second time. The last value shows that another clip can be had afterwards.
        Assert.Equal((pays, 1, true), (Account.Instance.m_videoview_clear, closes, AdMgr._Instance.CheckRewardAD()));
    }

    [Fact]
    public void ScreensOutliveTheSceneAndKeepInputFromItUntilClosedOneByOne()
    {
        using var game = Start(_launch);
        // The next scene holds a single button, whose answer to a tap tells whether the screens
        // above still keep input away.
        game.World.Scenes.Register("Next", () => [new Node("Below").With(new Button(700, 700))]);
        AdMgr._Instance.ShowInterstitial_Ad();
        Play.checkLogIn();
        game.World.Scenes.Load("Next");

        // One back press closes only the sign-in card, which was opened last. The scene must not
        // see that press, and the interstitial still covers the button.
        game.Run(0.5f).Back();
        Assert.Equal((false, false), (game.World.Input.BackPressed, game.Shows("SignIn")));
        Assert.False(game.CanTap("Below"));
        game.Tap("HouseInterstitial/Button_continue").Step();

        Assert.True(game.CanTap("Below"));
        // Closing the interstitial clears the account's flag, and a card dismissed with back has
        // signed nobody in.
        Assert.Equal((false, false), (Account.Instance.m_ad_ShowInterstitial_ison, Play.isAuthenticated()));
    }

    [Fact]
    public void BannersStayInsideTheirSpace()
    {
        using var game = Start(_launch);
        var ads = AdMgr._Instance;
        ads.RequestBannerAd();
        ads.RequestSquareBannerAd();
        // A request alone must draw nothing; the banner appears only when it is shown.
        Assert.Empty(DrawnCorners(game));

        ads.ShowBannerAd();
        // The strip may take 720 by 90 units at the top edge, the square banner below 270 by 225.
        AssertInside(new Rect(new(-360, 550), new(360, 640)));
        ads.Destroy_banner();
        ads.ShowSquareBannerAd();
        AssertInside(new Rect(new(-135, 415), new(135, 640)));

        // Distinct reduces the answers to one value for each outcome, so [true] means that
        // something was drawn and no corner lies outside. An empty picture would give an empty
        // list and fail too.
        void AssertInside(Rect space) => Assert.Equal([true], DrawnCorners(game).Select(space.Contains).Distinct());
    }

    [Fact]
    public void TheProfileOutlivesTheLaunchAndADamagedFile()
    {
        using (var first = SignedIn(_launch))
        {
            Play.UnlockAchievement(Achievement.Stage50);
            // Out of order and with 700 twice: the board must sort them and list the double once,
            // which gives 9,000, 700 and 500 as the first three.
            Array.ForEach([500, 9000, 100, 700, 700, 300], score => Play.ReportScore(score, Leaderboard.Ball100Score));
            // Waits for the notice of the unlocked achievement before the game is disposed, and so
            // shows that the unlocking was announced.
            first.RunUntil(() => first.Shows("Notice") && first.TextOf("Notice/Label") == "Achievement: Steady Hand", 6);
        }

        // Cuts the stored profile off in the middle of a value. The next launch must still know
        // the achievement and the scores, and must keep this broken file under another name.
        _launch.Files.Write(LocalProfile.FileName, "{ \"scores\": nul"u8.ToArray());
        using var game = Start(_launch);
        Account.Instance.AllStarCount = 42;
        Play.ShowAchievementUI();
        game.Step();
        Assert.Equal(("1 of 11 unlocked", "42/100"), (game.TextOf("Tally"), game.TextOf("Stars100/Count")));
        Assert.True(game.Shows("Stage50/Unlocked"));
        // With 42 stars the goal of 10 is reached but was never unlocked, so it tells how to get
        // it, while the goal of 100 shows just its task.
        Assert.Equal(
            ("Clear any stage to unlock", "Collect 100 stars"), (game.TextOf("Stars10/Hint"), game.TextOf("Stars100/Task")));

        Play.ShowLeaderboardUI();
        Assert.Equal(
            ["9,000", "700", "500"], Enumerable.Range(1, 3).Select(rank => game.TextOf($"Ball100Score/Rank{rank}/Score")));
        Assert.True(game.Shows("TotalStars/Empty"));
        Assert.Contains($"{LocalProfile.FileName}.damaged-1", _launch.Files.Content.Keys);

        // Signing out must last: the next check asks with the card again instead of signing in
        // silently.
        Play.googleLogout();
        Play.checkLogIn();
        Assert.True(game.Shows("SignIn"));
    }

    [Fact]
    public void EveryAchievementShowsItsGoalAndItsProgressLockedOrNot()
    {
        using var game = SignedIn(_launch);
        // Both are unlocked directly, whatever the account's numbers say. Stars100 is thus
        // unlocked at 42 stars and must show its true progress beside the unlocked mark.
        Play.UnlockAchievement(Achievement.Stage10);
        Play.UnlockAchievement(Achievement.Stars100);
        (Account.Instance.AllStarCount, Account.Instance.Last_ClearStageNum) = (42, 12);
        Play.ShowAchievementUI();
        game.Step();

        // A goal reached while signed out is due: it says how to unlock it as well. A star count in the text is grouped.
        Assert.Equal("2 of 11 unlocked", game.TextOf("Tally"));
        // Progress stops at the goal: 12 stages count as 10/10 for Stage10, but as 12/50, a gauge
        // of 0.24, for Stage50. The gauge is rounded to three places because 42/1,500 has no exact
        // float.
        Assert.Equal(
            [
                ("Clear stage 10", "10/10", 1, true, ""),
                ("Clear stage 50", "12/50", 0.24f, false, ""),
                ("Collect 10 stars", "10/10", 1, false, "Clear any stage to unlock"),
                ("Collect 100 stars", "42/100", 0.42f, true, ""),
                ("Collect 1,500 stars", "42/1,500", 0.028f, false, ""),
            ],
            ((string, string, float, bool, string)[])
            [
                .. new[] { "Stage10", "Stage50", "Stars10", "Stars100", "Stars1500" }.Select(row => (
                    game.TextOf($"{row}/Task"),
                    game.TextOf($"{row}/Progress/Count"),
                    MathF.Round(game.Get<Sprite>($"{row}/Gauge/Fill").FillAmount, 3),
                    game.Shows($"{row}/Progress/Unlocked"),
                    game.Shows($"{row}/Hint") ? game.TextOf($"{row}/Hint") : "")),
            ]);
    }

    /// <summary>
    /// A star goal and the progress towards it are grouped alike, in the text and in drawn digits, with the one mark that
    /// the culture puts between Latin digits; a best score's day is the culture's short date, as the digits can draw it.
    /// </summary>
    [Theory]
    [InlineData("en_US", "1,500", "1,234/1,500", "3/4/2030")]
    [InlineData("de_DE", "1.500", "1.234/1.500", "04.03.2030")]
    [InlineData("fr_FR", "1\u202F500", "1 234/1 500", "04/03/2030")]
    [InlineData("ko_KR", "1,500", "1,234/1,500", "2030. 3. 4.")]
    [InlineData("ja_JP", "1,500", "1,234/1,500", "2030/03/04")]
    [InlineData("ar_SA", "1,500", "1,234/1,500", "2030/3/4")]
    [InlineData("bg_BG", "1\u00A0500", "1 234/1 500", "4.03.2030")]
    public void TheProfileScreensWriteNumbersAndDaysAsThePlayersCultureDoes(
        string locale, string goal, string progress, string day)
    {
        using var game = SignedIn(_launch, Locale.Parse(locale));
        var texts = game.World.Localization;
        // The host's locale does not set the language of the texts, so it is chosen here from
        // those that the game has.
        texts.Language = LanguageChoice.For(Locale.Parse(locale), texts.Languages);
        // Above a thousand, so that the progress needs a grouping mark as well as the goal.
        Account.Instance.AllStarCount = 1234;
        // Gives the first rank a day to show. The score itself is not checked; the expected days
        // all write 4 March 2030.
        Play.ReportScore(12345, Leaderboard.Ball100Score);

        Play.ShowAchievementUI();
        game.Step();
        Assert.Equal(
            (string.Format(texts.Get("profile_goal_stars"), goal), progress),
            (game.TextOf("Stars1500/Task"), game.TextOf("Stars1500/Progress/Count")));

        Play.ShowLeaderboardUI();
        game.Step();
        Assert.Equal(day, game.TextOf("Ball100Score/Rank1/Date"));
    }

    [Fact]
    public void InArabicTheRowsOfTheProfileScreensStandMirroredAndTheirTextsBeginAtTheRight()
    {
        var (english, arabic) = (PartsOfTheRows(Localization.DefaultLanguage), PartsOfTheRows(LanguageChoice.Arabic));

        // Compares part by part in the same order: each place must change its sign about the
        // middle of the screen, and left and right must change sides.
        Assert.Equal(english.Select(part => part with { X = -part.X, Align = Mirrored(part.Align) }), arabic);
        // Without this the test would also pass if no text were aligned to a side, as there would
        // be nothing to mirror.
        Assert.Contains((TextAlign?)TextAlign.Right, arabic.Select(part => part.Align));

        // Centred texts, and parts without a text, whose alignment is null, stay as they are.
        static TextAlign? Mirrored(TextAlign? align) =>
            align switch { TextAlign.Left => TextAlign.Right, TextAlign.Right => TextAlign.Left, _ => align };
    }

    [Fact]
    public void TheCloudFolderCarriesASaveToAnotherMachine()
    {
        using (var game = SignedIn(_launch))
        {
            // A cloud that holds nothing yet is a successful read of an empty text, not a failure.
            Assert.Equal((CloudOutcome.Read, ""), Await(game, Play.LoadFromCloud));
            Assert.Equal(CloudOutcome.Written, Await(game, () => Play.SaveToCloud("progress")).Outcome);
        }

        // Shares no launch files with the first game, so the text can only have come through the
        // folder on disk.
        using var other = SignedIn(new Launch());
        Assert.Equal((CloudOutcome.Read, "progress"), Await(other, Play.LoadFromCloud));
    }

    [Fact]
    public void ACloudCopyThatIsNoRecordIsKeptBeforeItIsReplaced()
    {
        // JSON that breaks off before its closing brace, so it cannot be read as a record.
        const string HalfSynced = """{"isPlaying":true,"level":9""";
        AtomicFile.Write(_folder["cloud/game_save_data_quellin.json"], Encoding.UTF8.GetBytes(HalfSynced));
        using var game = SignedIn(_launch);

        Assert.Equal(CloudOutcome.Written, Await(game, Account.Instance.SaveGoogleData).Outcome);
        // The second save finds the good record that the first has written. It must not set that
        // aside too, which is why a single damaged copy is expected below.
        Assert.Equal(CloudOutcome.Written, Await(game, Account.Instance.SaveGoogleData).Outcome);

        Assert.Equal(HalfSynced, File.ReadAllText(Assert.Single(Directory.GetFiles(_folder["cloud"], "*.damaged-*"))));
    }

    /// <summary>
    /// A folder that cannot be made is out of reach, where a copy that is a folder is there but can be neither read nor
    /// replaced.
    /// </summary>
    [Theory]
    [InlineData("cloud", CloudOutcome.Failed, CloudOutcome.Failed)]
    [InlineData("cloud/game_save_data_quellin.json/in_the_way", CloudOutcome.Unreadable, CloudOutcome.Unwritable)]
    public void AnUnusableCloudFolderIsAFailureAndNotAnEmptyCloud(string obstacle, CloudOutcome read, CloudOutcome write)
    {
        // An empty file is put in the way. At "cloud" it takes the folder's own name; in the other
        // case its path turns the name of the save into a folder.
        AtomicFile.Write(_folder[obstacle], []);
        using var game = SignedIn(_launch);
        Assert.Equal(read, Await(game, Play.LoadFromCloud).Outcome);
        Assert.Equal(write, Await(game, () => Play.SaveToCloud("progress")).Outcome);
    }

    [Theory]
    [InlineData("https://example.org/privacy?detail=pko", null)]
    [InlineData("mailto:help@example.org?subject=%5BQuellin%5D%20Bug&body=a%0Ab", null)]
    [InlineData("", "notice_no_link")]
    [InlineData("?detail=pko", "notice_no_link")]
    [InlineData("mailto:?subject=x", "notice_no_link")]
    [InlineData("file:///bin/sh", "notice_link_failed")]
    [InlineData("/bin/sh", "notice_link_failed")]
    [InlineData("--help", "notice_link_failed")]
    public void OnlyWebAndMailLinksReachTheOpener(string link, string? notice)
    {
        using var game = Start(_launch);
        game.World.Registry.Get<IDevice>().OpenLink(link);
        // The opener gets the link as an absolute address, so an accepted link must also come
        // through with its escapes unchanged.
        Assert.Equal(notice is null ? [link] : [], _opened);
        // With no notice expected, the label must be missing altogether, not just empty.
        Assert.Equal(notice is null ? null : game.World.Localization.Get(notice), game.Find("Notice/Label")?.Get<Label>().Text);
    }

    [Fact]
    public void SharingCopiesTheLinkAndSaysSoOnce()
    {
        using var game = Start(_launch);
        SharingButton.shareText("https://example.org");
        SharingButton.shareText("https://example.org");
        Assert.Equal(("https://example.org", "Link copied to the clipboard"), (_copied[0], game.TextOf("Notice/Label")));
        // Had the second sharing lined up a notice of its own, it would still be showing after the
        // first had gone.
        Assert.False(game.Run(3).Shows("Notice"));
    }

    [Fact]
    public void RemindersAndAnalyticsAreKeptInTheDataFolder()
    {
        int[] ids = new int[3];
        using (var first = Start(_launch))
        {
            (ids[0], ids[1]) = (Schedule(first), Schedule(first));
            FirebaseMgr._Instance.FireBaseLog_StageClear("0007");
        }

        using var game = Start(_launch);
        // The id comes from the earlier launch, so the cancelling works only if the reminders were
        // stored with their ids.
        game.World.Registry.Get<INotifications>().Cancel(ids[1]);
        ids[2] = Schedule(game);
        game.Step();

        // The third id is given out after a restart and a cancelling, and still must not repeat an
        // earlier one.
        Assert.Distinct(ids);
        Assert.Equal([ids[0], ids[2]], Json(ReminderSchedule.FileName)["pending"]!.AsArray().Select(entry => (int)entry!["id"]!));
        // The whole file is parsed as one JSON value, so it must hold exactly one event; a second
        // line would make the parser throw.
        var line = Json(AnalyticsFile.FileName);
        Assert.Equal(("stage_clear", "0007"), ((string?)line["event"], (string?)line["StageID_"]));

        static int Schedule(Driver game) =>
            game.World.Registry.Get<INotifications>().Schedule(TimeSpan.FromDays(1), "Quellin", "Come back", Color.White);

        JsonNode Json(string name) => JsonNode.Parse(Encoding.UTF8.GetString(_launch.Files.Content[name]))!;
    }

    /// <summary>Where the parts of an unlocked goal, a due goal and a best score stand, and how their texts are aligned.</summary>
    /// <summary>The sign-in card's buttons, the tip strip's picture and texts, and the rows of the profile screens.</summary>
    private List<(string Path, float X, TextAlign? Align)> PartsOfTheRows(string language)
    {
        // A new launch for each language, so that the second pass starts signed out and finds no
        // profile from the first.
        using var game = Start(new Launch());
        game.World.Localization.Language = language;
        Play.checkLogIn();
        var signIn = Parts("SignIn/Button_decline", "SignIn/Button_sign_in");
        game.Tap("Button_sign_in").Step();
        AdMgr._Instance.RequestBannerAd();
        AdMgr._Instance.ShowBannerAd();
        var strip = Parts("Card/Picture", "Card/Headline", "Card/Body");
        AdMgr._Instance.Destroy_banner();
        // Together with the next lines this gives a row of each sort: Stage10 is unlocked, Stars10
        // is reached but not unlocked and shows its hint, and Stars100 has a gauge filled to a
        // tenth.
        Play.UnlockAchievement(Achievement.Stage10);
        Play.ReportScore(700, Leaderboard.Ball100Score);
        (Account.Instance.AllStarCount, Account.Instance.Last_ClearStageNum) = (10, 10);

        Play.ShowAchievementUI();
        var parts = Parts("Stage10/Badge", "Stage10/Name", "Stage10/Task", "Stage10/Progress", "Stage10/Progress/Count",
            "Stage10/Progress/Unlocked", "Stars10/Name", "Stars10/Task", "Stars10/Hint", "Stars100/Progress/Gauge/Fill");
        Play.ShowLeaderboardUI();
        return [.. signIn, .. strip, .. parts, .. Parts("Ball100Score/Icon", "Ball100Score/Name", "Ball100Score/Rank1/Medal",
            "Ball100Score/Rank1/Score", "Ball100Score/Rank1/Date")];

        // Steps the game once so that a screen just opened is in place, then takes the parts in
        // the order of the paths. A part with neither a label nor digits has no alignment.
        List<(string, float, TextAlign?)> Parts(params string[] paths)
        {
            game.Step();
            return [.. paths.Select(path => game.Find(path)!).Select((node, i) => (paths[i], Middle(node),
                node.TryGet<Label>()?.Style.Align ?? node.TryGet<DigitLabel>()?.Align))];
        }

        // A gauge stands where the part that it fills stands, so that one that grows from the wrong end shows.
        static float Middle(Node node) =>
            node.TryGet<Sprite>() is { } sprite ? node.LocalToScreen(sprite.FilledBox.Centre).X : node.ScreenPosition.X;
    }

    /// <summary>
    /// Starts a cloud call and runs the game until the call is no longer under way, for which it
    /// has a limit of 1. Outcome and text are read only then, as before that they could belong to
    /// an earlier call.
    /// </summary>
    private static (CloudOutcome Outcome, string Text) Await(Driver game, Action start)
    {
        start();
        game.RunUntil(() => !Play.isProcessing, 1);
        return (Play.Outcome, Play.loadedData);
    }

    /// <summary>
    /// Lets the game run for half a second, then gives two opposite corners of each drawn box,
    /// moved by the transform of its command to where they are seen.
    /// </summary>
    private static List<Vector2> DrawnCorners(Driver game)
    {
        var list = new DrawList();
        game.Run(0.5f).World.Draw(list);
        return [.. list.Commands.ToArray()
            .SelectMany(c => new[] { c.Box.Min, c.Box.Max }.Select(p => Vector2.Transform(p, c.Transform)))];
    }

    /// <summary>
    /// Installs the services before the first step. Each game of a test gets the same folder, and
    /// the recorders answer true, as if the system had opened the link or taken the text.
    /// </summary>
    private Driver Start(Launch launch, Locale? locale = null)
    {
        var game = launch.Empty();
        var host = new DesktopHost(locale ?? Locale.Default, (link, _) => Note(_opened, link.AbsoluteUri), text => Note(_copied, text));
        DesktopServices.Install(game.World, _folder.Location, host);
        return game.Step(2);

        static bool Note(List<string> list, string text)
        {
            list.Add(text);
            return true;
        }
    }

    /// <summary>
    /// Opens the sign-in card, accepts it and steps once more, so that the test begins with a
    /// signed-in player.
    /// </summary>
    private Driver SignedIn(Launch launch, Locale? locale = null)
    {
        var game = Start(launch, locale);
        Play.checkLogIn();
        return game.Tap("Button_sign_in").Step();
    }
}
