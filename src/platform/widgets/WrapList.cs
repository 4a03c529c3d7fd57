namespace Quellin.Platform;

/// <summary>
/// A long vertical list made of a few cells, the children of its node, inside a <see cref="ScrollView"/>. The cell of
/// index i lies at y = -i × <see cref="ItemSize"/>; one that is left behind jumps by the list's length to the other end.
/// </summary>
public class WrapList : Component
{
    public required float ItemSize { get; init; }

    /// <summary>No cell is moved to an index outside these two.</summary>
    public required int MinIndex { get; init; }
    public required int MaxIndex { get; init; }

    /// <summary>Cell c only ever lies at indices that are congruent to c, modulo the number of cells.</summary>
    protected IReadOnlyList<Node> Cells => Node.Children;

    /// <summary>The y of the view's top edge in the list's own space.</summary>
    protected float ViewTop => ViewCentre + View.Size.Y / 2;

    private ScrollView View =>
        field ??= Node.FindInParents<ScrollView>() ?? throw new InvalidOperationException($"\"{Node}\" cannot scroll.");

    private float ViewCentre => Node.ScreenToLocal(View.Node.ScreenPosition).Y;

    protected internal override void OnFirstFrame()
    {
        Arrange();
        WrapContent();
        View.Moved += WrapContent;
    }

    /// <summary>Puts the cells at the indices 0, 1, 2 and so on.</summary>
    protected virtual void Arrange()
    {
        for (int i = 0; i < Cells.Count; i++)
        {
            Cells[i].LocalY = -i * ItemSize;
        }
    }

    /// <summary>Brings every cell to its place nearest the view's centre, however far the view has jumped.</summary>
    protected virtual void WrapContent()
    {
        float centreIndex = -ViewCentre / ItemSize;
        for (int i = 0; i < Cells.Count; i++)
        {
            int index = i + Cells.Count * (int)MathF.Round((centreIndex - i) / Cells.Count);
            if (index >= MinIndex && index <= MaxIndex)
            {
                Cells[i].LocalY = -index * ItemSize;
            }
        }
    }
}
