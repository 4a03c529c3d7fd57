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
