using System.Globalization;
using Quellin.UI;

namespace Quellin.Play;

// Below the board: the floor markers, the buttons for aiming and those for the volley.
// Positions are relative to the bottom panel.
public static partial class PlayScene
{
    private const float ButtonRowY = 18;
    private const float BoosterX = 298;
    private const float SideButtonX = 213;

    // The drag bar and the small buttons beside it stand high, over their captions.
    private const float BarY = 16, CaptionY = -52;
    private const float BoosterWidth = 104;
    private const float BoosterHeight = 108;

    /// <summary>How far the drag bar's handle goes to either side.</summary>
    private const float BarReach = 150;

    // The recall stands clear of the drag bar, which takes presses for an aim as soon as the turn is over.
    private const float RecallX = 197, RecallWidth = 88;

    private static Node BottomPanel(Game game) => new Node("BackgroundPanel").At(0, -593).Holding(
        FloorMarker("fx_wall_hit_1"),
        FloorMarker("fx_wall_hit_2"),
        ButtonGroup("Btn1",
            DragBar(),
            LockedThunder().At(BoosterX, 0),
            Booster("btn_item_ballplus", "play_plus_balls", game.BallBuy).At(-BoosterX, 0),
            VideoBooster(game).At(-BoosterX, 0),
            Booster("btn_item_damage", "play_thunder", game.BallThunder).At(BoosterX, 0),
            SideButton("btn_carat", Kit.Carat("Icon", 34), "play_carat", game.OnClickShop2).At(-SideButtonX, BarY),
            SwapButton("btn_change", "play_more", game.ChangeBtnGroup1)),
        ButtonGroup("Btn2",
            FacedButton("BallReturn", game.BallReturn, BoosterWidth, BoosterHeight)
                .Set(button => button.Child("bg").Holding(Kit.Icon("Icon", "undo", 52).At(0, 18), Price(Prices.Undo)))
                .At(-BoosterX, 0),
            Recall(game).At(RecallX, 0),
            SwapButton("btn_change_back", "play_back", game.ChangeBtnGroup2),
            FacedButton("BallAccel", game.BallAccelBoost, BoosterWidth, BoosterHeight)
                .Set(button => button.Child("bg").Holding(Kit.Icon("Icon", "fast", 56).At(0, 2.5f)))
                .At(BoosterX, 0)).Hidden());

    /// <summary>
    /// A tap meant for it that comes as the turn ends finds the button that shows group 2 again, which costs nothing,
    /// and not the drag bar, which would fire. Before a volley it gives way to the button back to group 1.
    /// </summary>
    private static Node Recall(Game game) =>
        Kit.BareButton("BallReset", game.BallReset, RecallWidth, BoosterHeight).Holding(
            Kit.Icon("Icon", "recall", 46).At(0, 17).With(Kit.Pulse(1.3f)),
            Kit.Text("Label", "play_recall", RecallWidth - 12, 30, Theme.Strong with { Size = 21 }).At(0, -29));

    /// <summary>A light on the floor under a launch point. It lies on its side, so its top half reaches to the left.</summary>
    private static Node FloorMarker(string name)
    {
        var spread = new Clip("fx_wall_hit_2", 0.35f).Alpha("", (0, 0), (0.1f, 1)).ScaleY("", (0, 0.2f), (0.35f, 0.6f, Ease.Out));
        return new Node(name, Half("img_top"), Half("img_bottom").Scaled(1, -1)).Rotated(90).With(new Animation(spread)).Hidden();

        static Node Half(string name) => Ui.Sprite(name, "play_launch_glow", 40, 200).Pivoted(0, 0).At(-5, 0).Glowing();
    }

    private static Node ButtonGroup(string name, params Node[] buttons) =>
        new Node(name, buttons).At(0, ButtonRowY).With(
            new TweenScale(1, 1) { Duration = 0.2f, Ease = Ease.InOut, Enabled = false },
            new TweenAlpha(1, 1) { Duration = 0.2f, Enabled = false });

    private static Node DragBar() =>
        Ui.Sprite("BarBtn", "play_bar", 2 * BarReach + 62, 56).At(0, BarY).Holding(
            BarCaption("play_fine_aim", 2 * BarReach),
            Ui.Sprite("BarAngle", "play_bar_handle", 72));

    private static Node BarCaption(string key, float width) =>
        Kit.Text("Caption", key, width, 24, new(18)).Tinted(Theme.Muted).At(0, CaptionY);

    /// <summary>A quiet button whose face is a child, so that the controller can dim the face with all that is on it.</summary>
    private static Node FacedButton(string name, Action onClick, float width, float height, string face = "bg") =>
        Kit.Pressable(name, onClick, Kit.Face(face, width, height).Quiet());

    private static Node SideButton(string name, Node icon, string key, Action onClick) =>
        Kit.Face(name, 54, 56).Quiet()
            .With(new Button(60, 80) { OnClick = onClick })
            .Holding(icon.At(0, 1), BarCaption(key, 62));

    /// <summary>Both groups have one in the same place, so that a second press undoes the first.</summary>
    private static Node SwapButton(string name, string key, Action onClick) =>
        SideButton(name, Ui.Sprite("Icon", "play_swap", 30).Tinted(Theme.Text), key, onClick).At(SideButtonX, BarY);

    /// <summary>It shows its stock, or its price when there is none.</summary>
    private static Node Booster(string name, string picture, Action onClick) =>
        FacedButton(name, onClick, BoosterWidth, BoosterHeight).Set(button => button.Child("bg").Holding(
            Ui.Sprite("Icon", picture, 56).At(0, 18),
            new Node("number", Ui.Digits("Label", "", 80, 24).Tinted(Theme.Text)).At(0, -28),
            Price(Prices.Booster)));

    /// <summary>Shows the thunder as locked while the video offer stands in for both boosters.</summary>
    private static Node LockedThunder() =>
        Kit.Box("LockedThunder", BoosterWidth - 8, BoosterHeight - 8, Theme.Night.Faded(0.4f), corner: 30).Holding(
            Kit.Outline("Rim", BoosterWidth - 8, BoosterHeight - 8, Theme.Accent.Faded(0.3f), corner: 30),
            Ui.Sprite("Icon", "play_thunder", 52).Faded(0.45f).At(0, 16),
            Kit.Icon("Lock", "lock", 28).Tinted(Theme.Muted).At(0, -27));

    private static Node VideoBooster(Game game) =>
        FacedButton("btn_item_get", game.BallBuy_AD, BoosterWidth, BoosterHeight).Set(button => button.Child("bg").Holding(
            Ui.Sprite("Icon", "play_plus_balls", 56).At(0, 18),
            Kit.Icon("ballplus_get", "video", 32).Tinted(Theme.Mint).At(-21, -28),
            Ui.Digits("img_x2", "X2", 40, 26).Tinted(Theme.Gold).At(19, -28).With(Kit.Pulse(1.2f))));

    private static Node Price(int carat) => new Node("carat").At(0, -28).Holding(
        Kit.Carat("Icon", 24).At(-24, 0),
        Ui.Digits("Label", carat.ToString(CultureInfo.InvariantCulture), 48, 22).Tinted(Theme.Gold).At(13, 0));
}
