using Quellin.Core;

namespace Quellin.UI;

/// <summary>Tells the player when the progress on the disk is not the progress that the game shows.</summary>
public static class SaveNotices
{
    public const string RefusedKey = "notice_save_refused";
    public const string RestoredKey = "notice_save_restored";
    public const string KeptKey = "notice_save_kept";
    public const string LostKey = "notice_save_lost";

    private const string Icon = "info";

    /// <summary>From now on, a write that fails after one that succeeded is told once.</summary>
    public static void Install(World world)
    {
        // Told on the next frame, from the game's own step rather than from within a write.
        world.Preferences.Refused += () => world.Post(() => TellRefused(world));
        if (world.Preferences.IsUnwritten)
        {
            world.Post(() => TellRefused(world));
        }
    }

    /// <summary>Says once that the saved game was damaged, if it was, and what of the player it kept.</summary>
    public static void TellDamage(World world, SaveDamage damage)
    {
        if (damage == SaveDamage.Lost)
        {
            Notices.Of(world).Show(Icon, LostKey);
        }
        else if (damage == SaveDamage.Kept)
        {
            // A stage is named by its plain number, as the lobby names it; the carat is an amount.
            var account = Account.Instance;
            Notices.Of(world).Show(
                Icon, KeptKey, DisplayFormat.Stage(account.Last_ClearStageNum),
                DisplayFormat.Amount(account.MyJewel, PlayerCulture.Of(world)));
        }
        else if (damage == SaveDamage.Restored || world.Preferences.IsRestored)
        {
            Notices.Of(world).Show(Icon, RestoredKey);
        }
    }

    private static void TellRefused(World world)
    {
        // A later write may have gone through in the meantime.
        if (world.Preferences.IsUnwritten)
        {
            Notices.Of(world).Show(Icon, RefusedKey);
        }
    }
}
