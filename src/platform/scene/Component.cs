namespace Quellin.Platform;

/// <summary>A piece of behaviour on a node. It runs while it is enabled and its node is active in the scene.</summary>
public abstract class Component
{
    private bool _hasSequences;

    public Node Node { get; internal set; } = null!;
    public World World => Node.World;
    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    public bool IsRunning { get; private set; }

    internal bool IsCreated => Serial != 0;
    internal bool IsStarted { get; set; }
    internal long Serial { get; private set; }

    /// <summary>When <see cref="OnFrame"/> runs. It must not change.</summary>
    protected internal virtual StepPhase Phase => StepPhase.Frame;

    /// <summary>Runs the steps up to their first wait at once. Nothing starts while the node is inactive.</summary>
    public Sequence StartSequence(IEnumerable<Wait> steps)
    {
        _hasSequences = true;
        return World.Scheduler.Start(this, steps);
    }

    public void StopAllSequences()
    {
        if (_hasSequences)
        {
            World.Scheduler.StopSequences(this);
        }
    }

    /// <summary>Calls the action after seconds of game time, also if the node is inactive (but not destroyed) by then.</summary>
    public void Invoke(Action action, float delay) => World.Scheduler.Schedule(this, action, delay, interval: 0);

    public void InvokeRepeating(Action action, float delay, float interval) =>
        World.Scheduler.Schedule(this, action, delay, interval);

    /// <summary>Cancels this component's delayed calls of the action, or all of them.</summary>
    public void CancelInvoke(Action? action = null) => World.Scheduler.Cancel(this, action);

    /// <summary>
    /// Once, when the node is first active in the scene. Its whole tree is there; parents come before children.
    /// </summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>Whenever the component starts to run.</summary>
    protected internal virtual void OnActivate()
    {
    }

    protected internal virtual void OnDeactivate()
    {
    }

    /// <summary>Once, before the first <see cref="OnFrame"/>.</summary>
    protected internal virtual void OnFirstFrame()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnLateFrame()
    {
    }

    /// <summary>The node's place in the world has changed since it was last read. Take note; do not read it here.</summary>
    protected internal virtual void OnMoved()
    {
    }

    /// <summary>The window lost the focus (true) or got it back.</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Once, if <see cref="OnCreate"/> has run. The tree is inactive by then, but still whole.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Brings the life cycle in line with the node's and the component's switches.</summary>
    internal void Refresh()
    {
        if (Node is null)
        {
            return;
        }

        if (!Node.IsActiveInScene)
        {
            StopAllSequences();
        }
        else if (!IsCreated)
        {
            Serial = World.Steps.NextSerial();
            World.Guard(this, static c => c.OnCreate());
        }

        bool runs = Enabled && Node.IsActiveInScene;
        if (runs != IsRunning)
        {
            SetRunning(runs);
        }
    }

    internal void RunDestruction()
    {
        if (IsCreated)
        {
            World.Guard(this, static c => c.OnDestroy());
        }

        IsDestroyed = true;
    }

    private void SetRunning(bool runs)
    {
        IsRunning = runs;
        if (Phase != StepPhase.None && runs)
        {
            World.Steps.Add(this);
        }
        else if (Phase != StepPhase.None)
        {
            World.Steps.Remove(this);
        }

        World.Guard(this, runs ? static c => c.OnActivate() : static c => c.OnDeactivate());
    }
}
