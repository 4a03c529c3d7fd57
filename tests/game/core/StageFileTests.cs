/*
 * Feeds small map and summary texts to the stage readers through the headless launch. Maps go
 * through Account.ReadFile and GetMap, where a fault rejects the whole map and logs its line.
 * Score thresholds go through StageScore, which must be initialized before rows count.
 */
using Quellin.Core;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Core;

public sealed class StageFileTests
{
    [Fact]
    public void AMapIsReadOnceBottomLineFirst()
    {
        using var game = new Launch().WithText("map/7", Lines("[data]|1,,NormalHp2,||101,999|[data]|5,7,|0,9,|")).Empty();
        var account = Account.Instance;
        Assert.Null(account.GetMap("7"));

        account.ReadFile("7");
        // An empty asset takes the map's place, so a second reading of the resource would show up
        // as a changed map or a log line.
        game.World.Resources.Supply("map/7", new TextAsset([]));
        account.ReadFile("7");

        StateIn[] expected =
        [
            new(BrickType.ItemPlus1, 0, column: 0, line: 0), new((BrickType)999, 9, column: 1, line: 0),
            new(BrickType.Normal, 5, column: 0, line: 1), new(BrickType.NormalHp2, 7, column: 1, line: 1),
        ];
        Assert.Equal(expected, account.GetMap("7"));
        Assert.Empty(game.LogLines);
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("[data]|1,|5,", 3)]
    [InlineData("[data]||1,Wobble,|[data]|5,7,", 3)]
    [InlineData("[data]|1,2,|[data]|5,x,", 4)]
    [InlineData("[data]|1,2,|[data]|5,7,9,", 4)]
    [InlineData("[data]|1,2,|[data]|5,", 4)]
    [InlineData("[data]|1,|1,|[data]|5,", 5)]
    public void AMalformedMapIsRejectedWholeAndItsLineIsNamed(string text, int line)
    {
        using var game = new Launch().WithText("map/7", Lines(text)).Empty();
        Account.Instance.ReadFile("7");

        Assert.Null(Account.Instance.GetMap("7"));
        Assert.StartsWith($"Map 7 is malformed, line {line}:", Assert.Single(game.LogLines));
    }

    /// <summary>
    /// Rows with too few or too many fields, or with a word for a number, are passed over, and the
    /// first sound row of the stage wins. A space parts rows as a line break does.
    /// </summary>
    [Theory]
    [InlineData("1,45,9,5\r\n", 1, "1494,2264")]
    [InlineData("1,9,9,1", 1, "0,0")]
    [InlineData("1,9,7,1", 1, "33,51")]
    [InlineData("1,9,7,1\n1,45,9,5", 1, "33,51")]
    [InlineData("1,9,7,1 2,45,9,5", 2, "1494,2264")]
    [InlineData("1,9,7\n1,9,7,1,1\n1,x,7,1\n1,45,9,5", 1, "1494,2264")]
    [InlineData("1,45,9,0", 1, null)]
    [InlineData("3001,45,9,5", 3001, null)]
    [InlineData(null, 500000, null)]
    [InlineData(null, 500001, "2000,3000")]
    public void ThresholdsComeFromTheFirstSoundRowOfAStage(string? summary, int stage, string? expected)
    {
        using var game = new Launch().WithText("map/maps", summary).Empty();
        Assert.Equal("0,0", StageScore.Instance.GetScore(stage));

        StageScore.Instance.Initialize();
        Assert.Equal(expected, StageScore.Instance.GetScore(stage));
    }

    private static string Lines(string text) => text.Replace("|", "\r\n");
}
