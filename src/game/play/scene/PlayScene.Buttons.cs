using System.Globalization;
using Quellin.UI;

namespace Quellin.Play;

// Below the board: the floor markers, the buttons for aiming and those for the volley.
// Positions are relative to the bottom panel.
public static partial class PlayScene
{
    private const float PanelY = -593, ButtonRowY = 18;
    private const float BoosterX = 298;
    private const float SideButtonX = 213;

    // Two rows that never meet: the aiming buttons stand high with their captions under them, and the volley's buttons
    // lie low, where the aiming row has only captions. A tap meant for a volley button that comes as the turn ends so
    // finds nothing that aims, buys or swaps.
    private const float AimRowY = 31, CaptionY = -50, VolleyRowY = -33;
    private const float FaceHeight = 56;
    private const float BoosterWidth = 104;
    private const float VolleyButtonX = 232, VolleyButtonWidth = 216;

    /// <summary>How far the drag bar's handle goes to either side.</summary>
    private const float BarReach = 150;

    /// <summary>
    /// The drawn ends of the drag bar beyond the handle's travel, each closed by a stop where the handle comes to rest, since
    /// a press on one aims at the end angle at once. They take presses too.
    /// </summary>
    internal const float BarEnd = 31;

    /// <summary>The drag bar takes presses down to here, a little below its handle and above the volley's row.</summary>
    private const float BarZoneBottom = PanelY + ButtonRowY + AimRowY - 32;

    private static Node BottomPanel(Game game) => new Node("BackgroundPanel").At(0, PanelY).Holding(
        FloorMarker("fx_wall_hit_1"),
        FloorMarker("fx_wall_hit_2"),
        ButtonGroup("Btn1", AimRowY,
            DragBar(),
            LockedThunder().At(BoosterX, 0),
            Booster("btn_item_ballplus", "play_plus_balls", game.BallBuy).At(-BoosterX, 0),
            VideoBooster(game).At(-BoosterX, 0),
            Booster("btn_item_damage", "play_thunder", game.BallThunder).At(BoosterX, 0),
            SideButton("btn_carat", Kit.Carat("Icon", 34), "play_carat", game.OnClickShop2).At(-SideButtonX, 0),
            SideButton("btn_change", SwapIcon(), "play_more", game.ChangeBtnGroup1).At(SideButtonX, 0)),
        ButtonGroup("Btn2", VolleyRowY,
            VolleyButton("BallReturn", game.BallReturn)
                .Set(button => button.Child("bg").Holding(
                    Kit.Icon("Icon", "undo", 40).At(Kit.InReadingOrder(-42), 1),
                    Price(Prices.Undo).At(Kit.InReadingOrder(30), 0)))
                .At(-VolleyButtonX, 0),
            Recall(game),
            SwapBackButton(game),
            VolleyButton("BallAccel", game.BallAccelBoost)
                .Set(button => button.Child("bg").Holding(Kit.Icon("Icon", "fast", 48)))
                .At(VolleyButtonX, 0)).Hidden());

    /// <summary>
    /// Before a volley it gives way to the button back to group 1. On the volley's buttons, as on every other, the icon comes
    /// before the caption in the language's reading order.
    /// </summary>
    private static Node Recall(Game game) =>
        Kit.BareButton("BallReset", game.BallReset, VolleyButtonWidth, FaceHeight).Holding(
            Kit.Icon("Icon", "recall", 38).At(Kit.InReadingOrder(-70), 1).With(Kit.Pulse(1.3f)),
            VolleyCaption("play_recall", Theme.Strong with { Size = 21 }));

    private static Node SwapBackButton(Game game) =>
        VolleyButton("btn_change_back", game.ChangeBtnGroup2).Set(button => button.Child("bg").Holding(
            SwapIcon().At(Kit.InReadingOrder(-70), 0),
            VolleyCaption("play_back", new(21))));

    private static Node VolleyCaption(string key, TextStyle style) =>
        Kit.Text("Label", key, VolleyButtonWidth - 96, 30, style).At(Kit.InReadingOrder(22), 0);

    private static Node SwapIcon() => Ui.Sprite("Icon", "play_swap", 30).Tinted(Theme.Text);

    /// <summary>A light on the floor under a launch point. It lies on its side, so its top half reaches to the left.</summary>
    private static Node FloorMarker(string name)
    {
        var spread = new Clip("fx_wall_hit_2", 0.35f).Alpha("", (0, 0), (0.1f, 1)).ScaleY("", (0, 0.2f), (0.35f, 0.6f, Ease.Out));
        return new Node(name, Half("img_top"), Half("img_bottom").Scaled(1, -1)).Rotated(90).With(new Animation(spread)).Hidden();

        static Node Half(string name) => Ui.Sprite(name, "play_launch_glow", 40, 200).Pivoted(0, 0).At(-5, 0).Glowing();
    }

    /// <summary>A row of buttons. It squashes about its own middle, so that its buttons keep their places meanwhile.</summary>
    private static Node ButtonGroup(string name, float y, params Node[] buttons) =>
        new Node(name, buttons).At(0, ButtonRowY + y).With(
            new TweenScale(1, 1) { Duration = 0.2f, Ease = Ease.InOut, Enabled = false },
            new TweenAlpha(1, 1) { Duration = 0.2f, Enabled = false });

    private static Node DragBar() =>
        Ui.Sprite("BarBtn", "play_bar", 2 * (BarReach + BarEnd), FaceHeight).Holding(
            Caption("play_fine_aim", 2 * BarReach),
            Ui.Sprite("BarAngle", "play_bar_handle", 64));

    private static Node Caption(string key, float width) =>
        Kit.Text("Caption", key, width, 24, new(18)).Tinted(Theme.Muted).At(0, CaptionY);

    /// <summary>A quiet button whose face is a child, so that the controller can dim the face with all that is on it.</summary>
    private static Node FacedButton(string name, Action onClick, float width, float height, string face = "bg") =>
        Kit.Pressable(name, onClick, Kit.Face(face, width, height).Quiet());

    private static Node VolleyButton(string name, Action onClick) =>
        FacedButton(name, onClick, VolleyButtonWidth, FaceHeight);

    /// <summary>Its touch area stops short of the volley's row.</summary>
    private static Node SideButton(string name, Node icon, string key, Action onClick) =>
        Kit.Face(name, 54, FaceHeight).Quiet()
            .With(new Button(60, 64) { OnClick = onClick })
            .Holding(icon.At(0, 1), Caption(key, 62));

    /// <summary>It shows its stock, or its price when there is none, under its face.</summary>
    private static Node Booster(string name, string picture, Action onClick) =>
        FacedButton(name, onClick, BoosterWidth, FaceHeight).Set(button => button.Child("bg").Holding(
            Ui.Sprite("Icon", picture, 46),
            new Node("number", Ui.Digits("Label", "", 80, 24).Tinted(Theme.Text)).At(0, CaptionY),
            Price(Prices.Booster).At(0, CaptionY)));

    /// <summary>Shows the thunder as locked while the video offer stands in for both boosters.</summary>
    private static Node LockedThunder() =>
        Kit.Box("LockedThunder", BoosterWidth - 8, FaceHeight - 8, Theme.Night.Faded(0.4f), corner: 22).Holding(
            Kit.Outline("Rim", BoosterWidth - 8, FaceHeight - 8, Theme.Accent.Faded(0.3f), corner: 22),
            Ui.Sprite("Icon", "play_thunder", 42).Faded(0.45f),
            Kit.Icon("Lock", "lock", 24).Tinted(Theme.Muted).At(0, CaptionY));

    private static Node VideoBooster(Game game) =>
        FacedButton("btn_item_get", game.BallBuy_AD, BoosterWidth, FaceHeight).Set(button => button.Child("bg").Holding(
            Ui.Sprite("Icon", "play_plus_balls", 46),
            Kit.Icon("ballplus_get", "video", 28).Tinted(Theme.Mint).At(-21, CaptionY),
            Ui.Digits("img_x2", "X2", 40, 24).Tinted(Theme.Gold).At(19, CaptionY).With(Kit.Pulse(1.2f))));

    private static Node Price(int carat) => new Node("carat").Holding(
        Kit.Carat("Icon", 24).At(-24, 0),
        Ui.Digits("Label", carat.ToString(CultureInfo.InvariantCulture), 48, 22).Tinted(Theme.Gold).At(13, 0));
}
