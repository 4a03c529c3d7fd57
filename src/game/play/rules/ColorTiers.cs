using Quellin.Units;

namespace Quellin.Play;

/// <summary>A brick's colour tells how strong it is beside its neighbours, not its absolute hit points.</summary>
public static class ColorTiers
{
    public const int Count = ColorLevels.Count;

    /// <summary>Eight thresholds spread evenly from the weakest brick (or from zero) up to the strongest.</summary>
    public static int[] Thresholds(IEnumerable<int> hitPoints, bool fromZero)
    {
        int min = 0, max = 0;
        foreach (int hp in hitPoints)
        {
            max = Math.Max(max, hp);
            if (!fromZero && (min == 0 || hp < min))
            {
                min = hp;
            }
        }
        return [.. Enumerable.Range(1, Count).Select(tier => min + (int)((float)(max - min) * tier / Count))];
    }
}
