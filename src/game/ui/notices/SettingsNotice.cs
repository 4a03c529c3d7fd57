namespace Quellin.UI;

/// <summary>
/// Tells the player once, as the start ends, that the settings in the data folder are not in use. The log alone is easy to
/// miss, and then a cloud folder or a link that they set seems to be in use.
/// </summary>
public static class SettingsNotice
{
    public const string PlacedKey = "notice_settings_fault";
    public const string IgnoredKey = "notice_settings_ignored";

    private const string Icon = "info";

    public static void Tell(World world)
    {
        var fault = world.Registry.Get<Settings>().Fault;
        if (fault is { Line: { } line, Column: { } column })
        {
            Notices.Of(world).Show(Icon, PlacedKey, line, column);
        }
        else if (fault is not null)
        {
            Notices.Of(world).Show(Icon, IgnoredKey);
        }
    }
}
