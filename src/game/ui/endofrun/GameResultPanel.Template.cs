namespace Quellin.UI;

public sealed partial class GameResultPanel
{
    private const float ButtonWidth = 500;

    public static Node Build() => Kit.Screen<GameResultPanel>(TemplateName, panel =>
    [
        Kit.Frame("Group_Fail", new Vector2(600, 850)).At(0, -65).Holding(
            BalanceChip("carat", panel.OnClickStore).At(-34, 425),
            Kit.Title("Label_title", "result_title", 520).At(0, 340),
            BlastPicture().At(0, 178),
            Kit.Body("Label_body", "result_body", 520, 84).Tinted(Theme.Muted).At(0, 2),
            new Node("Button",
                PriceButton(panel).At(0, -110),
                VideoButton.Fit(Kit.Button("Button_ads", "result_free", panel.OnClickVideoContinue, ButtonWidth, "video"))
                    .Toned(ButtonTone.Mint).At(0, -218),
                Festive.CaratVideoButton("Button_plus_carat", $"+{VideoCarat}", panel.OnClickVideoCarat, ButtonWidth).At(0, -218),
                Kit.Button("Button_giveup", "result_giveup", panel.OnClickClose, 300).Quiet().At(0, -338))),
    ]);

    private static Node PriceButton(GameResultPanel panel) =>
        Kit.BareButton("Button_carat", panel.OnClickResume, ButtonWidth, Kit.ButtonHeight).Holding(
            Kit.Strong("Label", "result_continue", 270, 56).At(-85, 2),
            Kit.CaratChip("carat", 160).At(152, 2));

    /// <summary>A board whose three lowest rows are swept away, over and over.</summary>
    private static Node BlastPicture()
    {
        const float Cell = 50, Seconds = 3.2f;
        string[] rows = ["56.76.567", "45545.454", "3.3323.33", ".21.12.1."];
        var picture = Kit.Box("Picture", ButtonWidth, 236, Theme.Well);
        var clip = new Clip("blast", Seconds, Loops: true);
        foreach (var (index, row) in rows.Index())
        {
            float y = (1.5f - index) * Cell;
            picture.Holding(Sketch.Row($"Row{index}", row, Cell).At(0, y));
            if (index > 0)
            {
                float hit = 1.6f - 0.18f * index;
                picture.Holding(Ui.Sprite($"Beam{index}", "fx_beam", ButtonWidth - 20, 70).Tinted(Theme.Gold).Glowing().At(0, y));
                clip = clip
                    .Alpha($"Beam{index}", (hit - 0.1f, 0), (hit, 1), (hit + 0.45f, 0))
                    .Alpha($"Row{index}", (hit, 1), (hit + 0.2f, 0.12f), (Seconds - 0.4f, 0.12f), (Seconds, 1));
            }
        }

        return picture.With(new Animation(clip) { PlaysOnActivate = true, UsesRealTime = true });
    }
}
