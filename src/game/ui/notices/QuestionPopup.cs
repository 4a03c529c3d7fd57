using static Quellin.Core.SoundManager.EffectType;
using static Quellin.UI.MessageBox;

namespace Quellin.UI;

/// <summary>
/// What the notice and the cloud question share. They report Ok or Cancel, and Yes if the back key closes them.
/// </summary>
public abstract class QuestionPopup : DialogPanel
{
    protected Node Card => Node.Child("Group_Content/Sprite_Background");

    private Node okbtn => Card.Child("Button_review");
    private Label okbtn_local => okbtn.Get<Label>("Label");
    private Label bodytext_local => Card.Get<Label>("Sprite_Background/Label");

    public void OnClickOk() => CloseWith(ResultType.Ok, sound_btn_nomal);

    public void OnClickExit() => CloseWith(ResultType.Cancel, sound_btn_cancel);

    protected void Show(string bodyKey, string okKey)
    {
        Open();
        PlaySound(sound_popup);
        result = ResultType.Yes;
        (bodytext_local.Key, okbtn_local.Key) = (bodyKey, okKey);
    }

    protected void ShowBadge(string icon, Color color) =>
        Card.Child("Badge/Icon").Tinted(color).Get<Sprite>().SpriteName = "icon_" + icon;
}
