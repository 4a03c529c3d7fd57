namespace Quellin.Platform;

/// <summary>The analytics service.</summary>
public interface IAnalytics
{
    /// <summary>Answers with whether the service is available.</summary>
    void CheckDependencies(Action<bool> done);

    void Log(AnalyticsEvent entry);
}

/// <summary>A name and at most one text parameter.</summary>
public sealed record AnalyticsEvent(string Name, string? Parameter = null, string? Value = null);
