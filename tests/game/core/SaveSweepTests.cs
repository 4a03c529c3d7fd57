/*
 * Damages a genuinely saved pair of preferences files in memory, starts the headless game on the
 * result and checks what survives, what the player is told and what is written back.
 * SaveRealPlayer makes the pair through a real save, and Damaged and ZerosOverTheKey derive broken
 * copies from it. The sweeps go through StartAndRead, which loads and saves without a scene, and
 * compare the text from Describe. The notice tests load the Start scene and step until the label
 * shows. Game state is reached through singletons such as Account.Instance, so each helper opens
 * its Launch first and reads before disposing it.
 */
using System.Text;
using Quellin.Core;
using Quellin.Tools.Headless;
using Quellin.UI;

namespace Quellin.Tests.Core;

/// <summary>One changed character in either copy of the preferences, with the other copy whole.</summary>
public sealed class SaveSweepTests
{
    private const string NoticeLabel = "Notices/Notice/Label";

    /// <summary>
    /// Built once by the static initializer and shared by the tests of this class, so a test copies
    /// an array before changing a byte in it.
    /// </summary>
    private static readonly (byte[] Main, byte[] Backup) Saved = SaveRealPlayer();

    public static TheoryData<string> Copies => [Preferences.FileName, Preferences.BackupName];

    [Theory]
    [MemberData(nameof(Copies))]
    public void OneChangedCharacterAnywhereLosesNoStageStarOrCarat(string damagedCopy)
    {
        // The expected text comes from the same load and save as the damaged runs, given the whole
        // main file alone, so the sweep compares outcomes of a start and not raw bytes.
        var expected = Progress(Saved.Main);
        byte[] whole = damagedCopy == Preferences.FileName ? Saved.Main : Saved.Backup;
        var lost = new List<string>();
        for (int position = 0; position < whole.Length; position++)
        {
            // 0x01 flips the lowest bit, so 'C' (0x43) becomes its neighbour 'B' (0x42). 0x20
            // swaps the case of an ASCII letter and turns a quote (0x22) into the control
            // character 0x02, which breaks the JSON around it.
            foreach (byte change in (byte[])[0x01, 0x20])
            {
                // A fresh copy for each change keeps the damage to one byte and leaves the shared
                // pair whole.
                byte[] damaged = [.. whole];
                damaged[position] ^= change;
                var files = new MemoryFiles();
                files.Content[Preferences.FileName] = damagedCopy == Preferences.FileName ? damaged : Saved.Main;
                files.Content[Preferences.BackupName] = damagedCopy == Preferences.BackupName ? damaged : Saved.Backup;

                // The start-up, and then the next one, which finds only what the first has written.
                string first = StartAndRead(files), second = StartAndRead(files);
                if (first != expected || second != expected)
                {
                    // Failures are gathered instead of asserted at once, so one run lists each
                    // position that loses progress. The character shown is the undamaged one.
                    lost.Add($"{position} ^ {change:x2} ('{(char)whole[position]}'): {first} then {second}");
                }
            }
        }

        Assert.Empty(lost);
    }

    /// <summary>Damage that leaves a player, and what the notice says of it.</summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "flip", SaveNotices.RestoredKey },
        { "rename", SaveNotices.RestoredKey },
        { "rename both", SaveNotices.KeptKey },
        { "flip both", SaveNotices.KeptKey },
        { "cut both", SaveNotices.PartlyKeptKey },
        { "file", SaveNotices.RestoredKey },
        { "no game both", SaveNotices.KeptKey },
        { "not UTF-8 both", SaveNotices.KeptKey },
        { "broken token both", SaveNotices.KeptKey },
        { "zeros over the key both", SaveNotices.KeptKey },
        { "cut inside a record whose first characters were lost both", SaveNotices.StageAndRestLostKey },
    };

    /// <summary>
    /// Each row names a damage that Damaged knows and the notice it must lead to. The run checks
    /// the notice, the single log line, the kept values, and then a second start that must stay
    /// silent.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedRecordIsToldOnceInTheLogAndOnScreen(string damage, string notice)
    {
        var launch = new Launch();
        (launch.Files.Content[Preferences.FileName], launch.Files.Content[Preferences.BackupName]) = Damaged(damage);
        // The carat survives each of these damages, but the two whose names start with "cut" lose
        // the end of the record and the star records with it, so they expect 0 instead of 40.
        var kept = (1234, damage.StartsWith("cut") ? 0 : 40);

        using var game = launch.Empty();
        game.World.Scenes.Load(SceneName.Start);
        game.Step().RunUntil(() => game.Shows(NoticeLabel), 5);
        // Both arguments are passed for each notice, because string.Format ignores those a text
        // has no placeholder for.
        Assert.Equal(string.Format(game.World.Localization.Get(notice), "40", "1,234"), game.TextOf(NoticeLabel));

        // The label must come up, go away, and still be gone after the lobby has run on.
        game.RunUntil(() => !game.Shows(NoticeLabel), 5).WaitForLobby().Run(3);
        Assert.False(game.Shows(NoticeLabel));
        // Either wording counts towards the one line, so a load message together with a restore
        // message would fail here.
        Assert.Single(game.LogLines, line => line.Contains("SaveDataManager.Load") || line.Contains("is restored from"));
        Assert.Equal(kept, game.Read(a => (a.MyJewel, a.mapstars.Count)));

        // The kept player was saved whole: the next start finds the same and has nothing to tell.
        game.Dispose();
        // The same Launch is used again, so this start finds the files the first game left. The
        // first game is disposed by hand because its using would end only with the method, after
        // this start; its Dispose therefore runs twice.
        using var next = StartUntold(launch);
        Assert.Equal(kept, next.Read(a => (a.MyJewel, a.mapstars.Count)));
    }

    /// <summary>A stage is named by its plain number, as the lobby names it; the carat is an amount, grouped.</summary>
    [Fact]
    public void TheNoticeOfAKeptGameNamesItsStageByItsPlainNumberAndGroupsItsCarat()
    {
        // German groups thousands with a dot, so 12345 must read "12.345", while stage 1234 must
        // stay without a separator.
        var launch = Launch.With(carat: 12345, cleared: 1234).Speaking("de_DE");
        string text = Encoding.UTF8.GetString(launch.Files.Content[Preferences.FileName]);
        // Splitting at the quotes isolates the JSON strings, and the first piece over 500
        // characters is taken as the record. First throws if no piece is that long, so a much
        // shorter record would stop the test here.
        string record = text.Split('"').First(part => part.Length > 500);
        // Choosing 'B' when the character is already 'A' guarantees a real change of the same
        // length. Both names get the same bytes, so there is no whole copy to restore from.
        launch.Files.Content[Preferences.FileName] = launch.Files.Content[Preferences.BackupName] =
            Bytes(text.Replace(record, record[..20] + (record[20] == 'A' ? 'B' : 'A') + record[21..]));

        using var game = launch.Empty();
        game.World.Scenes.Load(SceneName.Start);
        game.Step().RunUntil(() => game.Shows(NoticeLabel), 5);
        Assert.Equal(
            string.Format(game.World.Localization.Get(SaveNotices.KeptKey), "1234", "12.345"), game.TextOf(NoticeLabel));
    }

    /// <summary>
    /// "gone both" leaves no player and so is not among Damages, but its notice has to outlive a
    /// sudden end in the same way.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    [InlineData("gone both", SaveNotices.NoPlayerKey)]
    public void ANoticeThatTheGameDiedBeforeShowingWholeIsToldByTheNextStart(string damage, string notice)
    {
        var launch = new Launch();
        (launch.Files.Content[Preferences.FileName], launch.Files.Content[Preferences.BackupName]) = Damaged(damage);
        var onDisk = new MemoryFiles();
        string told;
        // The block ends the first game before the second start, while told and onDisk outlive it.
        using (var game = launch.Empty())
        {
            game.World.Scenes.Load(SceneName.Start);
            told = game.Step().RunUntil(() => game.Shows(NoticeLabel), 5).TextOf(NoticeLabel);
            // Checked before the files are copied, so the last assertion compares against the
            // right text and not merely against the same wrong one twice.
            Assert.Equal(string.Format(game.World.Localization.Get(notice), "40", "1,234"), told);

            // The game dies with the notice just up: what is on the disk now is all that the next start finds.
            foreach (var (name, bytes) in launch.Files.Content)
            {
                // Entries are taken while the notice is still up, so a file added or replaced by
                // later steps or by disposing does not reach the second start.
                onDisk.Content[name] = bytes;
            }
        }

        using var next = new Launch { Files = onDisk }.Empty();
        next.World.Scenes.Load(SceneName.Start);
        Assert.Equal(told, next.Step().RunUntil(() => next.Shows(NoticeLabel), 5).TextOf(NoticeLabel));
    }

    [Fact]
    public void AWholeRecordInAFileThatDoesNotParseIsUsedWhenTheLastGoodCopyHoldsADamagedOne()
    {
        var launch = new Launch();
        string text = Encoding.UTF8.GetString(Saved.Main);
        string record = text.Split('"').First(part => part.Length > 500);
        // Dropping the colon after "Language" makes the file invalid JSON while the record's own
        // text stays whole.
        launch.Files.Content[Preferences.FileName] = Bytes(text.Replace("\"Language\": ", "\"Language\" "));
        // The backup is the reverse case: it still parses, but its record is cut to 300
        // characters. The whole record has to win over the file that parses.
        launch.Files.Content[Preferences.BackupName] = Bytes(text.Replace(record, record[..300]));

        using var game = launch.Empty();
        game.World.Scenes.Load(SceneName.Start);
        game.Step().RunUntil(() => game.Shows(NoticeLabel), 5);
        Assert.Equal(game.World.Localization.Get(SaveNotices.RestoredKey), game.TextOf(NoticeLabel));
        Assert.Equal((1234, 40), game.Read(a => (a.MyJewel, a.mapstars.Count)));
    }

    [Theory]
    [InlineData("gone")]
    [InlineData("a number")]
    public void ARecordWhoseCheckStandsWithoutItIsToldAsNoPlayerAndANewGameBegins(string damage)
    {
        var launch = new Launch();
        string text = Encoding.UTF8.GetString(Saved.Main);
        string record = text.Split('"').First(part => part.Length > 500);
        // "gone" removes the key, the text and the comma after it, so the rest is still valid
        // JSON; the other case puts a bare number where the string was. The check kept elsewhere
        // in the file is untouched, and both copies get the same damage.
        byte[] damaged = Bytes(damage == "gone"
            ? text.Replace($"\"SaveData\": \"{record}\",", "")
            : text.Replace($"\"{record}\"", "12345"));
        launch.Files.Content[Preferences.FileName] = launch.Files.Content[Preferences.BackupName] = damaged;

        using var game = launch.Empty();
        game.World.Scenes.Load(SceneName.Start);
        game.Step().RunUntil(() => game.Shows(NoticeLabel), 5);
        Assert.Equal(game.World.Localization.Get(SaveNotices.NoPlayerKey), game.TextOf(NoticeLabel));
        Assert.Single(game.LogLines, line => line.Contains("SaveDataManager.Load"));
        // No carat and the first-attendance flag set show that a new game began and that no part
        // of the old one was taken over.
        Assert.Equal((0, true), game.Read(a => (a.MyJewel, a.m_firstAttendance)));
    }

    [Fact]
    public void ARecordWhoseKeyHasAChangedCharacterIsFoundByItsCheckWhenThereIsNoBackup()
    {
        var expected = Progress(Saved.Main);
        // Adding 1 steps over the opening quote, so the loop changes only the key's own letters.
        // The index counts characters but is used on bytes, which agrees only while the text
        // before the key is ASCII.
        int key = Encoding.UTF8.GetString(Saved.Main).IndexOf("\"SaveData\"", StringComparison.Ordinal) + 1;
        var lost = new List<string>();
        for (int position = key; position < key + SaveDataUtility.Key.Length; position++)
        {
            byte[] damaged = [.. Saved.Main];
            // Changes one letter to its neighbour, as 'S' (0x53) to 'R' (0x52), so the file still
            // parses and only the name is wrong.
            damaged[position] ^= 0x01;
            // No backup is added, so the record can only come from the damaged file itself.
            var files = new MemoryFiles();
            files.Content[Preferences.FileName] = damaged;
            string first = StartAndRead(files), second = StartAndRead(files);
            if (first != expected || second != expected)
            {
                lost.Add($"{position}: {first} then {second}");
            }
        }

        Assert.Empty(lost);
    }

    /// <summary>
    /// Zeros over the record's key, what is written between the key and its text, and the first four characters of the text,
    /// in both copies: the mark of a game and the stage's low bytes went with them. The stage follows from the star records
    /// where the game's own clears wrote them; a player whose stage is not the highest one with stars has it read as lost.
    /// </summary>
    [Theory]
    [InlineData(40, SaveNotices.KeptKey, 40)]
    [InlineData(39, SaveNotices.StageLostKey, 0)]
    public void ZerosOverTheRecordsKeyAndItsFirstCharactersKeepThePlayerAndTellTheTruthOfTheStage(
        int lastStarred, string notice, int stage)
    {
        // The shared pair already has stars up to stage 40; the other row needs a player saved
        // with stars up to 39 while the stage reached stays 40.
        var whole = lastStarred == 40 ? Saved : SaveRealPlayer(lastStarred);
        // With stars up to 40 the replacement changes nothing. With stars up to 39 they no longer
        // lead to the reached stage, so "stage 40," becomes "stage 0," and the remaining fields
        // must match as they were.
        var expected = Whole(whole.Main).Replace("stage 40,", $"stage {stage},");
        var launch = new Launch();
        launch.Files.Content[Preferences.FileName] = ZerosOverTheKey(whole.Main);
        launch.Files.Content[Preferences.BackupName] = ZerosOverTheKey(whole.Backup);

        using (var game = launch.Empty())
        {
            game.World.Scenes.Load(SceneName.Start);
            game.Step().RunUntil(() => game.Shows(NoticeLabel), 5);
            Assert.Equal(string.Format(game.World.Localization.Get(notice), "40", "1,234"), game.TextOf(NoticeLabel));
            game.RunUntil(() => !game.Shows(NoticeLabel), 5).WaitForLobby().Run(3);
            // Whole was read straight after loading and this is read in the lobby, so Full may
            // hold only values that the way into the lobby leaves alone.
            Assert.Equal(expected, game.Read(Full));
        }

        using var next = StartUntold(launch);
        Assert.Equal(expected, next.Read(Full));
    }

    /// <summary>
    /// A null backup leaves that file out altogether, while an empty string creates one with no
    /// bytes.
    /// </summary>
    [Theory]
    [InlineData("{\"SaveData\": ", null)]
    [InlineData("{\"SaveData\": ", "{\"SaveData\": ")]
    [InlineData("", "")]
    public void PreferencesThatCannotBeReadWithNoCopyToTakeTheirPlaceAreToldAndSetAside(string main, string? backup)
    {
        var launch = new Launch();
        launch.Files.Content[Preferences.FileName] = Encoding.UTF8.GetBytes(main);
        if (backup is not null)
        {
            launch.Files.Content[Preferences.BackupName] = Encoding.UTF8.GetBytes(backup);
        }

        using var game = launch.Empty();
        game.World.Scenes.Load(SceneName.Start);
        game.Step().RunUntil(() => game.Shows(NoticeLabel), 5);
        Assert.Equal(game.World.Localization.Get(SaveNotices.NoPlayerKey), game.TextOf(NoticeLabel));
        // The unreadable bytes must be kept unchanged under the new name, even when there are
        // none.
        Assert.Equal(Encoding.UTF8.GetBytes(main), launch.Files.Content[Preferences.FileName + ".damaged-1"]);
    }

    /// <summary>The real pair, damaged as the name says: in the file alone, or in both copies.</summary>
    private static (byte[] Main, byte[] Backup) Damaged(string damage)
    {
        // The variants are all built from the main file on each call and the switch then picks
        // one, so a change to the saved format can break a call for an unrelated damage.
        string text = Encoding.UTF8.GetString(Saved.Main);
        string record = text.Split('"').First(part => part.Length > 500);
        byte[] flipped = Bytes(text.Replace(record, record[..100] + (record[100] == 'A' ? 'B' : 'A') + record[101..]));
        // Only the record's text is shortened; the quotes and the JSON around it stay whole.
        byte[] cut = Bytes(text.Replace(record, record[..300]));
        byte[] renamed = Bytes(text.Replace("\"SaveData\"", "\"SaveDbta\""));

        // The record's first byte, which says that a game is under way, turned to false by one bit of its second digit.
        byte[] noGame = Bytes(text.Replace(record, record[..1] + (char)(record[1] ^ 0x10) + record[2..]));
        // The record's character index is used as a byte index, which needs ASCII text before it.
        byte[] notUtf8 = Bytes(text, text.IndexOf(record, StringComparison.Ordinal) + 100);
        byte[] brokenToken = Bytes(text.Replace("\"Language\": ", "\"Language\" "));
        byte[] gone = Bytes(text.Replace($"\"SaveData\": \"{record}\",", ""));

        // As a start writes a record whose first characters were lost, and the end of the file then cut away.
        string lostFirst = text.Replace(record, "????" + record[4..]);
        // Keeps the four marks and 296 characters of the record, then ends without a closing
        // quote, so the file does not parse either.
        byte[] cutLost = Bytes(lostFirst[..(lostFirst.IndexOf("????", StringComparison.Ordinal) + 300)]);
        // "file" is handled by the last arm, and so would a misspelt name be: a main file that
        // stops right after the key. Where only one copy is damaged, the whole main file serves as
        // the backup.
        return damage switch
        {
            "flip" => (flipped, Saved.Main),
            "rename" => (renamed, Saved.Main),
            "rename both" => (renamed, renamed),
            "flip both" => (flipped, flipped),
            "cut both" => (cut, cut),
            "no game both" => (noGame, noGame),
            "not UTF-8 both" => (notUtf8, notUtf8),
            "broken token both" => (brokenToken, brokenToken),
            "gone both" => (gone, gone),
            "zeros over the key both" => (ZerosOverTheKey(Saved.Main), ZerosOverTheKey(Saved.Backup)),
            "cut inside a record whose first characters were lost both" => (cutLost, cutLost),
            _ => ("{\"SaveData\": "u8.ToArray(), Saved.Main),
        };
    }

    /// <summary>A start that runs on into the lobby with nothing to tell.</summary>
    private static Driver StartUntold(Launch launch)
    {
        // The caller owns the returned driver and disposes it.
        var next = launch.Empty();
        bool isTold = false;
        // Looks after each step, so a notice that shows briefly and goes is caught too. It is
        // attached before the Start scene loads, or an early notice could slip by.
        next.Stepped += () => isTold |= next.Shows(NoticeLabel);
        next.World.Scenes.Load(SceneName.Start);
        next.Step().RunUntil(() => next.World.Scenes.Current != SceneName.Start, 10).WaitForLobby().Run(3);
        Assert.False(isTold);
        return next;
    }

    /// <summary>A copy with zeros in place of the record's key, what follows it up to its text, and the text's first characters.</summary>
    private static byte[] ZerosOverTheKey(byte[] copy, int lostCharacters = 4)
    {
        byte[] damaged = [.. copy];
        int key = Encoding.UTF8.GetString(copy).IndexOf("\"SaveData\"", StringComparison.Ordinal) + 1;
        // Starts after the key's opening quote, which stays. The text between the key and the
        // record is the four characters quote, colon, space, quote, so an eight-letter key gives 8
        // + 4 + 4 = 16 zero bytes.
        Array.Clear(damaged, key, SaveDataUtility.Key.Length + "\": \"".Length + lostCharacters);
        return damaged;
    }

    /// <summary>The text's bytes, the one at <paramref name="notUtf8"/> made a byte that UTF-8 never holds.</summary>
    private static byte[] Bytes(string text, int? notUtf8 = null)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        if (notUtf8 is int position)
        {
            // Flipping the top bit turns an ASCII byte into one from 0x80 to 0xFF, as 'A' (0x41)
            // into 0xC1. Such a byte between ASCII neighbours is not valid UTF-8.
            bytes[position] ^= 0x80;
        }

        return bytes;
    }

    /// <param name="lastStarred">The last stage with a star record; the stage reached is 40 all the same.</param>
    private static (byte[] Main, byte[] Backup) SaveRealPlayer(int lastStarred = 40)
    {
        using var game = new Launch().Empty();
        var account = Account.Instance;
        SamplePlayer.Fill(account);
        for (int stage = 1; stage <= lastStarred; stage++)
        {
            // Stars run 2, 3, 1 and round again from stage 1, so a star moved to a neighbouring
            // stage changes the description.
            account.SetMapStarData(new StageStar { stagename = stage, clearstar = 1 + (stage % 3) });
        }

        (account.Last_ClearStageNum, account.MyJewel) = (40, 1234);
        GlobalVariables.Instance.Initialize();
        GlobalVariables.Instance.SetAttendance(game.World.LocalNow);
        GlobalVariables.Instance.SetNextBonus(game.World.LocalNow.AddHours(24));
        // Tests that break the JSON look for the "Language" entry in the saved text; without it
        // their Replace would change nothing.
        game.World.Localization.Language = "KR";
        SaveDataUtility.Save();
        var files = game.Launch.Files.Content;
        return (files[Preferences.FileName], files[Preferences.BackupName]);
    }

    private static string StartAndRead(MemoryFiles files)
    {
        // Loading must come before saving, or the save would write a player that was not read from
        // these files. The save is what lets a second call on the same files test what the first
        // left behind.
        using var game = new Launch { Files = files }.Empty();
        GlobalVariables.Instance.Initialize();
        SaveDataUtility.LoadData();
        SaveDataUtility.Save();
        return Describe(Account.Instance);
    }

    private static string Progress(byte[] main)
    {
        var files = new MemoryFiles();
        files.Content[Preferences.FileName] = main;
        return StartAndRead(files);
    }

    /// <summary>What a start on the pair whose file this is keeps, and what the start-up does not change, field by field.</summary>
    private static string Whole(byte[] main)
    {
        // Unlike Progress, this only loads and does not save, and it returns the longer
        // description.
        var files = new MemoryFiles();
        files.Content[Preferences.FileName] = main;
        using var game = new Launch { Files = files }.Empty();
        GlobalVariables.Instance.Initialize();
        SaveDataUtility.LoadData();
        return Full(Account.Instance);
    }

    /// <summary>
    /// Skins are sorted so that their stored order does not matter. The last reminder is read with
    /// ^1, so the list must not be empty, and its time is written in round-trip form to compare
    /// exactly.
    /// </summary>
    private static string Full(Account account) =>
        $"{Describe(account)}; skins {string.Join(',', account.m_shop_millile.Order())}, uses {account.m_use_millile}, "
        + $"boosters {account.PlusBallCount} {account.ThunderBallCount} {string.Join(',', account.MissileCount)}, "
        + $"best {account._100BallBestScore} {account.ClassicBestScore}, gauge {account.CurrentStarCount} "
        + $"{account.CurrentStarCount_Mode}, reminder {account.m_noti[^1].Id} {account.m_noti[^1].Time:O}";

    /// <summary>
    /// Stars are listed in stored order, so a changed order counts as a difference. The sample
    /// player starts with "1:2 2:3 3:1".
    /// </summary>
    private static string Describe(Account account) =>
        $"stage {account.Last_ClearStageNum}, carat {account.MyJewel}, stars {account.AllStarCount}: "
        + string.Join(' ', account.mapstars.Select(star => $"{star.stagename}:{star.clearstar}"));
}
