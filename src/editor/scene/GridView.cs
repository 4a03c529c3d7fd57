/*
 * Shows the tool's grid through a clipped window and keeps it in step with the tool's viewport.
 * Build makes the nodes once; OnFrame then applies the wheel or a drag to the viewport, and places
 * the cells, ruler and marker from the result. The viewport holds the scroll position and zoom in
 * board units, and this component turns them into view units with one scale.
 */
using Quellin.UI;

namespace Quellin.Editor;

/// <summary>
/// The grid in a window of the game's shape, with a ruler of line numbers on its left. Its origin is the ruler's lower left
/// corner. The wheel scrolls it, and so does a drag on the ruler's strips.
/// </summary>
public sealed class GridView(NewMapTool tool, float height) : Component
{
    private const float Aspect = 9f / 16;
    private const float RulerWidth = 48;
    private const float LinesPerNotch = 2;
    private const float MarkerSide = 88;

    private readonly List<Node> _rulerLines = [];
    /// <summary>
    /// Build assigns these after construction and OnFrame reads them unchecked, so a view has to be
    /// made through Build.
    /// </summary>
    private Node _cells = null!, _marker = null!, _waiting = null!;
    private float _lastPointerY;

    public static float WidthFor(float height) => RulerWidth + height * Aspect;

    public static Node Build(NewMapTool tool, float height)
    {
        var view = new GridView(tool, height);
        float width = height * Aspect;
        // The marker is a child of the cell container, so its size and position are in board
        // units: 88 against a cell step of 78.
        view._marker = Kit.Box("Select_ClickObj", MarkerSide, MarkerSide, Theme.Mint.Faded(0.35f), corner: 20)
            .Holding(Kit.Outline("Rim", MarkerSide, MarkerSide, Theme.Text, corner: 20))
            .With(Kit.Pulse()).AtDepth(2);
        view._cells = new Node("GridContainer", tool.Grid.Cells.Select(cell => NewMapTool_ObjData.Build(cell, tool.onBtnEvent)))
            .Holding(view._marker);
        // The order matters: OnFrame takes the entry at index i for line i + 1.
        view._rulerLines.AddRange(Enumerable.Range(1, tool.Grid.LineCount).Select(RulerLine));
        view._waiting = Kit.Box("Waiting", width, height, Theme.Night.Faded(0.7f), corner: 18)
            .Holding(Ui.Label("Text", "", width - 60, 120, Theme.Strong with { Wrap = true }).Tinted(Theme.Gold))
            .Hidden();

        return new Node("Grid",
                new Node("Ruler", view._rulerLines).Clipped(RulerWidth, height).At(RulerWidth / 2, height / 2),
                Kit.Box("Window", width, height, Theme.Well, corner: 18)
                    .Holding(new Node("Clip", view._cells).Clipped(width, height - 4))
                    .Holding(Kit.Outline("Rim", width, height, Theme.Raised, corner: 18), view._waiting)
                    .At(RulerWidth + width / 2, height / 2))
            .With(view);
    }

    protected override void OnFrame()
    {
        var viewport = tool.Viewport;
        // View units per board unit: a view 640 high at zoom 1 shows 1280 board units, so the
        // scale is 0.5.
        float scale = height / viewport.Height;
        Scroll(viewport, scale);

        // The middle column is (9 + 1) / 2 = 5, at x 22 + 78 * 4 = 334. Shifting the cells by the
        // scaled centre puts that board point in the middle of the window.
        float centreX = BoxPosition.GetLocalY((CellGrid.width_count + 1) / 2), centreY = viewport.Bottom + viewport.Height / 2;
        _cells.Scaled(scale).At(-centreX * scale, -centreY * scale);
        foreach (var (index, line) in _rulerLines.Index())
        {
            line.LocalY = (BoxPosition.GetLocalX(index + 1) - centreY) * scale;
            var strip = line.Child("Strip");
            strip.Active = viewport.m_Scroll;
            // The touch area spans the full line step, so neighbouring strips leave no dead gap
            // between them, while the visible strip is slightly lower.
            strip.Get<TouchArea>().Size = new(RulerWidth, BoxPosition.size_default * scale);
            strip.Get<Sprite>().Height = line.Get<Label>("Number").Height = Cell.blocksize_i * scale;
        }

        // The grid may stay empty for a while: the first request copies every packaged map into the data folder.
        _waiting.Active = tool.IsWaiting;
        _waiting.Get<Label>("Text").Text = tool.SelectedLabel;

        _marker.Active = tool.Select_ClickObj is not null;
        if (tool.Select_ClickObj is { } picked)
        {
            _marker.LocalPosition = BoxPosition.Of(picked);
        }
    }

    /// <summary>
    /// Heights start at 0 because OnFrame sets them from the current scale.
    /// </summary>
    private static Node RulerLine(int line) => new(
        $"Line{line}",
        Kit.Box("Strip", RulerWidth - 8, 0, Theme.Surface, corner: 8).With(new TouchArea(0, 0)),
        Ui.Label("Number", $"{line}", RulerWidth - 12, 0, new(19) { Bold = true })
            .Tinted(line == CellGrid.WarningLine ? Theme.Coral : Theme.Muted));

    private void Scroll(GridViewport viewport, float scale)
    {
        var input = World.Input;
        var bounds = new Rect(Vector2.Zero, new(WidthFor(height), height));
        if (input.WheelNotches != 0 && bounds.Contains(Node.ScreenToLocal(input.Pointer)))
        {
            viewport.ScrollBy(input.WheelNotches * LinesPerNotch * BoxPosition.size_default);
        }

        // The frame of the press itself is left out, since the pointer's move up to that point is
        // no part of the drag.
        if (input.PressedArea?.Node.Parent is { } line && _rulerLines.Contains(line) && !input.PointerWentDown)
        {
            // A falling pointer moves the view up the grid. Dividing by the scale gives board
            // units: at 0.5, a move of 10 scrolls by 20.
            viewport.ScrollBy((_lastPointerY - input.Pointer.Y) / scale);
        }

        // Stored on every frame, pressed or not, so a drag's first step is measured from the frame
        // before it.
        _lastPointerY = input.Pointer.Y;
    }
}
