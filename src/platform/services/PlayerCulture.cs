using System.Globalization;

namespace Quellin.Platform;

/// <summary>The culture of the player's device, whose way of grouping digits the amounts follow.</summary>
public static class PlayerCulture
{
    /// <summary>The device's culture; the invariant one in a world without a device, as the tools run.</summary>
    public static CultureInfo Of(World world) => world.Registry.Find<IDevice>()?.Locale.Culture ?? CultureInfo.InvariantCulture;
}
