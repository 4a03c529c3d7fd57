using Quellin.UI;

namespace Quellin.Editor;

/// <summary>The button of one command. It is outlined while its mode is on.</summary>
public sealed class CommandButton(NewMapTool tool, EditorCommand command) : Component
{
    private const float Corner = 14;

    public EditorCommand Command => command;

    /// <param name="tool">The editor that runs the command.</param>
    /// <param name="command">The command.</param>
    /// <param name="size">The button's size.</param>
    /// <param name="tall">There is room for both a picture and a caption.</param>
    public static Node Build(NewMapTool tool, EditorCommand command, Vector2 size, bool tall)
    {
        var button = Kit.BareButton(command.Name, () => tool.onBtnEvent_Make(command.Name), size.X, size.Y)
            .Set<Sprite>(face => face.Corner = Corner)
            .With(new CommandButton(tool, command));
        if (command.Picture is { } picture)
        {
            button.Holding(Ui.Sprite("Picture", picture, tall ? 44 : 28).At(0, tall ? 13 : 1));
        }

        if (tall)
        {
            button.Holding(Ui.Label("Label", command.Caption, size.X - 8, 24, new(17)).At(0, -23));
        }
        else if (command.Picture is null)
        {
            button.Holding(Ui.Label("Label", command.Caption, size.X - 12, 30, new(19) { Bold = true }).At(0, 1));
        }

        return button.Toned(command.Tone).Holding(Kit.Outline("Chosen", size.X + 4, size.Y + 4, Theme.Gold, corner: 16).Hidden());
    }

    protected override void OnFrame()
    {
        Node.Child("Chosen").Active = command.Role == CommandRole.Mode && tool.LastCommand == command;
        if (command.LiveCaption is { } caption)
        {
            Node.Get<Label>("Label").Text = caption(tool);
        }
    }
}
