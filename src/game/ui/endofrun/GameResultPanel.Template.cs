/*
 * Builds the node tree of the offer to continue, which the rest of the class then drives. Each
 * button calls a handler of the panel, and failopen looks up the price and the two video offers by
 * node path at each opening. The board picture only decorates: its clip loops without any call
 * from the panel.
 */
using Quellin.Play;

namespace Quellin.UI;

// The tree of nodes, and so the look.
public sealed partial class GameResultPanel
{
    private const float ButtonWidth = 500;

    /// <summary>
    /// The panel finds its nodes by path, such as carat/bg/Label or Button/Button_ads, so a node
    /// renamed or moved here must change there too. Button_ads and Button_plus_carat share one
    /// place because failopen activates just one of them: the free continue after 0 or 1 continues,
    /// the carat from 2 on.
    /// </summary>
    public static Node Build() => Kit.Screen<GameResultPanel>(TemplateName, body: "Group_Fail", content: panel =>
    [
        Kit.Frame("Sprite_Background", new Vector2(600, 850)).At(0, -65),
        new Node("carat", BalanceChip("bg", () => panel.OnClickStore(btnclick: true))).At(-34, 360),
        Kit.Title("Label_title", "result_title", 520).At(0, 275),
        BlastPicture().At(0, 113),
        Kit.Body("Label_body", "result_body", 520, 84).Tinted(Theme.Muted).At(0, -63),
        new Node("Button",
            PriceButton(panel).At(0, -175),
            FreeButton(panel).At(0, -283),
            // The carat are offered if a video is ready when the panel opens; one that loads later waits for the next.
            Festive.CaratVideoButton(
                "Button_plus_carat", $"+{Prices.VideoReward}", panel.OnClickVideoCarat, ButtonWidth, followsLoads: false)
                .At(0, -283),
            Kit.Button("Button_giveup", "result_giveup", panel.OnClickClose, 300).Quiet().At(0, -403)),
    ]);

    /// <summary>The answer, then its price, in the language's reading order.</summary>
    private static Node PriceButton(GameResultPanel panel) =>
        Kit.BareButton("Button_carat", panel.OnClickCarat, ButtonWidth, Kit.ButtonHeight).Holding(
            Kit.Strong("Label", "result_continue", 270, 56).At(Kit.InReadingOrder(-85), 2),
            Kit.CaratChip("carat", 160).At(Kit.InReadingOrder(152), 2));

    private static Node FreeButton(GameResultPanel panel) =>
        VideoButton.Fit(Kit.Pressable("Button_ads", panel.OnClickVideoContinue,
            Kit.Face("Btnimg", ButtonWidth).Labelled("result_free", "video").Toned(ButtonTone.Mint)));

    /// <summary>A board whose three lowest rows are swept away, over and over.</summary>
    private static Node BlastPicture()
    {
        const float Cell = 50, Seconds = 3.2f;
        string[] rows = ["56.76.567", "45545.454", "3.3323.33", ".21.12.1."];
        var picture = Kit.Box("Picture", ButtonWidth, 236, Theme.Well);
        var clip = new Clip("blast", Seconds, Loops: true);
        foreach (var (index, row) in rows.Index())
        {
            // Centres the four rows on the picture: y is 75, 25, -25 and -75 from top to bottom.
            float y = (1.5f - index) * Cell;
            picture.Holding(Sketch.Row($"Row{index}", row, Cell).At(0, y));
            if (index > 0)
            {
                // The lowest row is hit first: rows 3, 2 and 1 at 1.06, 1.24 and 1.42 seconds.
                float hit = 1.6f - 0.18f * index;
                picture.Holding(Ui.Sprite($"Beam{index}", "fx_beam", ButtonWidth - 20, 70).Tinted(Theme.Gold).Glowing().At(0, y));
                // The row is back at full alpha exactly at the clip's end, so the loop restarts
                // without a jump.
                clip = clip
                    .Alpha($"Beam{index}", (hit - 0.1f, 0), (hit, 1), (hit + 0.45f, 0))
                    .Alpha($"Row{index}", (hit, 1), (hit + 0.2f, 0.12f), (Seconds - 0.4f, 0.12f), (Seconds, 1));
            }
        }

        return picture.With(new Animation(clip) { PlaysOnActivate = true, UsesRealTime = true });
    }
}
