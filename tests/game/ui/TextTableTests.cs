/*
 * Guards the packaged localization table, which OpenTable reads afresh for each test. The tests
 * check the table by itself, for unique keys, complete rows and matching placeholders, and against
 * the game, by gathering the label keys of its built scenes and panels. The others look at the
 * wording: how numbers stand beside words, and whether a tip names a button as its caption does.
 */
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
        using var table = OpenTable();
        // Sorting lets a language put its placeholders in another order: "{1} of {0}" and "{0}:
        // {1}" both give "{0}{1}". A missing or extra placeholder still changes the result.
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
    public void EveryCaptionOfTheScenesAndPanelsHasATextInEveryLanguage()
    {
        using var game = new Launch().Empty();
        Node[] screens =
        [
            .. StartScene.Build(), .. TitleScene.Build(), .. PlayScene.Build(),
            .. PanelTemplates.All.Select(template => template.Build()),
        ];
        // Inactive labels count too, since a hidden caption may be shown later; OfType drops the
        // labels whose key is null.
        var keys = screens.SelectMany(screen => screen.GetInChildren<Label>(includeInactive: true))
            .Select(label => label.Key).OfType<string>().Distinct().ToList();

        // Two known keys prove that the search found captions, as Assert.All passes on an empty
        // list.
        Assert.Contains("lobby_classic", keys);
        Assert.Contains("exit_quit", keys);
        using var table = OpenTable();
        var texts = table.Enumerate(row => (Key: row[0].ToString(), Texts: row[1..].ToStringsArray()))
            .ToDictionary(row => row.Key, row => row.Texts);
        Assert.All(keys, key => Assert.True(
            texts.TryGetValue(key, out var inEachLanguage) && inEachLanguage is { Length: 10 } && !inEachLanguage.Contains(""),
            key));
    }

    // Arabic takes a counted noun in a form that depends on the number, so a number that the game fills in stands after
    // the noun ("ينقصك من القيراط: 210"), never before it. Chinese sets one blank between a number and the character
    // beside it, as in "第 12 关".
    [Theory]
    [InlineData("AR", @"\{\d+\}\s*(قيراط|نجم|نجوم|كر[ةا]|نقا?ط|ساع|مرحل|طوب)")]
    [InlineData("CN", @"[0-9}]\p{IsCJKUnifiedIdeographs}|\p{IsCJKUnifiedIdeographs}[0-9{]")]
    public void NoTextBreaksTheWayItsLanguageWritesNumbers(string language, string broken)
    {
        using var table = OpenTable();
        var texts = table.Enumerate(row => (Key: row[0].ToString(), Text: row[language].ToString())).ToList();

        Assert.Contains(texts, row => Regex.IsMatch(row.Text, @"\d"));
        // A placeholder counts as a number: in Chinese "{0}关" is caught through its closing brace,
        // while "{0} 关" passes.
        Assert.Empty(texts.Where(row => Regex.IsMatch(row.Text, broken)).Select(row => $"{row.Key}: {row.Text}"));
    }

    [Fact]
    public void TheRecallTipCallsTheButtonByItsCaption()
    {
        using var table = OpenTable();
        var rows = table.Enumerate(row => (Key: row[0].ToString(), Texts: row[1..].ToStringsArray()))
            .ToDictionary(row => row.Key, row => row.Texts);

        // Zip pairs the two rows by column, so a caption is compared with the tip in its own
        // language.
        var captions = rows["play_recall"].Zip(rows["tip_recall"]);
        Assert.All(captions, pair => Assert.Contains(pair.First, pair.Second));
    }

    /// <summary>
    /// Unescape strips the quotes around a CSV cell, which would otherwise stay in the text and
    /// distort the comparisons. The caller must dispose the reader.
    /// </summary>
    private static SepReader OpenTable() => Sep.New(',')
        .Reader(options => options with { Unescape = true })
        .FromFile(Path.Combine(Resources.PackagedFolder, "Localization.csv"));
}
