using Quellin.Core;

namespace Quellin.Units;

// The kinds that reach beyond their cell: the gliding bricks and the wall.
public sealed partial class Brick
{
    private const float HorizontalReach = 50;
    private const float VerticalReach = 100;

    // A wall of exactly this width is a narrow column of several segments, with a collider of its own measures.
    private const int ColumnSide = 62;
    private const float ColumnHalfWidth = 25;
    private const float ColumnSegment = 46;

    /// <summary>The local position of the brick's cell: for a gliding brick, the middle of its way.</summary>
    public Vector2 Home => Node.TryGet<TweenPosition>() is { } glide ? (glide.From + glide.To) / 2 : Node.LocalPosition;

    private void ResetPlacement(int width, int height)
    {
        switch (brickType)
        {
            case BrickType.MoveHorizontal:
                Glide(new Vector2(HorizontalReach, 0));
                break;
            case BrickType.MoveVertical:
                Glide(new Vector2(0, VerticalReach));
                break;
            case BrickType.BlockWall when width == ColumnSide && height > ColumnSide:
                ShapeColumn(height);
                break;
            case BrickType.BlockWall:
                ShapeWall(width, height);
                break;
        }
    }

    private void Glide(Vector2 reach)
    {
        var tween = Node.Get<TweenPosition>();
        (tween.From, tween.To) = (Node.LocalPosition - reach, Node.LocalPosition + reach);
    }

    private void ShapeColumn(int height)
    {
        const float Half = ColumnHalfWidth;
        float rise = ColumnSegment * (height / ColumnSide - 1);
        brickSprite.Size = new Vector2(ColumnSide, height);
        brickSprite.Pivot = new Vector2(0.5f, 0.5f - rise / 2 / height);
        float top = rise + Half;
        Node.Get<PolygonCollider>().SetPath([new(-Half, top), new(-Half, -Half), new(Half, -Half), new(Half, top)]);
    }

    private void ShapeWall(int width, int height)
    {
        // A map gives the size in cells, which as a size in units would leave the wall invisible.
        brickSprite.Size = Vector2.Max(new Vector2(width, height), new Vector2(BrickTemplates.SpriteSide));
        brickSprite.Pivot = new Vector2(0.5f);
        Node.Get<PolygonCollider>().SetPath(BrickTemplates.Corners(BrickShape.Square));
    }
}
