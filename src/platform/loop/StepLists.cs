namespace Quellin.Platform;

/// <summary>The running components of each phase, in creation order. They may come and go while a list is walked.</summary>
internal sealed class StepLists(World world)
{
    private static readonly Comparer<Component> CreationOrder =
        Comparer<Component>.Create((a, b) => a.Serial.CompareTo(b.Serial));

    private readonly List<Component>[] _phases = [[], [], [], []];
    private readonly List<Component> _unstarted = [];
    private List<Component>? _walked;

    /// <summary>The serial of the component whose turn it is, even if that one has left the list meanwhile.</summary>
    private long _turn;
    private int _cursor;
    private long _serial;

    public long NextSerial() => ++_serial;

    public void Add(Component component)
    {
        var list = _phases[(int)component.Phase];
        list.Insert(~list.BinarySearch(component, CreationOrder), component);
        if (list == _walked && component.Serial <= _turn)
        {
            _cursor++;
        }

        // Motion has no first-frame step, so that a tween started now shows in this frame's picture.
        component.IsStarted |= component.Phase == StepPhase.Motion;
        if (!component.IsStarted)
        {
            _unstarted.Add(component);
        }
    }

    public void Remove(Component component)
    {
        var list = _phases[(int)component.Phase];
        list.RemoveAt(list.BinarySearch(component, CreationOrder));
        if (list == _walked && component.Serial <= _turn)
        {
            _cursor--;
        }
    }

    public void RunFirstFrames()
    {
        for (int i = 0; i < _unstarted.Count; i++)
        {
            var component = _unstarted[i];
            if (component.IsRunning && !component.IsStarted)
            {
                component.IsStarted = true;
                world.Guard(component, static c => c.OnFirstFrame());
            }
        }

        _unstarted.Clear();
    }

    public void Run(StepPhase phase) => Walk(phase, static c => c.OnFrame());

    public void RunLate() => Walk(StepPhase.Frame, static c => c.OnLateFrame());

    private void Walk(StepPhase phase, Action<Component> step)
    {
        _walked = _phases[(int)phase];
        for (_cursor = 0; _cursor < _walked.Count; _cursor++)
        {
            var component = _walked[_cursor];
            _turn = component.Serial;
            if (component.IsStarted)
            {
                world.Guard(component, step);
            }
        }

        _walked = null;
    }
}
