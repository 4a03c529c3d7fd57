/*
 * Hands both steps to Reply, where Requesting and Launching decide separately whether each
 * succeeds, fails or stalls.
 */
namespace Quellin.Tools.Headless;

/// <summary>A review flow that shows nothing.</summary>
public sealed class FakeReview : FakeService, IReview
{
    public Answer Requesting { get; set; }
    public Answer Launching { get; set; }

    public void RequestFlow(Action<bool> done) => Reply("RequestFlow", Requesting, done);

    public void LaunchFlow(Action<bool> done) => Reply("LaunchFlow", Launching, done);
}
