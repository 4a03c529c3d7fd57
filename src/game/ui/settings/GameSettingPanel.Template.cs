namespace Quellin.UI;

// The tree of nodes, and so the look.
public sealed partial class GameSettingPanel
{
    private const float RowWidth = 540;

    /// <summary>The frame stands low, clear of the square banner.</summary>
    private const float FrameY = -76;

    private static readonly Vector2 Size = new(612, 920);

    /// <summary>The hidden object "Panel_Setting", for the lobby's scene to hold.</summary>
    public static Node Build() => Kit.Dialog<GameSettingPanel>("Panel_Setting", Size, y: FrameY, content: panel =>
    [
        Kit.Title("Label_title", "settings_title", 400).At(0, 402),
        Kit.CloseButton("Button_close", panel.OnClickResume, Size),
        SwitchRow("Button_Sound", "pause_sound", "sound_on", "sound_off", panel.OnClickMusic).At(0, 298),
        SwitchRow("Button_Notice", "settings_reminders", "bell", "bell_off", panel.OnClickAlarm).At(0, 198),
        Kit.Caption("Label_cloud", "settings_cloud", RowWidth).At(0, 104),
        Kit.Button("Button_Save", "settings_save", panel.SaveData, 262, "cloud_up").At(Kit.InReadingOrder(-139), 26),
        Kit.Button("Button_Load", "settings_load", panel.LoadData, 262, "cloud_down").At(Kit.InReadingOrder(139), 26),
        Kit.Button("Button_SignIn", "settings_sign_in", panel.LinkGooglePlay, RowWidth, "user").Quiet().At(0, -80),
        Kit.Solid("Rule", RowWidth, 2, Theme.Raised).At(0, -168),
        Kit.IconButton("Button_Review", "heart", panel.OnClickReview).Captioned("settings_rate", 168)
            .At(Kit.InReadingOrder(-180), -256),
        Kit.IconButton("Button_Share", "share", panel.OnShareBtn).Captioned("pause_share", 168).At(0, -256),
        Kit.IconButton("Button_Email", "mail", panel.OnEmailBtn).Captioned("settings_support", 168)
            .At(Kit.InReadingOrder(180), -256),
        Kit.Caption("Label_v", width: RowWidth).At(0, -406),
    ]).Hidden();

    /// <summary>
    /// The whole row is the button; the switch's two images stand at its other end. The row is in the language's reading
    /// order, so the image and the label come first and the switch last.
    /// </summary>
    private static Node SwitchRow(string name, string key, string onIcon, string offIcon, Action onClick)
    {
        var iconX = Kit.InReadingOrder(-420);
        return Kit.Box(name, RowWidth, Kit.ButtonHeight, Theme.Raised, corner: 28)
            .With(new TouchArea(RowWidth, Kit.ButtonHeight) { OnClick = onClick })
            .Holding(
                Kit.Text("Label", key, 290, 44, Theme.Strong with { Align = Kit.LineStart }).At(Kit.InReadingOrder(-29), 0),
                Kit.Toggle("bgmObj", onClick).Set<Button>(button => button.HasFeedback = false).At(Kit.InReadingOrder(198), 0)
                    .Holding(
                        Kit.Icon("Btnimg", onIcon, 44).At(iconX, 0),
                        Kit.Icon("img_off", offIcon, 44).Tinted(Theme.Muted).At(iconX, 0)));
    }
}
