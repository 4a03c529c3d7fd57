using System.Text;
using System.Text.Json.Nodes;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Platform;

public sealed class PreferencesTests
{
    private readonly MemoryFiles _files = new();

    [Fact]
    public void ValuesOutliveALaunchAndAWrongTypeCountsAsMissing()
    {
        var first = Open();
        first.SetInt("int", -5);
        first.SetLong("long", long.MinValue + 1);
        first.SetString("text", "한글 ?");
        first.SetBytes("bytes", [0, 255, 7]);

        var second = Open();

        Assert.Equal((-5, long.MinValue + 1, "한글 ?"), (second.GetInt("int"), second.GetLong("long"), second.GetString("text")));
        Assert.Equal([0, 255, 7], second.GetBytes("bytes"));
        Assert.Equal((-5f, 9), (second.GetFloat("int"), second.GetInt("text", 9)));
        Assert.Null(second.GetBytes("text"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"carat\": 1")]
    [InlineData("[1]")]
    [InlineData("{\"carat\": 1, \"carat\": 2}")]
    [InlineData("{\"carat\": \"\u00ff\"}")]
    [InlineData("{\"carat\": \"\\ud800\"}")]
    public void ADamagedFileIsSetAsideAndTheLastGoodCopyIsUsed(string damage)
    {
        Open().SetInt("carat", 300);
        byte[] damaged = Encoding.Latin1.GetBytes(damage);
        _files.Write(Preferences.FileName, damaged);

        Assert.Equal(300, Open().GetInt("carat"));
        Assert.Contains(_files.Content, file => file.Key != Preferences.FileName && file.Value == damaged);
    }

    /// <param name="marked">A piece of the file, with the character that is changed in both copies in brackets.</param>
    [Theory]
    [InlineData("\"record\": \"A[Q]ID", 0x80, 300, "Zoë", "AAIDBAUG", false)]
    [InlineData("\"name\"[:]", 0x01, 300, "", "AQIDBAUG", true)]
    [InlineData("[\"]record\"", 0x01, 300, "Zoë", "AQIDBAUG", true)]
    [InlineData("\"carat\": [3]00", 0x03, 0, "Zoë", "AQIDBAUG", true)]
    [InlineData("\"record\":[ ]\"A", 0x02, 300, "Zoë", "AQIDBAUG", true)]
    [InlineData("\"record\":[ ]\"A", 0x10, 300, "Zoë", "AQIDBAUG", true)]
    [InlineData("\"record\": [\"]A", 0x01, 300, "Zoë", "AQIDBAUG", true)]
    [InlineData("\"record\": [\"]A", 0x40, 300, "Zoë", "AQIDBAUG", true)]
    public void WhatCanBeReadOfTwoDamagedCopiesIsKeptAndWrittenAtOnce(
        string marked, int change, int carat, string name, string record, bool isWhole)
    {
        var first = Open();
        first.SetInt("carat", 300);
        first.SetString("name", "Zoë");
        first.SetBytes("record", [1, 2, 3, 4, 5, 6]);
        byte[] damaged = _files.Content[Preferences.FileName];
        string text = Encoding.UTF8.GetString(damaged);
        string piece = marked.Replace("[", "").Replace("]", "");
        damaged[text.IndexOf(piece, StringComparison.Ordinal) + marked.IndexOf('[')] ^= (byte)change;
        _files.Content[Preferences.BackupName] = [.. damaged];

        Assert.True(Open().IsSalvaged);
        var next = Open();
        var found = next.FindBytes("record")!;
        Assert.Equal((carat, name), (next.GetInt("carat"), next.GetString("name")));
        Assert.Equal(Convert.FromBase64String(record), found.Bytes);
        Assert.Equal(isWhole, found.IsWhole);
        Assert.Equal(damaged, _files.Content[Preferences.FileName + ".damaged-1"]);
    }

    /// <summary>No later write could store half a character, so the escape is kept as it stands.</summary>
    [Theory]
    [InlineData("\\ud800")]
    [InlineData("a\\udc00\\ud800")]
    [InlineData("\\ud800\\u0041")]
    public void AnEscapeOfHalfACharacterInTwoCopiesThatDoNotParseIsReadAsItStands(string escape)
    {
        _files.Content[Preferences.FileName] = _files.Content[Preferences.BackupName] =
            Encoding.UTF8.GetBytes($"{{\"name\": \"{escape}\", \"carat\": 300");

        Assert.Equal((escape, 300), (Open().GetString("name"), Open().GetInt("carat")));
        Assert.Equal(escape, JsonNode.Parse(_files.Content[Preferences.FileName])!["name"]!.GetValue<string>());
    }

    [Fact]
    public void TwoDamagedCopiesStayInPlaceUntilCopiesOfThemAndWhatCouldBeReadOfThemAreWritten()
    {
        Open().SetInt("carat", 300);
        string text = Encoding.UTF8.GetString(_files.Content[Preferences.FileName]);
        byte[] damaged = Encoding.UTF8.GetBytes(text[..text.LastIndexOf('}')]);
        var before = new Dictionary<string, byte[]> { [Preferences.FileName] = damaged, [Preferences.BackupName] = [.. damaged] };
        foreach (var (name, bytes) in before)
        {
            _files.Content[name] = bytes;
        }

        // A full disk: nothing can be copied, so nothing is moved or replaced.
        _files.WritesFail = true;
        Assert.True(Open().IsSalvaged);
        Assert.Equal(before, _files.Content);

        _files.WritesFail = false;
        Assert.Equal(300, Open().GetInt("carat"));
        Assert.Equal(300, Open().GetInt("carat"));
        Assert.All(before, file => Assert.Equal(file.Value, _files.Content[file.Key + ".damaged-1"]));
        Assert.DoesNotContain(Preferences.FileName + ".damaged-2", _files.Content.Keys);
    }

    [Fact]
    public void ASettingWrittenBeforeADamagedRecordIsLoadedLeavesTheLastGoodCopyWhole()
    {
        Open().SetBytes("record", [1, 2, 3, 4, 5, 6]);
        string text = Encoding.UTF8.GetString(_files.Content[Preferences.FileName]);
        _files.Write(Preferences.FileName, Encoding.UTF8.GetBytes(text.Replace("AQIDBAUG", "AQIDBAUH")));

        // The start-up writes a setting of its own before it gets to the record.
        Open().SetInt("alarm", 1);

        var lastGood = Open().FindBackupBytes("record")!;
        Assert.True(lastGood.IsWhole);
        Assert.Equal([1, 2, 3, 4, 5, 6], lastGood.Bytes);
    }

    /// <summary>The game ends, say in a crash, after the start has read the two copies and before it loads the record.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWholeRecordInALastGoodCopyThatDoesNotParseOutlivesTheStartThatSetItAside(bool isFileDamagedToo)
    {
        Open().SetBytes("record", [1, 2, 3, 4, 5, 6]);
        string text = Encoding.UTF8.GetString(_files.Content[Preferences.FileName]);
        string unparsable = text[..text.LastIndexOf('}')];
        string damagedRecord = (isFileDamagedToo ? unparsable : text).Replace("AQIDBAUG", "AQIDBAUH");
        _files.Write(Preferences.FileName, Encoding.UTF8.GetBytes(damagedRecord));
        _files.Write(Preferences.BackupName, Encoding.UTF8.GetBytes(unparsable));

        _ = Open();

        var lastGood = Open().FindBackupBytes("record");
        Assert.Equal([1, 2, 3, 4, 5, 6], lastGood?.Bytes);
        Assert.True(lastGood!.IsWhole);
    }

    /// <summary>
    /// Two copies in which damage overwrote the record's key in place, and what follows it: zeros from the key's first
    /// character on, or the record's key and first characters given to another key, or a piece too short for the key. What
    /// the key and what follows it take up tells how many characters of the text were lost, where that is a few.
    /// </summary>
    /// <param name="lostBytes">The bytes at the start that were lost, or -1 when the record is not found.</param>
    [Theory]
    [InlineData("zeros", 10, 0)]
    [InlineData("zeros", 12, 2)]
    [InlineData("zeros", 14, 3)]
    [InlineData("zeros", 18, 6)]
    [InlineData("zeros", 22, -1)]
    [InlineData("another key's value", 0, -1)]
    [InlineData("too short for the key", 0, -1)]
    public void ARecordWhoseKeyAndFirstCharactersWereOverwrittenIsReadWithoutThem(string damage, int zeros, int lostBytes)
    {
        byte[] record = [.. Enumerable.Range(1, 30).Select(n => (byte)n)];
        Open().SetInt("carat", 300);
        Open().SetBytes("record", record);
        string text = Encoding.UTF8.GetString(_files.Content[Preferences.FileName]);
        string opening = "\"record\": \"" + Convert.ToBase64String(record)[..4];
        int key = text.IndexOf(opening, StringComparison.Ordinal) + 1;
        string damaged = damage switch
        {
            "zeros" => text[..key] + new string('\0', zeros) + text[(key + zeros)..],
            "another key's value" => text.Replace(opening, "\"name\": \"" + new string('\0', 14)),
            _ => text.Replace(opening, "\"" + new string('\0', 3)),
        };
        _files.Content[Preferences.FileName] = _files.Content[Preferences.BackupName] = Encoding.UTF8.GetBytes(damaged);

        var found = Open().FindBytes("record")!;
        byte[] expected = lostBytes < 0 ? [] : [.. new byte[lostBytes], .. record[lostBytes..]];
        Assert.Equal(expected, found.Bytes);
        Assert.Equal((Math.Max(0, lostBytes), lostBytes == 0), (found.LostLeadingBytes, found.IsWhole));

        // What was read goes out at once: a later start knows as much, though the file now parses.
        var later = Open().FindBytes("record")!;
        Assert.Equal(expected, later.Bytes);
        Assert.Equal(Math.Max(0, lostBytes), later.LostLeadingBytes);
        Assert.Equal(300, Open().GetInt("carat"));
    }

    /// <summary>
    /// The record's own text was read, one of its characters damaged, and elsewhere a piece that fits the key's length as
    /// zeros over it would: the text that was read is kept, with all but the damaged byte.
    /// </summary>
    [Fact]
    public void ARecordThatWasReadIsNotTakenForAPieceThatFitsItsKeyLength()
    {
        byte[] record = [.. Enumerable.Range(1, 30).Select(n => (byte)n)];
        Open().SetBytes("record", record);
        string text = Encoding.UTF8.GetString(_files.Content[Preferences.FileName]);
        string base64 = Convert.ToBase64String(record);
        string damaged = text.Replace(base64, "#" + base64[1..]).Replace("{", "{\n  \"" + new string('\0', 14) + "AAAA\",", StringComparison.Ordinal);
        _files.Content[Preferences.FileName] = _files.Content[Preferences.BackupName] = Encoding.UTF8.GetBytes(damaged);

        var found = Open().FindBytes("record")!;

        Assert.Equal(record[1..], found.Bytes[1..]);
    }

    [Fact]
    public void AFailedWriteIsReportedAndMadeUpForLater()
    {
        var preferences = Open();
        preferences.SetInt("carat", 1);
        _files.WritesFail = true;

        Assert.False(preferences.SetInt("carat", 2));
        Assert.Equal(1, Open().GetInt("carat"));

        _files.WritesFail = false;
        Assert.True(preferences.SetInt("carat", 2));
        Assert.Equal(2, Open().GetInt("carat"));
    }

    [Fact]
    public void QuittingMakesUpForAFailedWrite()
    {
        using (var game = new Launch { Files = _files }.Empty())
        {
            _files.WritesFail = true;
            game.World.Preferences.SetInt("carat", 2);
            _files.WritesFail = false;
        }

        Assert.Equal(2, Open().GetInt("carat"));
    }

    private Preferences Open() => new(_files, new Log());
}
