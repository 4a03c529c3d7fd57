/*
 * Draws one cell of the editor's grid as a background, a body picture and a number. Build makes
 * these as child nodes, OnCreate finds them again by name, and OnFrame copies the cell's state
 * onto them, so code that changes a cell need not notify its view. A click goes to the callback
 * given to Build.
 */
using Quellin.UI;

namespace Quellin.Editor;

/// <summary>A cell on the screen: it shows its <see cref="Cell"/> and passes clicks on to the editor.</summary>
public sealed class NewMapTool_ObjData(Cell cell) : Component
{
    private const float Side = Cell.blocksize_i;
    private const float BackgroundAlpha = 0.3f;

    /// <summary>An item's picture is partly glow, so it is drawn larger than its size.</summary>
    private const float ItemScale = 1.5f;

    /// <summary>A triangle's number moves this far towards its full corner.</summary>
    private const float TriangleShift = 13;

    private static readonly TextStyle NumberStyle = new(30) { Bold = true, OutlineWidth = 3, OutlineColor = Theme.Night };
    private static readonly Color DoubledColor = Color.Hex(0x6BFF9E);

    private Sprite _background = null!, _body = null!;
    private Label _number = null!;
    private TouchArea _area = null!;
    /// <summary>
    /// Null until the first frame, so that even a cell with 0 gets its text written.
    /// </summary>
    private int? _shownHp;

    /// <summary>
    /// The background picture and the position are set only here; a later change of the cell's line
    /// would not move the node.
    /// </summary>
    public static Node Build(Cell cell, Action<Cell> onClick) =>
        new Node(cell.Name,
                Ui.Sprite("Sprite_Body", cell.Line == CellGrid.WarningLine ? "brick_warning" : "editor_cell", Side),
                Ui.Sprite("Sprite_BodyS", cell.Sprite, Side),
                Ui.Label("TextMesh", "", Side, Side, NumberStyle))
            .With(new TouchArea(Side, Side) { OnClick = () => onClick(cell) }, new NewMapTool_ObjData(cell))
            .Set(node => node.LocalPosition = BoxPosition.Of(cell));

    /// <summary>
    /// These names must match those given in Build.
    /// </summary>
    protected override void OnCreate() =>
        (_background, _body, _number, _area) =
        (Node.Get<Sprite>("Sprite_Body"), Node.Get<Sprite>("Sprite_BodyS"), Node.Get<Label>("TextMesh"), Node.Get<TouchArea>());

    protected override void OnFrame()
    {
        _background.Alpha = _area.IsHovered ? 1 : BackgroundAlpha;

        // A wall reaches over its neighbours.
        if (Node.Depth != (cell.Sliced ? 1 : 0))
        {
            Node.Depth = cell.Sliced ? 1 : 0;
        }

        _body.Node.Active = cell.Shown;
        (_body.SpriteName, _body.Width, _body.Height) = (cell.Sprite, cell.Width, cell.Height);
        // An item is recognised by its width alone. The scale enlarges the picture and leaves the
        // cell's own size as it is.
        _body.Node.LocalScale = new(cell.Width == Cell.itemsize_i ? ItemScale : 1);
        _body.Mode = cell.Sliced ? SpriteMode.Sliced : SpriteMode.Simple;
        (_body.Node.LocalY, _body.Node.LocalRotation) = (cell.Rise, (int)cell.Angle);
        ShowNumber();
    }

    private void ShowNumber()
    {
        _number.Node.Active = cell.LabelShown;
        // The text is built only when the number changes, not on every frame.
        if (_shownHp != cell.Hp)
        {
            (_shownHp, _number.Text) = (cell.Hp, $"{cell.Hp}");
        }

        bool triangle = BlockNames.IsTriangle(cell.Sprite);
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians((int)cell.Angle));
        // The shift turns with the picture: (13, -13) at angle 0 becomes (13, 13) at 90 degrees.
        // The label itself is not rotated, so the number stays upright.
        _number.Node.LocalPosition = triangle ? Vector2.Transform(new(TriangleShift, -TriangleShift), turn) : Vector2.Zero;
        _number.Width = Side * (triangle ? 0.6f : 0.85f);
        _number.Color = cell.Green ? DoubledColor : Color.White;
    }
}
