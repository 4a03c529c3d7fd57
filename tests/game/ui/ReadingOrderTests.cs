using Quellin.Core;
using Quellin.Tools.Headless;
using Quellin.UI;

namespace Quellin.Tests.UI;

public sealed class ReadingOrderTests
{
    public enum Screen
    {
        Settings,
        ShopCarat,
        ShopBoosters,
        ClassicResult,
        Continue,
        Help,
    }

    public static TheoryData<Screen> Screens() => [.. Enum.GetValues<Screen>()];

    [Theory]
    [MemberData(nameof(Screens))]
    public void InArabicTheRowsOfThePanelsStandMirroredAndTheirTextsBeginAtTheRight(Screen screen)
    {
        var (english, arabic) = (PartsOfTheRows("en_US", screen), PartsOfTheRows("ar_SA", screen));

        Assert.Equal(english.Select(part => part with { X = -part.X, Align = Mirrored(part.Align) }), arabic);

        static TextAlign? Mirrored(TextAlign? align) =>
            align switch { TextAlign.Left => TextAlign.Right, TextAlign.Right => TextAlign.Left, _ => align };
    }

    /// <summary>How the screen is reached, and its rows with the parts of each.</summary>
    private static (Action<Driver> Open, (string Row, string[] Parts)[] Rows) Case(Screen screen) => screen switch
    {
        Screen.Settings => (
            game => game.Tap("Button_Setting"),
            [
                ("Button_Sound", ["Label", "bgmObj", "bgmObj/Knob", "bgmObj/Btnimg"]),
                ("Button_Notice", ["Label", "bgmObj/Btnimg"]),
            ]),
        Screen.ShopCarat => (
            game => game.Tap("Button_Shop").Tap("btn_carat"),
            [("shop_earn_stars", ["Badge", "Label", "Gem", "Amount"])]),
        Screen.ShopBoosters => (
            game => game.Tap("Button_Shop").Tap("btn_package"),
            [
                ("Stock_Balls", ["Stock/Caption", "Stock/Label"]),
                ("Bundle_3", ["Part1", "Part1/Count", "Part2/Count", "Button_buy"]),
            ]),
        Screen.ClassicResult => (
            _ => PanelUtility.CreatePanel<GameClearPanel>("Panel_GameClear")!
                .Open(0, 0, true, PlayMode.Classic, 1700, 1, 3, 0, false),
            [
                ("Label_bestscore", ["Label", "bestscore"]),
                ("right/mode", ["Label_title", "Label_number", "Track", "Gage", "Star", "tween_reward_carat"]),
            ]),
        Screen.Continue => (
            _ => PanelUtility.CreatePanel<GameResultPanel>("Panel_GameResult")!.Open(0),
            [("Button_carat", ["Label", "carat"])]),
        _ => (
            game =>
            {
                PanelUtility.CreatePanel<GameHelpPanel>(GameHelpPanel.TemplateName);
                game.Tap("arrow_right").Tap("arrow_right");
            },
            [("help_brick_normal", ["Picture", "Label"]), ("help_brick_fixed", ["Picture", "Label"])]),
    };

    /// <summary>
    /// Where the middle of each part stands from the middle of its row, so that a bar which grows from the wrong end shows too,
    /// and how its text is aligned.
    /// </summary>
    private static List<(string Path, float X, TextAlign? Align)> PartsOfTheRows(string locale, Screen screen)
    {
        using var game = Launch.With().Speaking(locale).InLobby();
        var (open, rows) = Case(screen);
        open(game);
        game.Run(2);
        return [.. rows.SelectMany(row => row.Parts.Select(part =>
        {
            var rowNode = game.Find(row.Row) ?? throw new DriverException($"Nothing shows at \"{row.Row}\".");
            var node = rowNode.Child(part);
            return ($"{row.Row}/{part}", Middle(node) - rowNode.ScreenPosition.X,
                node.TryGet<Label>()?.Style.Align ?? node.TryGet<DigitLabel>()?.Align);
        }))];

        static float Middle(Node node) =>
            node.TryGet<Widget>() is { } widget ? node.LocalToScreen(widget.Box.Centre).X : node.ScreenPosition.X;
    }
}
