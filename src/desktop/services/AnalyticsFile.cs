using System.Text.Json.Nodes;

namespace Quellin.Desktop;

/// <summary>Analytics that stay on the machine: one line of JSON for each event, in the data folder.</summary>
internal sealed class AnalyticsFile(World world) : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    public void CheckDependencies(Action<bool> done) => world.Post(() => done(true));

    public void Log(AnalyticsEvent entry)
    {
        var line = new JsonObject { ["time"] = world.Clock.GetUtcNow().UtcDateTime, ["event"] = entry.Name };
        if (entry.Parameter is not null)
        {
            line[entry.Parameter] = entry.Value;
        }

        try
        {
            world.Files.AppendLine(FileName, line.ToJsonString());
        }
        catch (IOException error)
        {
            world.Log.Warning($"Cannot write {FileName}: {error.Message}");
        }
    }
}
