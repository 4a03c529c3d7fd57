using Quellin.Core;

namespace Quellin.Tools.Soak;

/// <summary>What a player has, at one moment.</summary>
internal readonly record struct Purse(
    int Carat, int ExtraBalls, int Thunder, int Skins,
    int Cleared, int Stars, int StageGauge, int ModeGauge, int BestScore, int BestLevel)
{
    public static Purse Of(Account account) => new(
        account.MyJewel, account.PlusBallCount, account.ThunderBallCount, account.m_shop_millile.Count,
        account.Last_ClearStageNum, account.AllStarCount, account.CurrentStarCount, account.CurrentStarCount_Mode,
        account._100BallBestScore, account.ClassicBestScore);

    /// <summary>Whether something is less that playing and spending can only add to.</summary>
    public bool IsBehind(Purse earlier) =>
        Skins < earlier.Skins || Cleared < earlier.Cleared || Stars < earlier.Stars
        || BestScore < earlier.BestScore || BestLevel < earlier.BestLevel;
}
