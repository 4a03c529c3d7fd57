namespace Quellin.Services;

/// <summary>The numbers are the keys of <see cref="Settings.AchievementIds"/>.</summary>
public enum Achievement
{
    Stage10 = 1,
    Stage50 = 2,
    Stage100 = 3,
    Stage200 = 4,
    Stage300 = 5,
    Stage500 = 6,
    Stars10 = 11,
    Stars100 = 12,
    Stars500 = 13,
    Stars1000 = 14,
    Stars1500 = 15,
}
