namespace Quellin.Tests.Desktop;

/// <summary>
/// Runs code that a fault could block for ever, such as the opening of a pipe that nobody writes to, so that the fault
/// fails the test in a bounded time instead of holding up the whole run.
/// </summary>
internal static class TimeLimit
{
    /// <summary>Many times what the code takes on a busy machine.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    public static void Run(Action action)
    {
        // On a thread of its own, which a blocked call may keep; it does not hold the test run open.
        var running = Task.Factory.StartNew(
            action, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        if (Task.WaitAny([running], Limit) < 0)
        {
            Assert.Fail($"Still blocked after {Limit.TotalSeconds} s.");
        }

        running.GetAwaiter().GetResult();
    }
}
