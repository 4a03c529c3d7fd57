using System.Diagnostics;
using Quellin.Desktop;

namespace Quellin.Tests.Desktop;

public sealed class ThreadChildrenTests
{
    /// <summary>
    /// The request comes while the thread is inside its call but has not forked yet, as a signal may while SDL makes its
    /// box; a call may fork again when a child ends early. Each child must end, or it would outlive the game.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void EachChildThatTheThreadForksAfterTheRequestIsEndedToo(int forks)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        List<Process> children = [];
        bool? toldBack = null;
        Exception? fault = null;
        var call = new Thread(() =>
        {
            try
            {
                Call();
            }
            catch (Exception error)
            {
                // Thrown on a thread of its own, it would end the whole run.
                fault = error;
            }
        });
        call.Start();
        try
        {
            Assert.True(call.Join(TimeSpan.FromSeconds(30)), "A child outlived the request.");
            Assert.Null(fault);
            Assert.True(SpinWait.SpinUntil(() => toldBack is not null, TimeSpan.FromSeconds(5)));
            Assert.True(toldBack);
            Assert.Equal(forks, children.Count);
        }
        finally
        {
            lock (children)
            {
                foreach (var child in children)
                {
                    child.Kill();
                    child.Dispose();
                }
            }
        }

        void Call()
        {
            using var watched = ThreadChildren.OfThisThread()!;
            var request = new Thread(() => toldBack = watched.End());
            request.Start();
            for (int fork = 0; fork < forks; fork++)
            {
                Thread.Sleep(200);
                var child = Process.Start("sleep", "60");
                lock (children)
                {
                    children.Add(child);
                }

                child.WaitForExit();
            }
        }
    }
}
