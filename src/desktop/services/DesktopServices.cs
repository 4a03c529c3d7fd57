using Quellin.UI;

namespace Quellin.Desktop;

/// <summary>Stand-ins for a phone's services. Each answers on a later frame, and none uses the network.</summary>
internal static class DesktopServices
{
    /// <summary>The world must have its <see cref="Settings"/>.</summary>
    public static void Install(World world, string dataLocation, DesktopHost host)
    {
        var registry = world.Registry;
        var settings = registry.Get<Settings>();
        var notices = Notices.Of(world);
        var device = new DesktopDevice(world, host, notices);
        var cloud = new CloudFolder(world, Path.Combine(dataLocation, settings.CloudFolder));

        registry.Set<IDevice>(device);
        registry.Set<IReview>(new StoreReview(world, () => device.TryOpenLink(settings.StoreLink)));
        registry.Set<IAds>(new HouseAds(world, notices));
        registry.Set<IGameServices>(new LocalGameServices(world, cloud, notices));
        registry.Set<IAnalytics>(new AnalyticsFile(world));
        registry.Set<INotifications>(ReminderSchedule.AddTo(world));
    }
}
