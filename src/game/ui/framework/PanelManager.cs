using Quellin.Core;

namespace Quellin.UI;

/// <summary>The open panels, in the order in which they opened. The last one is the back key's target.</summary>
public sealed class PanelManager : Singleton<PanelManager>
{
    private readonly List<Panel> panels = [];

    public Panel? Peek() => panels.LastOrDefault();

    public void Push(Panel panel)
    {
        Peek()?.OnSetFocus(false);
        panels.Add(panel);
    }

    /// <summary>Takes the panel out of the stack, also from under others.</summary>
    public void Pop(Panel panel)
    {
        bool wasOnTop = Peek() == panel;
        panels.Remove(panel);
        if (wasOnTop)
        {
            Peek()?.OnSetFocus(true);
        }
    }
}
