using Quellin.UI;

namespace Quellin.Editor;

/// <summary>The button of one command. It is outlined while its mode is on.</summary>
public sealed class CommandButton(NewMapTool tool, EditorCommand command) : Component
{
    private const float Corner = 14;

    /// <summary>Seconds for which the window shows what it is about to wait for.</summary>
    private const float ShowingTheWait = 0.1f;

    public EditorCommand Command => command;

    /// <param name="tool">The editor that runs the command.</param>
    /// <param name="command">The command.</param>
    /// <param name="size">The button's size.</param>
    /// <param name="tall">There is room for both a picture and a caption.</param>
    public static Node Build(NewMapTool tool, EditorCommand command, Vector2 size, bool tall)
    {
        var component = new CommandButton(tool, command);
        var button = Kit.BareButton(command.Name, component.Click, size.X, size.Y)
            .Set<Sprite>(face => face.Corner = Corner)
            .With(component);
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

    private void Click()
    {
        if (tool.IsWaiting)
        {
            return;
        }

        if (!tool.Announce(command))
        {
            tool.onBtnEvent_Make(command.Name);
            return;
        }

        StartSequence(RunWhenTheWaitIsShown());
    }

    private IEnumerable<Wait> RunWhenTheWaitIsShown()
    {
        // A frame handed to the display can sit in the window system's queue until the program next looks for input, so
        // the announcement gets a few frames before the window stops drawing.
        yield return Wait.Real(ShowingTheWait);
        tool.onBtnEvent_Make(command.Name);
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
