/*
 * Checks that Arabic turns the layout of the screens around. Each test takes a member of one of
 * two enums, for which `Case` gives the way to the screen and the rows to look at.
 * `AssertMirrored` plays that way once in English and once in Arabic, lets `PartsOfTheRows`
 * measure the parts, and expects the Arabic list to be the English one with sides, text alignment,
 * turned pictures and tilt reversed. A new screen needs an enum member and an arm in the matching
 * `Case`.
 */
using Quellin.Core;
using Quellin.Tools.Headless;
using Quellin.UI;

namespace Quellin.Tests.UI;

public sealed class ReadingOrderTests
{
    /// <summary>
    /// Screens reached from a lobby that is already running, which is why their `Case` gives an
    /// action on the driver.
    /// </summary>
    public enum Screen
    {
        Settings,
        ShopCarat,
        ShopBoosters,
        ClassicResult,
        Continue,
        /// <summary>
        /// Handled by the default arm of `Case`. A new member without an arm of its own would end
        /// there too and quietly test the help again.
        /// </summary>
        Help,
    }

    /// <summary>Screens whose rows of buttons, and the pictures on them, stand in the reading order.</summary>
    public enum ButtonScreen
    {
        Lobby,
        Shop,
        SettingsButtons,
        Exit,
        YesNo,
        Notice,
        Reward,
        Pause,
        PauseQuestion,
        StageClear,
        HelpPager,
        StarBar,
        /// <summary>
        /// Handled by the default arm of its `Case`, as `Help` is in the other enum.
        /// </summary>
        VolleyButtons,
    }

    /// <summary>
    /// Built from the enum, so a new member becomes a test case without further change here.
    /// </summary>
    public static TheoryData<Screen> Screens() => [.. Enum.GetValues<Screen>()];

    public static TheoryData<ButtonScreen> ButtonScreens() => [.. Enum.GetValues<ButtonScreen>()];

    [Theory]
    [MemberData(nameof(Screens))]
    public void InArabicTheRowsOfThePanelsStandMirroredAndTheirTextsBeginAtTheRight(Screen screen)
    {
        // The overload of `Case` is chosen by the enum's type. This one gives only the steps after
        // the lobby, so they are wrapped below into the function from launch to driver that
        // `AssertMirrored` takes.
        var (open, rows) = Case(screen);
        AssertMirrored(
            launch =>
            {
                var game = launch.InLobby();
                open(game);
                return game;
            },
            rows);
    }

    /// <summary>
    /// Pairs and rows of buttons follow the reading order, an icon stands before its caption on every button, the cross is in
    /// the corner at which the lines end, gauges fill from the right, and an arrow that shows a way to go turns.
    /// </summary>
    [Theory]
    [MemberData(nameof(ButtonScreens))]
    public void InArabicTheButtonsStandInTheReadingOrderAndTheirArrowsTurn(ButtonScreen screen)
    {
        // These screens give the whole way from the launch, because some lie in a stage whose
        // board must be set before the start.
        var (reach, rows) = Case(screen);
        AssertMirrored(reach, rows);
    }

    private static void AssertMirrored(Func<Launch, Driver> reach, Row[] rows)
    {
        // The English game is played to its end and disposed before the Arabic one starts. Both
        // lists follow the order of `rows`, so they can be compared part by part.
        var (english, arabic) = (PartsOfTheRows("en_US", reach, rows), PartsOfTheRows("ar_SA", reach, rows));

        // A part 120 to the right of its row's middle with text aligned left must stand 120 to the
        // left with text aligned right. A part in the middle keeps its 0. `Turned` is null for
        // pictures that point no way, and the negation of null is null, so those are not required
        // to turn.
        Assert.Equal(
            english.Select(part => part with
            {
                X = -part.X,
                Align = Mirrored(part.Align),
                Turned = !part.Turned,
                Tilt = -part.Tilt,
            }),
            arabic);

        // Centred text, and parts without text, have no side to swap and pass through unchanged.
        static TextAlign? Mirrored(TextAlign? align) =>
            align switch { TextAlign.Left => TextAlign.Right, TextAlign.Right => TextAlign.Left, _ => align };
    }

    /// <summary>A row and its parts; the pictures of <see cref="Turning"/> point a way, and so are mirrored in Arabic.</summary>
    private sealed record Row(string Path, string[] Parts, params string[] Turning);

    /// <summary>How the screen is reached from the lobby, and its rows with the parts of each.</summary>
    private static (Action<Driver> Open, Row[] Rows) Case(Screen screen) => screen switch
    {
        Screen.Settings => (
            game => game.Tap("Button_Setting"),
            [
                new("Button_Sound", ["Label", "bgmObj", "bgmObj/Knob", "bgmObj/Btnimg"]),
                new("Button_Notice", ["Label", "bgmObj/Btnimg"]),
            ]),
        Screen.ShopCarat => (
            game => game.Tap("Button_Shop").Tap("btn_carat"),
            [new("shop_earn_stars", ["Badge", "Label", "Gem", "Amount"])]),
        Screen.ShopBoosters => (
            game => game.Tap("Button_Shop").Tap("btn_package"),
            [
                new("Stock_Balls", ["Stock/Caption", "Stock/Label"]),
                new("Bundle_3", ["Part1", "Part1/Count", "Part2/Count", "Button_buy"]),
            ]),
        Screen.ClassicResult => (
            _ => PanelUtility.CreatePanel<GameClearPanel>("Panel_GameClear")!
                .Open(0, 0, true, PlayMode.Classic, 1700, 1, 3, 0, false),
            [
                new("Label_bestscore", ["Label", "bestscore"]),
                new("right/mode", ["Label_title", "Label_number", "Track", "Gage", "Star", "tween_reward_carat"]),
            ]),
        Screen.Continue => (
            _ => PanelUtility.CreatePanel<GameResultPanel>("Panel_GameResult")!.Open(0),
            [new("Button_carat", ["Label", "carat"])]),
        _ => (
            game =>
            {
                // The panel is opened straight over the lobby. It starts on its first page, so two
                // taps lead to the third, where the two rows are looked up.
                PanelUtility.CreatePanel<GameHelpPanel>(GameHelpPanel.TemplateName);
                game.Tap("arrow_right").Tap("arrow_right");
            },
            [new("help_brick_normal", ["Picture", "Label"]), new("help_brick_fixed", ["Picture", "Label"])]),
    };

    /// <summary>
    /// Paths in `Parts` are relative to the row. The names after the list are the parts that point
    /// a way: each must also stand in the list, letter for letter, or it is not checked for
    /// turning.
    /// </summary>
    private static (Func<Launch, Driver> Reach, Row[] Rows) Case(ButtonScreen screen) => screen switch
    {
        ButtonScreen.Lobby => (
            launch => launch.InLobby(),
            [
                new(
                    "Footer",
                    ["Button_Bonus", "Button_Classic", "Button_100Ball", "Button_Video", "Button_Shop", "Button_MoreGames"]),
                new("Button_Video", ["Icon", "Prize"]),
                new("Stage-1/StageBtn/Star", ["1", "3"]),
            ]),
        ButtonScreen.Shop => (
            launch => launch.InLobby().Tap("Button_Shop"),
            [
                new(
                    "Panel_Shop/Group_Content",
                    ["carat", "Button_Exit", "Sprite_Background/btn_carat", "Sprite_Background/btn_ball"]),
            ]),
        ButtonScreen.SettingsButtons => (
            launch => launch.InLobby().Tap("Button_Setting"),
            [
                new(
                    "Panel_Setting/Group_Content/Sprite_Background",
                    [
                        "Button_close", "Button_Save", "Button_Load", "Button_Save/Icon", "Button_Save/Label",
                        "Button_SignIn/Icon", "Button_Review", "Button_Share", "Button_Email",
                    ]),
            ]),
        ButtonScreen.Exit => (
            launch => launch.InLobby().Back(),
            [
                new(
                    "Panel_GameExit/Group_Content/Sprite_Background_native",
                    ["Button_Exit", "Button_Resume", "Button_Exit/Icon", "Button_Resume/Icon", "Button_Resume/Label"],
                    "Button_Resume/Icon"),
                new("NativeAD", ["icon", "title", "txt", "adOn", "topIcon"]),
            ]),
        ButtonScreen.YesNo => (
            launch =>
            {
                // Nothing in the lobby asks this question, so the box is shown directly; its
                // answer does not matter, hence no callback. The step gives it a frame to appear.
                var game = launch.InLobby();
                MessageBox.Instance.Show("?", MessageBox.ButtonType.YesNo, null);
                return game.Step();
            },
            [new("Grid_Button", ["Button_Yes", "Button_No"])]),
        ButtonScreen.Notice => (
            launch =>
            {
                // Shown directly as well, since the layout is what counts and not the event that
                // would bring the notice.
                var game = launch.InLobby();
                Notices.Of(game.World).Show("share", "notice_copied");
                return game.Step();
            },
            [new("Notice", ["Icon", "Label"])]),
        ButtonScreen.Reward => (
            launch => launch.InLobby().Tap("Button_Bonus"),
            [new("RewardObj/Reward", ["Button_close", "Button_ad", "Button_ad/Btnimg/Icon"])]),
        ButtonScreen.Pause => (
            launch => InPlay(launch).Back(),
            [
                new(
                    "Panel_GamePause/Group_Content/Sprite_Background",
                    [
                        "Button_Retry", "Button_Home", "Button_Retry/Icon", "Button_Sound", "Button_Help", "Button_Share",
                        "Button_Resume/Icon", "Button_Resume/Label",
                    ],
                    "Button_Resume/Icon"),
            ]),
        ButtonScreen.PauseQuestion => (
            launch => InPlay(launch).Back().Tap("Panel_GamePause/Button_Home"),
            [new("Panel_exit/Group_Content", ["Sprite_Background/Button_OK", "Sprite_Background/Button_Cancel"])]),
        ButtonScreen.StageClear => (
            launch =>
            {
                // The result is handed to the panel over the lobby, so no stage has to be played.
                // Apart from the mode, `ClassicResult` opens the same panel with nearly the same
                // values.
                var game = launch.InLobby();
                PanelUtility.CreatePanel<GameClearPanel>("Panel_GameClear")!
                    .Open(0, 0, true, PlayMode.Stage, 1700, 2, 3, 0, false);
                return game;
            },
            [
                new(
                    "Panel_GameClear/GameClear",
                    [
                        "mode_top2/Button_Home", "left/mode_bottom/normal/Button_Next",
                        "left/mode_bottom/normal/Button_Next/Icon", "left/mode_bottom/normal/Button_RePlay/Label",
                        "bottom/Button_AD/Background/Icon", "bottom/Button_AD/Background/Setting",
                        "mode_top2/mode_normal/star/Star1", "mode_top2/mode_normal/star/Star3",
                    ],
                    "left/mode_bottom/normal/Button_Next/Icon"),
            ]),
        ButtonScreen.HelpPager => (
            launch => InPlay(launch).Back().Tap("Button_Help").Tap("arrow_right"),
            [
                new(
                    "Panel_Help/Group_Content",
                    [
                        "Button_close", "btn_page/arrow_left", "btn_page/arrow_right", "btn_page/arrow_left/igm/Icon",
                        "btn_page/arrow_right/igm/Icon", "page/7/Picture/Track/Fill", "page/7/Picture/Star0",
                        "page/6/help_booster_undo/Picture/Icon",
                    ],
                    "btn_page/arrow_left/igm/Icon", "btn_page/arrow_right/igm/Icon", "page/6/help_booster_undo/Picture/Icon"),
            ]),
        ButtonScreen.StarBar => (
            launch => InPlay(launch).PlayTurn(90),
            [
                new(
                    "TopsAni",
                    ["mode_normal/Star/Track", "mode_normal/Star/Gage", "mode_normal/Star/Star1", "mode_normal/Star/Star3"]),
            ]),
        _ => (
            launch => InPlay(launch).Tap("btn_change"),
            [new("Btn2/BallReturn/bg", ["Icon", "carat"], "Icon"), new("Btn2/btn_change_back/bg", ["Icon", "Label"])]),
    };

    /// <summary>
    /// Starts stage 30 on a prepared board, the same for both languages, so that differences come
    /// from the layout and not from the play.
    /// </summary>
    private static Driver InPlay(Launch launch) => launch.WithBoard("500", stage: 30).InPlay(stage: 30);

    /// <summary>
    /// Where the middle of what each part covers stands from the middle of its row, so that a bar which grows from the wrong end
    /// shows too, how its text is aligned, whether its picture is drawn mirrored, and which way it leans.
    /// </summary>
    private static List<(string Path, float X, TextAlign? Align, bool? Turned, float Tilt)> PartsOfTheRows(
        string locale, Func<Launch, Driver> reach, Row[] rows)
    {
        // Both languages get the same carats and cleared stages; other amounts would change the
        // width of texts and with it the measured middles.
        using var game = reach(Launch.With(carat: 300, cleared: 40).Speaking(locale));
        // Two seconds let opening tweens come to rest, since a part caught on its way would stand
        // at a passing place.
        game.Run(2);
        return [.. rows.SelectMany(row => row.Parts.Select(part =>
        {
            // A wrong path fails with its name here instead of as a null reference further down.
            var rowNode = game.Find(row.Path) ?? throw new DriverException($"Nothing shows at \"{row.Path}\".");
            var node = rowNode.Child(part);
            // Measured from the row's own position, so it does not matter where the row stands on
            // the screen. The alignment comes from a `Label` or else a `DigitLabel`, and is null
            // for other parts. `Get<Sprite>` is called only for parts named in `Turning`, which
            // must therefore be sprites.
            return ($"{row.Path}/{part}", Middle(node) - rowNode.ScreenPosition.X,
                node.TryGet<Label>()?.Style.Align ?? node.TryGet<DigitLabel>()?.Align,
                row.Turning.Contains(part) ? node.Get<Sprite>().Mirrored : (bool?)null, node.LocalRotation);
        }))];

        // A sprite counts by the part that is filled. A bar 100 wide and half full from the left
        // has its middle at -25, and at 25 when it fills from the right; its whole box would give
        // 0 both times and hide the error. A node without a widget counts by its position.
        static float Middle(Node node) => node.TryGet<Widget>() switch
        {
            Sprite sprite => node.LocalToScreen(sprite.FilledBox.Centre).X,
            { } widget => node.LocalToScreen(widget.Box.Centre).X,
            _ => node.ScreenPosition.X,
        };
    }
}
