using System.Globalization;

namespace Quellin.Editor;

// Runs the commands.
public sealed partial class NewMapTool
{
    public GridViewport Viewport { get; } = new(m_heightcnt);

    /// <summary>The last command that reset the modes.</summary>
    public EditorCommand? LastCommand { get; private set; }

    /// <summary>The caption of the scroll button.</summary>
    public string scroll_text => Viewport.m_Scroll ? "Scroll On" : "Scroll Off";

    /// <summary>A command that keeps the window waiting has been announced and not yet run.</summary>
    public bool IsWaiting { get; private set; }

    /// <summary>
    /// Shows what a slow command is about to wait for, and returns whether it is slow. The window then runs it a frame
    /// later, so that the wait shows on the screen rather than looking like an editor that hangs.
    /// </summary>
    public bool Announce(EditorCommand command)
    {
        if (command.Waiting?.Invoke(this) is not { } waiting)
        {
            return false;
        }

        (SelectedLabel, Failed, IsWaiting) = (waiting, false, true);
        return true;
    }

    /// <summary>Runs the command of a clicked button. A failure keeps what was done so far and shows its reason.</summary>
    public void onBtnEvent_Make(string name)
    {
        IsWaiting = false;
        var command = EditorCommands.ByName.GetValueOrDefault(name);
        if (command?.Role != CommandRole.View)
        {
            ResetModes();
            LastCommand = command;
        }

        try
        {
            command?.Run(this);
        }
        catch (EditorException failure)
        {
            ShowFailure(failure.Message);
            Log($"{name}: {failure.Message}");
        }
    }

    internal void ToggleScroll()
    {
        Viewport.m_Scroll = !Viewport.m_Scroll;
        SelectedLabel = scroll_text;
    }

    internal void Clear()
    {
        ClearMap();
        SelectedLabel = "Clear";
    }

    internal void Ramp()
    {
        createstage_changenum();
        SelectedLabel = "ResetLine";
    }

    internal void ApplyFactor() => ChangeHPBlock_Percent(
        float.TryParse(fileName_percent, NumberStyles.Float, CultureInfo.InvariantCulture, out float factor)
            ? factor
            : float.NaN);
}
