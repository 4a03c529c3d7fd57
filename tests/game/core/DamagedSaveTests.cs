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

    /// <summary>Neither copy is whole, and the file's reads as no game: the last good copy still holds the player.</summary>
    [Fact]
    public void ARecordThatReadsAsNoGameGivesWayToADamagedLastGoodCopyThatHoldsAPlayer()
    {
        SamplePlayer.Fill(Account.Instance);
        SaveDataUtility.Save();
        byte[] whole = Stored, noGame = [.. whole];
        noGame[0] = 0;
        BitConverter.GetBytes(258).CopyTo(noGame, CountOf(whole, "mapstars"));
        Files.Content[Preferences.FileName] = WithRecord(Preferences.FileName, noGame);
        Files.Content[Preferences.BackupName] = WithRecord(Preferences.BackupName, whole[..60]);

        using var next = new Launch { Files = Files }.Empty();
        GlobalVariables.Instance.Initialize();

        Assert.Equal(SaveDamage.PartlyKept, SaveDataUtility.LoadData());
        Assert.Equal((12, 350, 2), (Account.Instance.Last_ClearStageNum, Account.Instance.MyJewel, Account.Instance.mapstars.Count));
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
