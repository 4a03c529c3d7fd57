namespace Quellin.Editor;

/// <summary>Which part of the grid is in view. At zoom 1 the view is as large as the game's screen.</summary>
public sealed class GridViewport
{
    private const float ScreenHeight = 1280;
    private const float PageStep = 125;
    private const float ZoomStep = 0.2f, NearestZoom = 1, FarthestZoom = 5;

    /// <summary>The room between the edge of the view and the centre of the first or last line.</summary>
    private const float Margin = 80;

    private readonly int _lines;

    public GridViewport(int lines)
    {
        _lines = lines;
        PageMove(down: false);
        ScaleMove(zoomOut: true);
        ScaleMove(zoomOut: true);
        ScrollBy(0);
    }

    /// <summary>How many game screens fit into the view's height.</summary>
    public float Zoom { get; private set; } = NearestZoom;

    /// <summary>The board's y at the view's lower edge, which zooming keeps in place.</summary>
    public float Bottom { get; private set; } = BoxPosition.GetLocalX(1) - Margin;

    public float Height => ScreenHeight * Zoom;

    /// <summary>The scroll strips are there, so dragging moves the view.</summary>
    public bool m_Scroll { get; set; } = true;

    /// <summary>Moves the grid up or down by a step. Paging has no end.</summary>
    public void PageMove(bool down) => Bottom += down ? PageStep : -PageStep;

    public void ScaleMove(bool zoomOut)
    {
        if (zoomOut ? Zoom < FarthestZoom : Zoom > NearestZoom)
        {
            Zoom = MathF.Round(Zoom + (zoomOut ? ZoomStep : -ZoomStep), 1);
        }
    }

    /// <summary>Moves the view up the grid, and keeps it on the grid.</summary>
    public void ScrollBy(float distance)
    {
        float lowest = BoxPosition.GetLocalX(1) - Margin, highest = BoxPosition.GetLocalX(_lines) + Margin - Height;
        Bottom = Math.Clamp(Bottom + distance, lowest, Math.Max(lowest, highest));
    }
}
