namespace Quellin.UI;

/// <summary>The reward that a <see cref="RewardObj"/> offers to raise for a video.</summary>
public enum UpgradeSpot
{
    None = 0,
    TimeBonus = 1,
    StageGauge = 2,
    ModeGauge = 3,
}
