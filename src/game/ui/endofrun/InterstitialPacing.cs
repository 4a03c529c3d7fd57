using Quellin.Core;
using Quellin.Services;

namespace Quellin.UI;

/// <summary>Decides which exits from the play scene show an interstitial. Nothing waits for the ad.</summary>
public static class InterstitialPacing
{
    /// <summary>Until this stage is cleared, a player is new: no ads in these stages, and few in the other modes.</summary>
    private const int LastBeginnerStage = 15;
    private const int FirstLateStage = 50;

    /// <param name="isRetry">The pause panel's Retry, which stage mode counts apart and more leniently.</param>
    public static void CountExit(PlayMode mode, int stage, bool isRetry = false)
    {
        var account = Account.Instance;
        bool isBeginner = account.Last_ClearStageNum < LastBeginnerStage;
        if (mode != PlayMode.Stage)
        {
            Count(ref account.m_adcount_new_mode, every: isBeginner ? 3 : 1);
        }
        else if (isBeginner && stage <= LastBeginnerStage)
        {
            return;
        }
        else if (isRetry)
        {
            Count(ref account.m_adcount_pretry, every: stage < FirstLateStage ? 3 : 2);
        }
        else
        {
            Count(ref account.m_adcount_new, every: stage < FirstLateStage ? 2 : 1);
        }
    }

    private static void Count(ref int exits, int every)
    {
        if (++exits >= every)
        {
            exits = 0;
            SaveDataUtility.Save();
            AdMgr._Instance.ShowInterstitial_Ad();
        }
    }
}
