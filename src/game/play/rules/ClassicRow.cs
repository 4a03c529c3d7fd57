using Quellin.Core;

namespace Quellin.Play;

/// <summary>The random rows of classic mode.</summary>
public static class ClassicRow
{
    private const int ShortestItemGap = 4, LongestItemGap = 5;
    private const int FewestBricks = 4, MostBricks = 5;
    private const float TrianglePercentPerLevel = 0.5f, MaxTrianglePercent = 70;

    /// <summary>Levels from one row with a damage item to the next.</summary>
    public static int DamageItemGap(GameRandom random) => random.Range(ShortestItemGap, LongestItemGap + 1);

    /// <summary>The kind of each column: one plus-ball item, four or five bricks, and a damage item when asked for.</summary>
    public static BrickType[] Roll(GameRandom random, int level, bool withDamageItem)
    {
        var row = new BrickType[BoardGrid.Columns];
        int ballColumn = random.Range(0, row.Length);
        row[ballColumn] = BrickType.ItemPlus1;

        if (withDamageItem)
        {
            int column = random.Range(0, row.Length);
            if (column == ballColumn)
            {
                column += column is 3 or 4 or 7 or 8 ? -2 : 2;
            }
            row[column] = AnyOf(random, BrickType.HorizontalDamage, BrickType.HoriVerticalDamage);
        }

        for (int bricks = random.Range(FewestBricks, MostBricks + 1); bricks > 0;)
        {
            int column = random.Range(0, row.Length);
            if (row[column] == BrickType.None)
            {
                bool triangle = Math.Min(level * TrianglePercentPerLevel, MaxTrianglePercent) > random.Range(0, 100);
                row[column] = triangle ? AnyOf(random, BrickType.Triangle_RB, BrickType.Triangle_RT) : BrickType.Normal;
                bricks--;
            }
        }
        return row;
    }

    private static BrickType AnyOf(GameRandom random, BrickType first, BrickType last) =>
        (BrickType)random.Range((int)first, (int)last + 1);
}
