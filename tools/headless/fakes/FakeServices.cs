using Quellin.Services;

namespace Quellin.Tools.Headless;

/// <summary>The outside of a headless device. Set its answers before or during a launch; its records outlive a launch.</summary>
public sealed class FakeServices
{
    private bool _hasLaunched;

    public FakeAds Ads { get; } = new();
    public FakeGameServices GameServices { get; } = new();
    public FakeAnalytics Analytics { get; } = new();
    public FakeNotifications Notifications { get; } = new();
    public FakeReview Review { get; } = new();
    public FakeDevice Device { get; } = new();

    /// <summary>The settings of the next launch: the packaged ids, with analytics on and every link set.</summary>
    public Settings Settings { get; set; } = Settings.Load(Resources.PackagedFolder, new MemoryFiles(), _ => { }) with
    {
        Analytics = true,
        StoreLink = "https://example.org/store",
        DeveloperLink = "https://example.org/developer",
        PrivacyLink = "https://example.org/privacy",
        TermsLink = "https://example.org/terms",
        SupportAddress = "support@example.org",
    };

    /// <summary>The services that answer requests.</summary>
    public IEnumerable<FakeService> All => [Ads, GameServices, Analytics, Notifications, Review];

    /// <summary>Empties the lists of calls and reports, which grow for as long as the game runs.</summary>
    public void ForgetRecords()
    {
        foreach (var service in All)
        {
            service.Calls.Clear();
        }

        Analytics.Events.Clear();
        GameServices.Achievements.Clear();
        GameServices.Scores.Clear();
        Device.OpenedLinks.Clear();
        Device.Shared.Clear();
    }

    /// <summary>Gives a new world the fakes, and the managers that adapt them.</summary>
    internal void Install(World world)
    {
        if (_hasLaunched)
        {
            Array.ForEach<FakeService>([Ads, GameServices, Analytics, Review], service => service.EndLaunch());
        }

        _hasLaunched = true;
        world.Registry.Set(Settings);
        world.Registry.Set<IAds>(Ads);
        world.Registry.Set<IGameServices>(GameServices);
        world.Registry.Set<IAnalytics>(Analytics);
        world.Registry.Set<INotifications>(Notifications);
        world.Registry.Set<IReview>(Review);
        world.Registry.Set<IDevice>(Device);
        world.Scenes.Root.Holding(ServiceManagers.Build());
    }
}
