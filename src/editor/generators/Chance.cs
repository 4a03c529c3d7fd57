namespace Quellin.Editor;

/// <summary>The draws that several generators share. Chances are given in ten-thousandths.</summary>
internal static class Chance
{
    private const int Whole = 10000;

    /// <summary>The weight of one remaining cell in a draw between kinds.</summary>
    public const int PerCell = 100;

    public static int Roll(this GameRandom random) => random.Range(0, Whole);

    /// <summary>One of four equal chances, 0 to 3, from a roll.</summary>
    public static int Quarter(this GameRandom random) => random.Roll() / (Whole / 4);

    /// <summary>Deals pieces into four groups with equal chances and returns the groups' sizes.</summary>
    public static int[] SplitInFour(this GameRandom random, int pieces)
    {
        int[] groups = new int[4];
        for (int piece = 0; piece < pieces; piece++)
        {
            groups[random.Quarter()]++;
        }

        return groups;
    }

    /// <summary>An index into the weights, each drawn in proportion to its weight.</summary>
    public static int Pick(this GameRandom random, params ReadOnlySpan<int> weights)
    {
        int sum = 0;
        foreach (int weight in weights)
        {
            sum += weight;
        }

        int rest = random.Range(0, sum), index = 0;
        while (rest >= weights[index])
        {
            rest -= weights[index++];
        }

        return index;
    }
}
