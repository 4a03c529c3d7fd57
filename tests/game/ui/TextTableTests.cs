using System.Text.RegularExpressions;
using nietras.SeparatedValues;
using Quellin.Lobby;
using Quellin.Play;
using Quellin.Tools.Headless;
using Quellin.UI;

namespace Quellin.Tests.UI;

public sealed class TextTableTests
{
    [Fact]
    public void EveryKeyStandsOnceWithTenTextsThatTakeTheSameArguments()
    {
        using var table = Sep.New(',')
            .Reader(options => options with { Unescape = true })
            .FromFile(Path.Combine(Resources.PackagedFolder, "Localization.csv"));
        static string Arguments(string text) => string.Concat(Regex.Matches(text, @"\{.*?\}").Select(m => m.Value).Order());

        Assert.Equal("KEY US KR AR JP CN DE FR ES PT RU", string.Join(' ', table.Header.ColNames));
        HashSet<string> keys = [];
        foreach (var row in table)
        {
            var (key, texts) = (row[0].ToString(), row[1..].ToStringsArray());
            Assert.True(keys.Add(key), $"{key} stands twice.");
            Assert.False(texts.Any(string.IsNullOrWhiteSpace), $"{key} lacks a language.");
            Assert.True(texts.DistinctBy(Arguments).Count() == 1, $"The texts of {key} differ in their arguments.");
        }
    }

    [Fact]
    public void EveryCaptionOfTheScenesAndPanelsIsInTheTable()
    {
        using var game = new Launch().Empty();
        Node[] screens =
        [
            .. StartScene.Build(), .. TitleScene.Build(), .. PlayScene.Build(),
            ShopPanel.Build(), GamePopupPanel.Build(), GamePopupCloudPanel.Build(), GameExitPanel.Build(), RewardObj.Build(),
            GameHelpPanel.Build(), GameReviewPanel.Build(), GameResultPanel.Build(), GameClearPanel.Build(),
        ];
        var keys = screens.SelectMany(screen => screen.GetInChildren<Label>(includeInactive: true)).Select(label => label.Key);

        Assert.Contains("lobby_classic", keys);
        Assert.All(keys.OfType<string>(), key => Assert.True(game.World.Localization.Has(key), key));
    }
}
