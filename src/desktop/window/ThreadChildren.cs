using System.ComponentModel;
using System.Diagnostics;

namespace Quellin.Desktop;

/// <summary>
/// The processes that one thread forks while it is inside a call that waits for them, as SDL's box on X does, and their
/// end on request from any other thread.
/// </summary>
internal sealed class ThreadChildren : IDisposable
{
    /// <summary>
    /// How long a request waits for a child that has not come. A box is forked at once, so a call that has forked none
    /// for this long draws in its own process, which then ends as a whole.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly string _children;
    private readonly ManualResetEventSlim _returned = new();

    private ThreadChildren(string children) => _children = children;

    /// <summary>Null where the system does not list a thread's children, as only Linux does.</summary>
    public static ThreadChildren? OfThisThread() =>
        new FileInfo("/proc/thread-self").LinkTarget is { } thread && File.Exists($"/proc/{thread}/children")
            ? new ThreadChildren($"/proc/{thread}/children")
            : null;

    /// <summary>
    /// Ends each child until the thread is back from its call, and tells whether it is: then the caller goes on as when
    /// the player closes the box. A request that comes before the fork waits for it, since a child forked after a check
    /// would be left on the screen without its game. Only a call that forks nothing for <see cref="Patience"/> is left
    /// to end with the process (false).
    /// </summary>
    public bool End()
    {
        var sinceChild = Stopwatch.StartNew();
        while (!_returned.IsSet)
        {
            if (EndEach())
            {
                sinceChild.Restart();
            }
            else if (sinceChild.Elapsed > Patience)
            {
                return false;
            }

            _returned.Wait(TimeSpan.FromMilliseconds(10));
        }

        return true;
    }

    /// <summary>Marks the thread as back from its call, which has waited for every child that it forked.</summary>
    public void Dispose() => _returned.Set();

    private bool EndEach()
    {
        bool ended = false;
        foreach (string id in ReadOrEmpty().Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            try
            {
                using var child = Process.GetProcessById(int.Parse(id));
                child.Kill();
                ended = true;
            }
            catch (Exception error) when (error is ArgumentException or InvalidOperationException or Win32Exception)
            {
                // It has closed already.
            }
        }

        return ended;
    }

    private string ReadOrEmpty()
    {
        try
        {
            return File.ReadAllText(_children);
        }
        catch (IOException)
        {
            return "";
        }
    }
}
