using Quellin.Core;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Core;

public sealed class DamagedSaveTests : IDisposable
{
    private const string Kept = "SaveData.bytes.damaged-1";

    private readonly Driver _game = new Launch().Empty();

    private MemoryFiles Files => _game.Launch.Files;

    private byte[] Stored
    {
        get => _game.World.Preferences.GetBytes("SaveData")!;
        set => _game.World.Preferences.SetBytes("SaveData", value);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ASaveCutAtAnyByteGivesWhatStandsBeforeTheCutAndIsKept()
    {
        const int EndOfCarat = 25, EndOfStars = 45;
        SamplePlayer.Fill(Account.Instance);
        SaveDataUtility.Save();
        byte[] whole = Stored;
        for (int length = 2; length < whole.Length; length++)
        {
            _game.LogLines.Clear();
            LoadSaveAndFindKept(whole[..length]);

            Assert.StartsWith("SaveDataManager.Load Exception: ", _game.LogLines[0]);
            Assert.Equal(length >= EndOfCarat ? 350 : 0, Account.Instance.MyJewel);
            Assert.Equal(length >= EndOfStars ? 2 : 0, Account.Instance.mapstars.Count);
        }
    }

    /// <summary>Both copies end at the same byte, inside the record's text, as when the disk filled up under both writes.</summary>
    /// <param name="characters">How much of the record's text is left: 40 characters are its first 30 bytes.</param>
    /// <param name="isMarkDamaged">The record is also marked as no game, as the game never writes one with more behind it.</param>
    [Theory]
    [InlineData(6, false, 0, 0, 0)]
    [InlineData(40, false, 12, 350, 0)]
    [InlineData(64, false, 12, 350, 2)]
    [InlineData(-1, false, 12, 350, 2)]
    [InlineData(0, false, 12, 350, 2)]
    [InlineData(40, true, 12, 350, 0)]
    [InlineData(-1, true, 12, 350, 2)]
    [InlineData(0, true, 12, 350, 2)]
    public void PreferencesCutShortInsideTheRecordKeepTheFieldsBeforeTheCut(
        int characters, bool isMarkDamaged, int stage, int carat, int stars)
    {
        SamplePlayer.Fill(Account.Instance);
        SaveDataUtility.Save();
        Stored = [(byte)(isMarkDamaged ? 0 : 1), .. Stored[1..]];
        byte[] file = Files.Content[Preferences.FileName];
        int text = file.AsSpan().IndexOf("\"SaveData\": \""u8) + "\"SaveData\": \""u8.Length;
        int end = file.AsSpan(text).IndexOf((byte)'"');
        byte[] cut = file[..(text + (characters > 0 ? characters : end + characters))];

        var files = new MemoryFiles();
        files.Content[Preferences.FileName] = files.Content[Preferences.BackupName] = cut;
        using var next = new Launch { Files = files }.Empty();
        SaveDataUtility.LoadData();

        Assert.Equal((stage, carat, stars), (Account.Instance.Last_ClearStageNum, Account.Instance.MyJewel,
            Account.Instance.mapstars?.Count ?? 0));
    }

    /// <summary>A count that happens to fit what the cut left would otherwise be taken for the damage.</summary>
    [Fact]
    public void BytesKnownToBeCutShortKeepEveryFieldBeforeTheCut()
    {
        SamplePlayer.Fill(Account.Instance);
        byte[] whole = BinaryRecord.Encode(SaveData.Of(Account.Instance));
        var player = BinaryRecord.Decode(whole, out _);
        var lost = new List<string>();
        for (int length = 2; length < whole.Length; length++)
        {
            var data = BinaryRecord.Decode(whole[..length], isCutShort: true, out string? damage, out bool isCut);
            var before = SaveFields.InBinaryOrder.TakeWhile(field => damage != $"The record ends within {field.Key}.");
            if (!isCut || before.Any(field => Show(data[field.Key]) != Show(player[field.Key])))
            {
                lost.Add($"{length}: {damage}");
            }
        }

        Assert.Empty(lost);
    }

    /// <summary>Bytes lost at the start leave unread every field that reaches into them, and no other.</summary>
    [Theory]
    [InlineData(1, "isPlaying", 12, 5)]
    [InlineData(3, "isPlaying level", 0, 5)]
    [InlineData(6, "isPlaying level starcounts", 0, 0)]
    public void FieldsThatReachIntoBytesLostAtTheStartAreNotRead(int lostBytes, string unread, int stage, int gauge)
    {
        SamplePlayer.Fill(Account.Instance);
        byte[] bytes = BinaryRecord.Encode(SaveData.Of(Account.Instance));
        bytes.AsSpan(0, lostBytes).Clear();

        var data = BinaryRecord.Decode(bytes, isCutShort: false, lostBytes, out string? damage, out _, out var keys);
        data.ApplyTo(Account.Instance);

        Assert.Equal(unread, string.Join(' ', keys));
        Assert.Contains(string.Join(", ", keys), damage);
        Assert.Equal((true, stage, gauge, 350, 40), (data.isPlaying, Account.Instance.Last_ClearStageNum,
            Account.Instance.CurrentStarCount, Account.Instance.MyJewel, Account.Instance.AllStarCount));
    }

    /// <summary>Both copies cut short a few characters behind characters that were lost: too few bytes for a stage to fill in.</summary>
    [Theory]
    [InlineData("??AA")]
    [InlineData("????AAAA")]
    public void ARecordCutShortBehindLostCharactersIsToldWithoutAStage(string text)
    {
        var files = new MemoryFiles();
        files.Content[Preferences.FileName] = files.Content[Preferences.BackupName] =
            System.Text.Encoding.UTF8.GetBytes("{\"SaveData\": \"" + text);
        using var next = new Launch { Files = files }.Empty();

        Assert.Equal(SaveDamage.StageAndRestLost, SaveDataUtility.LoadData());
    }

    [Fact]
    public void RandomBytesAreSurvivedAndKept()
    {
        var random = new Random(1);
        for (int length = 1; length < 700; length++)
        {
            byte[] bytes = new byte[length];
            random.NextBytes(bytes);
            LoadSaveAndFindKept(bytes);
        }
    }

    [Theory]
    [InlineData(25, int.MaxValue)] // the number of star records
    [InlineData(90, int.MaxValue)] // the length of the first text
    [InlineData(90, -1)]
    public void AWildCountEndsTheDecodingWithoutALargeAllocation(int offset, int count)
    {
        byte[] bytes = BinaryRecord.Encode(SaveData.Of(Account.Instance));
        BitConverter.GetBytes(count).CopyTo(bytes, offset);

        long before = GC.GetAllocatedBytesForCurrentThread();
        BinaryRecord.Decode(bytes, out string? damage);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
        Assert.Contains(offset == 25 ? "mapstars" : "noti_1_time", damage);
    }

    [Theory]
    [InlineData("isPlaying=0", "all", "as no game")]
    [InlineData("mapstars=1", "all", "2 fits")]
    [InlineData("mapstars=258", "all", "2 fits")]
    [InlineData("mapstars=-1610547080", "all", "2 fits")]
    [InlineData("noti_1_time=18", "all", "19 fits")]
    [InlineData("lastlanguage=67108866", "all", "2 fits")]
    [InlineData("noti_13_time=3", "all", "19 fits")]
    [InlineData("noti_13_time=300", "all", "19 fits")]
    [InlineData("mapstars=2147483647 noti_13_time=300", "350 carat", "ends within mapstars")]
    [InlineData("isPlaying=0 mapstars=258", "no game", "bytes follow")]
    public void ARecordThatTheGameCannotHaveWrittenIsReadInTheWayThatExplainsAllOfItsBytesOrUpToTheDamage(
        string numbers, string kept, string told)
    {
        SamplePlayer.Fill(Account.Instance);
        byte[] whole = BinaryRecord.Encode(SaveData.Of(Account.Instance));
        byte[] damaged = [.. whole];
        foreach (string number in numbers.Split(' '))
        {
            var (field, value) = (number.Split('=')[0], int.Parse(number.Split('=')[1]));
            if (field == "isPlaying")
            {
                damaged[0] = (byte)value;
            }
            else
            {
                BitConverter.GetBytes(value).CopyTo(damaged, CountOf(whole, field));
            }
        }

        var data = BinaryRecord.Decode(damaged, out string? damage);

        Assert.Contains(told, damage);
        Assert.Equal(kept, !data.isPlaying ? "no game" : IsWhole(data, whole) ? "all" : $"{data.jewelCounts} carat");
    }

    [Fact]
    public void ALengthThatTwoNumbersWouldExplainIsNotGuessedAt()
    {
        // The text behind the language reads as a length and a text of their own, so that a language of 2 bytes and one
        // of 6 both explain every byte that follows.
        SamplePlayer.Fill(Account.Instance);
        Account.Instance.m_Language_device = "\u0001\0\0\0Z";
        byte[] damaged = BinaryRecord.Encode(SaveData.Of(Account.Instance));
        BitConverter.GetBytes(3).CopyTo(damaged, CountOf(damaged, "lastlanguage"));

        var data = BinaryRecord.Decode(damaged, out string? damage);

        Assert.Contains("ends within", damage);
        Assert.Equal((350, 2), (data.jewelCounts, ((StageStar[])data["mapstars"]).Length));
    }

    /// <summary>
    /// Zero bytes behind a whole record read as fields of 0 and empty texts, so for one length in eight a star count that
    /// swallows them would explain every byte: more bytes than the game ever writes are not taken for a changed count.
    /// </summary>
    [Fact]
    public void ARecordLargerThanTheGameWritesIsNotExplainedByACountThatSwallowsItsEnd()
    {
        SamplePlayer.Fill(Account.Instance);
        byte[] whole = BinaryRecord.Encode(SaveData.Of(Account.Instance));
        for (int extra = 0; extra < 8; extra++)
        {
            byte[] damaged = [.. whole, .. new byte[(1 << 20) + extra]];

            var data = BinaryRecord.Decode(damaged, out string? damage);

            Assert.Contains("bytes follow", damage);
            Assert.True(IsWhole(data, whole));
        }
    }

    /// <summary>Neither copy is whole, and the file's reads as no game: the last good copy still holds the player.</summary>
    [Fact]
    public void ARecordThatReadsAsNoGameGivesWayToADamagedLastGoodCopyThatHoldsAPlayer()
    {
        SamplePlayer.Fill(Account.Instance);
        using var next = NextStartOnARecordAsNoGameAndACutLastGoodCopy();

        Assert.Equal(SaveDamage.PartlyKept, SaveDataUtility.LoadData());
        Assert.Equal((12, 350, 2), (Account.Instance.Last_ClearStageNum, Account.Instance.MyJewel, Account.Instance.mapstars.Count));
    }

    /// <summary>
    /// An earlier start's damage is still owed as this start finds the rest cut: the notice owed tells of both, as neither
    /// of a lost stage and a lost rest takes in the other.
    /// </summary>
    [Theory]
    [InlineData(SaveDamage.Kept, SaveDamage.PartlyKept)]
    [InlineData(SaveDamage.StageLost, SaveDamage.StageAndRestLost)]
    [InlineData(SaveDamage.NoPlayer, SaveDamage.NoPlayer)]
    public void TheDamageOwedTellsOfWhatEitherStartLost(SaveDamage earlier, SaveDamage owed)
    {
        SamplePlayer.Fill(Account.Instance);
        _game.World.Preferences.SetString(SaveDataUtility.DamageKey, earlier.ToString());
        using var next = NextStartOnARecordAsNoGameAndACutLastGoodCopy();

        Assert.Equal(owed, SaveDataUtility.LoadData());
        Assert.Equal(owed.ToString(), next.World.Preferences.GetString(SaveDataUtility.DamageKey));
    }

    [Fact]
    public void AValueThatIsNotBase64IsKeptToo()
    {
        _game.World.Preferences.SetString("SaveData", "AQw?");
        SaveDataUtility.Save();
        Assert.Equal("AQw?"u8.ToArray(), Files.Content[Kept]);
    }

    [Fact]
    public void StarsOnEveryStageFitAndAnOversizedRecordLeavesThePreviousOne()
    {
        EarnStars(MapFile.StageCount);
        SaveDataUtility.Save();
        EarnStars(4000);
        SaveDataUtility.Save();
        SaveDataUtility.LoadData();

        Assert.Equal(Enumerable.Range(1, MapFile.StageCount), Account.Instance.mapstars.Select(star => star.stagename));
        Assert.StartsWith("SaveDataManager.Save Exception: ", Assert.Single(_game.LogLines));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASaveThatCannotBeWrittenIsLoggedAndChangesNoFile(bool previousIsDamaged)
    {
        SaveDataUtility.Save();
        Stored = previousIsDamaged ? Stored[..40] : Stored;
        byte[] before = Files.Content[Preferences.FileName];
        Files.WritesFail = true;
        Account.Instance.MyJewel = 30;

        Assert.False(SaveDataUtility.Save("SaveData", SaveData.Of(Account.Instance)));
        Assert.StartsWith("SaveDataManager.Save Exception: ", _game.LogLines[^1]);
        Assert.Equal(before, Files.Content[Preferences.FileName]);

        Files.WritesFail = false;
        SaveDataUtility.Save();
        Assert.NotEqual(before, Files.Content[Preferences.FileName]);
        Assert.Equal(previousIsDamaged, Files.Content.ContainsKey(Kept));
    }

    /// <summary>The file with the bytes in the place of its record, and the record's check left as it was.</summary>
    private byte[] WithRecord(string file, byte[] record)
    {
        var values = System.Text.Json.Nodes.JsonNode.Parse(Files.Content[file])!;
        values[SaveDataUtility.Key] = Convert.ToBase64String(record);
        return System.Text.Encoding.UTF8.GetBytes(values.ToJsonString());
    }

    /// <summary>
    /// The next start after the record was saved and both copies damaged: the file's reads as no game, and its count of
    /// stars is wrong, and the last good copy is cut short.
    /// </summary>
    private Driver NextStartOnARecordAsNoGameAndACutLastGoodCopy()
    {
        SaveDataUtility.Save();
        byte[] whole = Stored, noGame = [.. whole];
        noGame[0] = 0;
        BitConverter.GetBytes(258).CopyTo(noGame, CountOf(whole, "mapstars"));
        Files.Content[Preferences.FileName] = WithRecord(Preferences.FileName, noGame);
        Files.Content[Preferences.BackupName] = WithRecord(Preferences.BackupName, whole[..60]);

        var next = new Launch { Files = Files }.Empty();
        GlobalVariables.Instance.Initialize();
        return next;
    }

    /// <summary>Where the count of a field of the sample player's record stands, found by what follows it.</summary>
    private static int CountOf(byte[] record, string field)
    {
        byte[] follows = field switch
        {
            "mapstars" => [.. BitConverter.GetBytes(3), .. BitConverter.GetBytes(2)],
            "lastlanguage" => "KR"u8.ToArray(),
            "noti_1_time" => "12/01/2031 18:30:05"u8.ToArray(),
            _ => "12/13/2031 18:30:05"u8.ToArray(),
        };
        return record.AsSpan().IndexOf(follows) - sizeof(int);
    }

    private static bool IsWhole(SaveData data, byte[] whole)
    {
        try
        {
            return BinaryRecord.Encode(data).SequenceEqual(whole);
        }
        catch (KeyNotFoundException)
        {
            return false;
        }
    }

    private static string Show(object value) =>
        value is StageStar[] stars ? string.Join(" ", stars.Select(star => $"{star.stagename}:{star.clearstar}")) : $"{value}";

    private static void EarnStars(int stages)
    {
        for (int stage = 1; stage <= stages; stage++)
        {
            Account.Instance.SetMapStarData(new StageStar { stagename = stage, clearstar = 3 });
        }
    }

    /// <summary>The second save finds a whole record, so it must not keep another copy.</summary>
    private void LoadSaveAndFindKept(byte[] damaged)
    {
        Stored = damaged;
        SaveDataUtility.LoadData();
        SaveDataUtility.Save();
        SaveDataUtility.Save();

        Assert.True(Files.Content.Remove(Kept, out byte[]? kept));
        Assert.Equal(damaged, kept);
        Assert.DoesNotContain(Files.Content.Keys, name => name.StartsWith("SaveData"));
    }
}
