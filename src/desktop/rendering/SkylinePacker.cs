namespace Quellin.Desktop;

/// <summary>Packs rectangles into a square from the top down, each as far up as those before it allow.</summary>
internal sealed class SkylinePacker(int side)
{
    private const int ColumnWidth = 8;

    /// <summary>How far down each column is taken.</summary>
    private readonly int[] _depths = new int[side / ColumnWidth];

    /// <summary>The top left corner of a free place, or null if the square is full.</summary>
    public (int X, int Y)? Place(int width, int height)
    {
        var columns = (width + ColumnWidth - 1) / ColumnWidth;
        var (first, top) = (0, int.MaxValue);
        for (var start = 0; start + columns <= _depths.Length; start++)
        {
            var deepest = 0;
            for (var i = start; i < start + columns && deepest < top; i++)
            {
                deepest = Math.Max(deepest, _depths[i]);
            }

            (first, top) = deepest < top ? (start, deepest) : (first, top);
        }

        if (top > side - height)
        {
            return null;
        }

        _depths.AsSpan(first, columns).Fill(top + height);
        return (first * ColumnWidth, top);
    }
}
