using Quellin.Core;

namespace Quellin.UI;

/// <summary>How the stages snake up the map, four to a row, and which index of the list shows which row.</summary>
public static class StageRows
{
    public const int StagesPerRow = 4;

    /// <summary>The height of a row.</summary>
    public const float y_distance = 160;

    /// <summary>The cells that the list recycles.</summary>
    public const int Cells = 14;

    /// <summary>Indices run down the list and rows run up the map, so row 0 has the highest index.</summary>
    public const int FirstRowIndex = Cells - 1;

    /// <summary>The index after that of the last row.</summary>
    public static int EndCapIndex => FirstRowIndex - Account.GetMaxStage_Scroll() / StagesPerRow;

    public static int RowAt(int index) => Math.Abs(index - FirstRowIndex);

    public static bool RunsRight(int row) => row % 2 == 0;

    /// <summary>The stage in a column, counted from 0 on the left.</summary>
    public static int StageAt(int row, int column) => row * StagesPerRow + (RunsRight(row) ? column + 1 : StagesPerRow - column);
}
