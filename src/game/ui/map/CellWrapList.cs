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

    /// <summary>Gives the cells the indices from <see cref="MemNowIndex"/> on.</summary>
    public void UpdateScrollBar()
    {
        Refresh(MemNowIndex, Cells.Count);
        _isSeeded = true;
    }

    protected override void Arrange()
    {
        Refresh(0, Cells.Count);
        base.Arrange();
    }

    protected override void WrapContent()
    {
        int rows = (int)(ViewTop / ItemSize);
        MemNowIndex = rows >= 0 ? -rows - 1 : -rows;
        int entered = _isSeeded ? Cells.Count : Math.Min(Cells.Count, Math.Abs(MemNowIndex - MemOldIndex));
        Refresh(MemNowIndex > MemOldIndex ? MemNowIndex + LookAhead + 1 - entered : MemNowIndex, entered);
        (MemOldIndex, _isSeeded) = (MemNowIndex, false);
        base.WrapContent();
    }

    private void Refresh(int first, int count)
    {
        for (int index = first; index < first + count; index++)
        {
            int cell = (index % Cells.Count + Cells.Count) % Cells.Count;
            Cells[cell].Get<IScrollBar>().UpdateData(index);
        }
    }
}
