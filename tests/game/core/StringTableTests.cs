/*
 * Checks the string table from its encoded bytes to the text the game shows. Row and With build
 * small tables and start a game on them, and the tests then read through StringManager and look at
 * the log for duplicates and damage.
 */
using Quellin.Core;
using Quellin.Tools.Headless;
using static Quellin.Tools.StringTableBuilder;

namespace Quellin.Tests.Core;

public sealed class StringTableTests
{
    [Fact]
    public void ThePackagedTableHasTheMessageBoxTexts()
    {
        using var game = new Launch().Empty();
        Assert.Equal(
            ["OK", "Cancel", "Yes", "No", "Coming soon!", "[ffff00]Undefined String (Shop)[-]"],
            new[] { 1, 2, 3, 4, 91, 49 }.Select(index => StringManager.Instance.GetString((StringIndex)index)));
        Assert.Equal("Ya", TableManager.Instance.FindString(StringIndex.Yes)![Language.Indonesian]);
    }

    [Fact]
    public void TheFirstRowOfAnIdWinsAndAnEmptyTextIsMarked()
    {
        string text = new('a', 200);
        byte[] table = Encode([Row(StringIndex.OK, text), Row(StringIndex.OK, "late"), Row(StringIndex.No, "")]);
        using var game = With(table);

        // The bytes are the row count 3 and the id 1, both as four little-endian bytes, and then
        // the text length 200 in seven-bit groups: C8 holds the low 72 with the continuation bit,
        // and 01 adds 128.
        Assert.Equal("0300000001000000C801", Convert.ToHexString(table[..10]));
        Assert.Equal(text, StringManager.Instance.GetString(StringIndex.OK));
        Assert.Equal("[ffff00]Empty String (No)[-]", StringManager.Instance.GetString(StringIndex.No));
        Assert.Equal(["StringTable OK already exists."], game.LogLines);
    }

    [Theory]
    [InlineData("")]
    [InlineData("04000000 05 41")] // a text that runs past the end
    [InlineData("04000000 01 FF")] // not UTF-8
    [InlineData("04000000 FFFFFFFF07")] // the largest length
    [InlineData("04000000 FFFFFFFF0F")] // a negative length
    [InlineData("04000000 FFFFFFFFFF")] // no length at all
    public void ADamagedTableKeepsTheRowsBeforeTheDamage(string secondRow)
    {
        // The second row is appended raw, and its id 04000000 is that of No.
        byte[] table = [.. Encode([Row(StringIndex.OK, "OK")]), .. Convert.FromHexString(secondRow.Replace(" ", ""))];
        // Encode counted one row. Raising the count to 2 makes the reader go on into the damaged
        // bytes, or past the end when there are none.
        table[0] = 2;
        using var game = With(table);

        Assert.Equal("OK", StringManager.Instance.GetString(StringIndex.OK));
        Assert.Equal("[ffff00]Undefined String (No)[-]", StringManager.Instance.GetString(StringIndex.No));
        Assert.StartsWith("String ", Assert.Single(game.LogLines));
    }

    /// <summary>
    /// The same text fills each language, so the result does not depend on the one in use.
    /// </summary>
    private static StringData Row(StringIndex id, string text) => new(id, [.. Enumerable.Repeat(text, (int)Language.Count)]);

    private static Driver With(byte[] table) => new Launch { Resources = { ["Table/String"] = new TextAsset(table) } }.Empty();
}
