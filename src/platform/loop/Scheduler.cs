namespace Quellin.Platform;

/// <summary>Resumes the sequences and makes the delayed calls that are due.</summary>
internal sealed class Scheduler(World world)
{
    // 0.1f is a hair more than six frames; without this allowance such a wait would take seven.
    private const double Rounding = 1e-6;

    private readonly List<Sequence> _sequences = [];
    private readonly List<DelayedCall> _calls = new(256);

    public static bool IsDue(double due, double now) => now + Rounding >= due;

    public Sequence Start(Component owner, IEnumerable<Wait> steps)
    {
        var sequence = new Sequence(owner, steps);
        if (!owner.Node.IsActiveInScene)
        {
            sequence.Stop();
            return sequence;
        }

        _sequences.Add(sequence);
        sequence.Resume();
        return sequence;
    }

    public void StopSequences(Component owner)
    {
        foreach (var sequence in _sequences)
        {
            if (sequence.Owner == owner)
            {
                sequence.Stop();
            }
        }
    }

    public void Schedule(Component owner, Action action, float delay, float interval) =>
        _calls.Add(new DelayedCall(owner, action, world.Time.Now + delay, interval));

    public void Cancel(Component owner, Action? action)
    {
        for (int i = 0; i < _calls.Count; i++)
        {
            if (_calls[i].Owner == owner && (action is null || action == _calls[i].Action))
            {
                _calls[i] = default;
            }
        }
    }

    public void Run()
    {
        for (int i = 0, count = _sequences.Count; i < count; i++)
        {
            if (_sequences[i].IsRunning)
            {
                _sequences[i].ResumeIfDue();
            }
        }

        for (int i = 0, count = _calls.Count; i < count; i++)
        {
            var call = _calls[i];
            if (call.IsWanted && IsDue(call.Due, world.Time.Now))
            {
                _calls[i] = call.Interval > 0 ? call with { Due = call.Due + call.Interval } : default;
                world.Guard(call.Action!);
            }
        }

        _sequences.RemoveAll(static sequence => !sequence.IsRunning);
        _calls.RemoveAll(static call => !call.IsWanted);
    }

    private readonly record struct DelayedCall(Component? Owner, Action? Action, double Due, float Interval)
    {
        /// <summary>A call that is done or cancelled is blanked, since the list may be in the middle of a walk.</summary>
        public bool IsWanted => Owner is { IsDestroyed: false };
    }
}
