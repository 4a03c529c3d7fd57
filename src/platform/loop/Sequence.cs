/*
 * Steps are run by pulling waits from a stack of enumerators, the innermost on top. ResumeIfDue
 * checks frame and clocks, Resume checks the condition, and RunToNextWait then advances the steps
 * until one yields a plain wait, whose terms it stores for the next check.
 */
namespace Quellin.Platform;

/// <summary>Steps that run over several frames. A sequence ends when its owner's node is deactivated or destroyed.</summary>
public sealed class Sequence
{
    private readonly Stack<IEnumerator<Wait>> _nesting = new();
    private Func<bool>? _condition;
    private double _gameDue;
    private double _realDue;
    private long _waitFrame;

    internal Sequence(Component owner, IEnumerable<Wait> steps)
    {
        Owner = owner;
        _nesting.Push(steps.GetEnumerator());
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    public void Stop() => IsRunning = false;

    internal void ResumeIfDue()
    {
        var time = Owner.World.Time;
        // Both clocks must be due: Seconds(2) at game time 10 sets _gameDue to 12, while _realDue
        // is already reached. The frame test makes even a zero wait last into another frame.
        if (time.Frame == _waitFrame || !Scheduler.IsDue(_gameDue, time.Now) || !Scheduler.IsDue(_realDue, time.RealNow))
        {
            return;
        }

        Resume();
    }

    internal void Resume()
    {
        try
        {
            // A null condition yields null, which differs from false, so the steps go on.
            if (_condition?.Invoke() != false)
            {
                RunToNextWait();
            }
        }
        catch (Exception exception)
        {
            // A throwing step or condition ends the sequence, as its enumerators cannot be relied
            // on to continue.
            Stop();
            Owner.World.Log.Fault(exception);
        }
    }

    private void RunToNextWait()
    {
        while (IsRunning)
        {
            var steps = _nesting.Peek();
            if (!steps.MoveNext())
            {
                _nesting.Pop();
                // With &=, a Stop made inside the finishing steps is not undone while outer ones
                // remain.
                IsRunning &= _nesting.Count > 0;
            }
            else if (steps.Current.Nested is { } nested)
            {
                // The loop goes straight on into the nested steps, within the same frame.
                _nesting.Push(nested.GetEnumerator());
            }
            else
            {
                var time = Owner.World.Time;
                _waitFrame = time.Frame;
                _gameDue = time.Now + steps.Current.GameSeconds;
                _realDue = time.RealNow + steps.Current.RealSeconds;
                _condition = steps.Current.Condition;
                return;
            }
        }
    }
}
