/*
 * Checks how a data folder keeps its content when a write fails, when the log has grown huge and
 * when a file is set aside twice. Each test has its own scratch folder with a DataFolder opened on
 * it. Obstacles are planted straight on the disk, past the DataFolder, and the outcome is read
 * back through it or from the disk.
 */
using System.Text;
using Quellin.Desktop;

namespace Quellin.Tests.Desktop;

public sealed class DataFolderTests : IDisposable
{
    private readonly ScratchFolder _scratch = new();
    private readonly DataFolder _folder;

    public DataFolderTests() => _folder = DataFolder.Open(_scratch.Location);

    public void Dispose()
    {
        _folder.Dispose();
        _scratch.Dispose();
    }

    [Fact]
    public void AFailedWriteIsAnIOExceptionAndLeavesTheOldContent()
    {
        Assert.Null(_folder.Read("save"));
        _folder.Write("save", [1, 2, 3]);
        _folder.Write("save", [4]);
        // A folder under this name makes the next write fail, while save still holds the 4 of the
        // second write.
        Directory.CreateDirectory(_scratch["save.tmp"]);

        Assert.ThrowsAny<IOException>(() => _folder.Write("save", [5]));
        Assert.Equal([4], _folder.Read("save"));
    }

    [Fact]
    public void AWriteThatCannotTakeThePlaceOfItsTargetLeavesNoHalfCopy()
    {
        // This makes save itself a folder with something in it, which no file can replace.
        Directory.CreateDirectory(_scratch["save/in_the_way"]);

        Assert.ThrowsAny<IOException>(() => _folder.Write("save", [1, 2, 3]));
        Assert.False(File.Exists(_scratch["save.tmp"]));
    }

    [Fact]
    public void ALogPastTheMostThatAFileMayHoldIsStillCutBackToItsEnd()
    {
        var latest = Encoding.UTF8.GetBytes("The latest line.\n");
        using (var log = File.Create(_scratch[LogFile.FileName]))
        {
            // Sparse, so it costs no disk.
            log.SetLength(100 << 20);
            log.Seek(-latest.Length, SeekOrigin.End);
            log.Write(latest);
        }

        _ = new LogFile(_folder, TimeProvider.System);

        var kept = File.ReadAllBytes(_scratch[LogFile.FileName]);
        Assert.InRange(kept.Length, latest.Length, 1 << 20);
        Assert.Equal(latest, kept[^latest.Length..]);
    }

    [Fact]
    public void SettingAsideNeverOverwritesAnEarlierFile()
    {
        _folder.Write("save", [1]);
        var first = _folder.SetAside("save");
        _folder.Write("save", [2]);
        var second = _folder.SetAside("save");

        // The null shows that the second setting aside moved save away too.
        Assert.Equal([[1], [2], null], new[] { first, second, "save" }.Select(_folder.Read));
    }
}
