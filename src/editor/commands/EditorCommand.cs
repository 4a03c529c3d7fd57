using Quellin.UI;

namespace Quellin.Editor;

/// <summary>One button of the editor.</summary>
/// <param name="Name">The name of its object, which selects the command.</param>
/// <param name="Caption">What it says.</param>
/// <param name="Hint">What it does, in a sentence.</param>
/// <param name="Run">Its effect, after the modes have been reset.</param>
public sealed record EditorCommand(string Name, string Caption, string Hint, Action<NewMapTool> Run)
{
    /// <summary>The sprite on the button, if any.</summary>
    public string? Picture { get; init; }

    /// <summary>The caption of a button that shows a state.</summary>
    public Func<NewMapTool, string>? LiveCaption { get; init; }

    /// <summary>
    /// What the window waits for while a command that talks to the map folder runs. It gives null when the command is quick.
    /// </summary>
    public Func<NewMapTool, string?>? Waiting { get; init; }

    public CommandRole Role { get; init; }
    public ButtonTone Tone { get; init; } = ButtonTone.Quiet;
}

/// <summary>How a command relates to the editing mode.</summary>
public enum CommandRole
{
    /// <summary>Does its work at once and leaves no mode on.</summary>
    Action,

    /// <summary>Chooses what a click on the grid does.</summary>
    Mode,

    /// <summary>Only moves the view, and keeps the mode.</summary>
    View,
}

/// <summary>Commands that serve one purpose and share a card.</summary>
public sealed record CommandGroup(string Title, params IReadOnlyList<EditorCommand> Commands)
{
    /// <summary>The text field that the commands read, if any.</summary>
    public CommandField? Field { get; init; }
}

/// <summary>A text of the editor that the designer types.</summary>
public sealed record CommandField(string Name, string Caption, Func<NewMapTool, string> Read, Action<NewMapTool, string> Write);
