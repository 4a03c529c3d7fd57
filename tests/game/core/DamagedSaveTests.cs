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
