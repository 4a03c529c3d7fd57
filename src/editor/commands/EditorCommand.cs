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

    public CommandRole Role { get; init; }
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
public sealed record CommandGroup(string Title, params IReadOnlyList<EditorCommand> Commands);
