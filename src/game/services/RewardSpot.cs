using Quellin.Core;

namespace Quellin.Services;

/// <summary>The place that offered a rewarded video. A video that pays raises that place's flag in the account.</summary>
public enum RewardSpot
{
    Title = 1,
    Clear = 2,
    Result = 3,
    RewardObj = 6,
    GameStartBall = 7,
    Shop = 9,
}

/// <summary>Where the account keeps each spot's flag.</summary>
public static class RewardFlags
{
    public static ref bool FlagIn(this RewardSpot spot, Account account)
    {
        switch (spot)
        {
            case RewardSpot.Title: return ref account.m_videoview_title;
            case RewardSpot.Clear: return ref account.m_videoview_clear;
            case RewardSpot.Result: return ref account.m_videoview_result;
            case RewardSpot.GameStartBall: return ref account.m_videoview_game_startball;
            case RewardSpot.Shop: return ref account.m_videoview_shop;
            case RewardSpot.RewardObj: return ref account.m_videoview_rewardobj;
            default: throw new ArgumentOutOfRangeException(nameof(spot));
        }
    }
}
