namespace Quellin.Core;

/// <summary>
/// Brings a record that was cut short, damaged or edited by hand back to values that the game can play on with and save again.
/// Nothing that play can produce is changed.
/// </summary>
internal static class SaveLimits
{
    /// <summary>Far enough below the largest integer that no reward can overflow it.</summary>
    private const int LargestAmount = 999_999_999;
    private const int LongestLanguageName = 64;

    public static int Stage(int stage) => Math.Clamp(stage, 0, MapFile.StageCount);

    public static int Amount(int amount) => Math.Clamp(amount, 0, LargestAmount);

    /// <summary>Only real stages: with more records than those, the local record would outgrow its size.</summary>
    public static IEnumerable<StageStar> Stars(IEnumerable<StageStar> stars) => stars
        .Where(star => star.stagename is >= 1 and <= MapFile.StageCount)
        .Select(star => star with { clearstar = Math.Clamp(star.clearstar, 0, StageStar.MaxStars) });

    public static void Enforce(Account account)
    {
        account.Last_ClearStageNum = Stage(account.Last_ClearStageNum);
        account.MyJewel = Amount(account.MyJewel);
        account.PlusBallCount = Amount(account.PlusBallCount);
        account.ThunderBallCount = Amount(account.ThunderBallCount);
        account._100BallBestScore = Amount(account._100BallBestScore);
        account.ClassicBestScore = Amount(account.ClassicBestScore);
        account.AllStarCount = StarCount(account.AllStarCount);
        account.CurrentStarCount = StarCount(account.CurrentStarCount);
        account.CurrentStarCount_Mode = StarCount(account.CurrentStarCount_Mode);
        account.m_LastLanguage = LanguageName(account.m_LastLanguage);
        account.m_Language_device = LanguageName(account.m_Language_device);

        bool usesASkin = SkinCode.IsValid(account.m_use_millile);
        account.m_use_millile = usesASkin ? account.m_use_millile : SkinCode.Starter;
        if (!usesASkin || account.m_shop_millile.Count == 0)
        {
            account.m_shop_millile.Add(SkinCode.Starter);
        }
    }

    private static int StarCount(int stars) => Math.Clamp(stars, 0, StageStar.MaxStars * MapFile.StageCount);

    private static string LanguageName(string name) => name.Length <= LongestLanguageName ? name : "";
}
