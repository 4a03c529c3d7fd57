namespace Quellin.UI;

/// <summary>A wrap-around list that tells its cells their indices, and redraws only those that come into view.</summary>
public sealed class CellWrapList : WrapList
{
    /// <summary>The cells from the view's top edge to this many rows below it are kept up to date.</summary>
    private const int LookAhead = 10;

    /// <summary><see cref="MemNowIndex"/> as the last scroll left it.</summary>
    private int MemOldIndex;

    /// <summary>The cells were filled from an index that need not be the view's, so the next scroll redraws them all.</summary>
    private bool _isSeeded;

    /// <summary>The index at the view's top edge.</summary>
    public int MemNowIndex { get; set; }

    /// <summary>The cell that shows <see cref="MemNowIndex"/>.</summary>
    private int MemStartIdx => MemNowIndex % Cells.Count;

    /// <summary>Gives the cells the indices from <see cref="MemNowIndex"/> on.</summary>
    public void UpdateScrollBar()
    {
        Refresh(0, Cells.Count);
        _isSeeded = true;
    }

    protected override void Arrange()
    {
        MemNowIndex = 0;
        Refresh(0, Cells.Count);
        base.Arrange();
    }

    protected override void WrapContent()
    {
        int rows = (int)(ViewTop / ItemSize);
        MemNowIndex = rows >= 0 ? -rows - 1 : -rows;
        int entered = _isSeeded ? Cells.Count : Math.Min(Cells.Count, Math.Abs(MemNowIndex - MemOldIndex));
        Refresh(MemNowIndex > MemOldIndex ? LookAhead + 1 - entered : 0, entered);
        (MemOldIndex, _isSeeded) = (MemNowIndex, false);
        base.WrapContent();
    }

    /// <summary>Redraws some rows, counted down from the view's top edge.</summary>
    private void Refresh(int first, int count)
    {
        for (int row = first; row < first + count; row++)
        {
            int cell = ((MemStartIdx + row) % Cells.Count + Cells.Count) % Cells.Count;
            Cells[cell].Get<IScrollBar>().UpdateData(MemNowIndex + row);
        }
    }
}
