using Quellin.Core;

namespace Quellin.UI;

/// <summary>Tells the player when the progress on the disk is not the progress that the game shows.</summary>
public static class SaveNotices
{
    public const string RefusedKey = "notice_save_refused";
    public const string RestoredKey = "notice_save_restored";
    public const string KeptKey = "notice_save_kept";
    public const string PartlyKeptKey = "notice_save_kept_part";
    public const string StageLostKey = "notice_save_kept_nostage";
    public const string StageAndRestLostKey = "notice_save_kept_part_nostage";
    public const string NoPlayerKey = "notice_save_lost";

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

    /// <summary>
    /// Says that the saved game was damaged, if it was, and what of the player it kept. Until the notice has been on screen,
    /// the preferences keep it owed, and the next start says it again.
    /// </summary>
    public static void TellDamage(World world, SaveDamage damage)
    {
        string? key = damage switch
        {
            SaveDamage.NoPlayer => NoPlayerKey,
            SaveDamage.PartlyKept => PartlyKeptKey,
            SaveDamage.StageLost => StageLostKey,
            SaveDamage.StageAndRestLost => StageAndRestLostKey,
            SaveDamage.Kept => KeptKey,
            _ => damage == SaveDamage.Restored || world.Preferences.IsRestored ? RestoredKey : null,
        };
        if (key is null)
        {
            return;
        }

        var (account, culture) = (Account.Instance, PlayerCulture.Of(world));
        // A stage is named by its plain number, as the lobby names it; the carat is an amount.
        // A notice of a stage that was lost names the carat alone, as {1}.
        object[] kept = damage is SaveDamage.Kept or SaveDamage.PartlyKept or SaveDamage.StageLost or SaveDamage.StageAndRestLost
            ? [DisplayFormat.Stage(account.Last_ClearStageNum), DisplayFormat.Amount(account.MyJewel, culture)]
            : [];
        Notices.Of(world).Show(() => world.Preferences.Remove(SaveDataUtility.DamageKey, Preferences.RescueKey), Icon, key, kept);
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
