/*
 * Builds a captioned, rimmed text box and keeps it in step with one value of the editor in both
 * directions. An edit goes out through OnChange to field.Write, and OnFrame brings the value back
 * with field.Read, so the tool's value is what stays on screen.
 */
using Quellin.UI;

namespace Quellin.Editor;

/// <summary>A text field tied to one of the editor's texts: typing changes it, and a command's change shows at once.</summary>
public sealed class InputField(CommandField field, NewMapTool tool, TextInput input) : Component
{
    public static Node Build(CommandField field, NewMapTool tool, Vector2 size)
    {
        const float Inset = 14, CaptionWidth = 64;
        // Positions count from the box's centre: at width 300 the caption spans -136 to -72 and
        // this text, 208 wide, -72 to 136, which leaves 14 at both edges.
        var text = Ui.Label("Text", "", size.X - CaptionWidth - 2 * Inset, 32, new(22) { Bold = true, Align = TextAlign.Left });
        var input = new TextInput(size.X, size.Y, text.Get<Label>()) { TextColor = Theme.Text, SelectedColor = Theme.Gold };
        input.OnChange = () => field.Write(tool, input.Value);
        return Kit.Box(field.Name, size.X, size.Y, Theme.Night, corner: 14)
            .With(input, new InputField(field, tool, input))
            .Holding(
                Kit.Outline("Rim", size.X, size.Y, Theme.Accent, corner: 14),
                Ui.Label("Caption", field.Caption, CaptionWidth, 28, new(17) { Align = TextAlign.Left })
                    .Tinted(Theme.Muted).At(Inset + (CaptionWidth - size.X) / 2, 0),
                text.At(CaptionWidth / 2, 0));
    }

    protected override void OnFrame()
    {
        input.Value = field.Read(tool);
        Node.Child("Rim").Tinted(input.HasFocus ? Theme.Gold : Theme.Accent);
    }
}
