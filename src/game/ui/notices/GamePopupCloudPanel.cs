/*
 * Puts the cloud question to the player in a dialog. Build lays out the nodes, and Open finds them
 * again by name: it lets the base class open the dialog, set its texts and preset the result, then
 * picks the badge and writes the two numbers of the cloud copy. The answer goes out through the
 * click handlers of the base class.
 */
using Quellin.Core;

namespace Quellin.UI;

/// <summary>Asks before progress is overwritten, in the cloud or on this device, and shows what the cloud copy holds.</summary>
public sealed class GamePopupCloudPanel : QuestionPopup
{
    public const string TemplateName = "Panel_popup_Cloud";

    public enum Question
    {
        OverwriteCloud = 1,
        ReplaceLocal = 2,
    }

    /// <summary>
    /// Card is itself a node named Sprite_Background, so this path leads to the second one, nested
    /// inside it, which holds the texts.
    /// </summary>
    private Label bodytext_text => Card.Get<Label>("Sprite_Background/Label1");

    public static Node Build() => Kit.Dialog<GamePopupCloudPanel>(TemplateName, new Vector2(600, 640), panel =>
    [
        Kit.Badge().At(0, 234),
        new Node("Sprite_Background",
            Kit.Body("Label", width: 520, height: 130).At(0, 104),
            Kit.Box("Well", 496, 170, Theme.Well).At(0, -66),
            Kit.Caption("Caption", "cloud_copy", 440).At(0, -10),
            Kit.Strong("Label1", width: 440, height: 96).Tinted(Theme.Gold).At(0, -84)),
        Kit.Button("Button_review", "ok", panel.OnClickOk).Toned(ButtonTone.Coral).At(Kit.InReadingOrder(-130), -236),
        Kit.Button("Button_cancel", "no", panel.OnClickExit).Quiet().At(Kit.InReadingOrder(130), -236),
    ]);

    /// <param name="stage">The stage that the cloud copy's player would play next.</param>
    public void Open(Question value, int stage, int carat)
    {
        // A value other than OverwriteCloud is shown as a load, with "yes" on the button.
        bool isSave = value == Question.OverwriteCloud;
        Show(isSave ? "goversave" : "goverload", isSave ? "ok" : "yes");
        ShowBadge(isSave ? "cloud_up" : "cloud_down", Theme.Text);

        var account = Account.Instance;
        var culture = PlayerCulture.Of(World);
        bodytext_text.Text =
            $"{account.score_label_stage_key}: {DisplayFormat.Amount(stage, culture)}\n"
            + $"{account.score_label_carat_key}: {DisplayFormat.Amount(carat, culture)}";
    }
}
