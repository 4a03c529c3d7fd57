namespace Quellin.Tools.Headless;

/// <summary>An analytics service that keeps its events in a list.</summary>
public sealed class FakeAnalytics : FakeService, IAnalytics
{
    public Answer Checking { get; set; }
    public List<AnalyticsEvent> Events { get; } = [];
    public IEnumerable<string> Names => Events.Select(entry => entry.Name);

    public void CheckDependencies(Action<bool> done) => Reply("CheckDependencies", Checking, done);

    public void Log(AnalyticsEvent entry) => Events.Add(entry);
}
