namespace Quellin.Tools.Headless;

/// <summary>How a fake service answers a request.</summary>
public enum Answer
{
    Succeed,
    Fail,

    /// <summary>No answer, until <see cref="FakeService.AnswerStalled"/>.</summary>
    Stall,
}

/// <summary>What the fakes share: a record of their calls, and answers that come on the next frame or are held back.</summary>
public abstract class FakeService
{
    private readonly List<Action<bool>> _stalled = [];

    /// <summary>Each call's name, followed by its main arguments.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>Gives every stalled request its answer on the next frame.</summary>
    public void AnswerStalled(bool success)
    {
        _stalled.ForEach(done => World.Current.Post(() => done(success)));
        _stalled.Clear();
    }

    /// <summary>Forgets what ends with a launch.</summary>
    internal virtual void EndLaunch() => _stalled.Clear();

    internal void Reply(string call, Answer answer, Action<bool> done)
    {
        Calls.Add(call);
        if (answer == Answer.Stall)
        {
            _stalled.Add(done);
        }
        else
        {
            World.Current.Post(() => done(answer == Answer.Succeed));
        }
    }
}
