using Quellin.Units;

namespace Quellin.Play;

/// <summary>How two bricks that a ball touches at once act together.</summary>
public enum SeamKind
{
    /// <summary>They are two separate bricks.</summary>
    None,

    /// <summary>They stand side by side or stacked and make one flat face.</summary>
    Straight,

    /// <summary>They meet only at a corner.</summary>
    Diagonal,

    /// <summary>They meet at a corner where their slanted sides continue each other.</summary>
    DiagonalLine,
}

/// <summary>A brick's cell and shape, and where the ball's centre is when it touches that brick.</summary>
public readonly record struct BrickTouch(Rect Box, BrickShape Shape, Vector2 Centroid);

/// <summary>The seam test, which keeps a ball from glancing off the joint between two bricks.</summary>
public static class Seam
{
    /// <summary>Numbered so that flipping <see cref="UpDown"/> or <see cref="LeftRight"/> mirrors a corner.</summary>
    private enum Corner
    {
        TopLeft,
        BottomLeft,
        TopRight,
        BottomRight,
    }

    private const Corner UpDown = Corner.BottomLeft;
    private const Corner LeftRight = Corner.TopRight;

    public static SeamKind Between(in BrickTouch first, in BrickTouch second, in SeamBounds bounds)
    {
        var corner = NearestCorner(first.Box, first.Centroid);
        if (Lacks(first.Shape, corner))
        {
            return SeamKind.None;
        }

        var shared = PointOf(first.Box, corner);
        Vector2 offset1 = Vector2.Abs(shared - first.Centroid), offset2 = Vector2.Abs(shared - second.Centroid);
        if (Meets(second, corner ^ LeftRight, shared))
        {
            bool onSeam = bounds.CheckGroup_Point_XY_2(offset1) && bounds.CheckGroup_Point_XY_2(offset2);
            return onSeam ? SeamKind.Straight : SeamKind.None;
        }

        if (Meets(second, corner ^ UpDown, shared))
        {
            bool onSeam = bounds.CheckGroup_Point_XY_1(offset1) && bounds.CheckGroup_Point_XY_1(offset2);
            return onSeam ? SeamKind.Straight : SeamKind.None;
        }

        var opposite = corner ^ LeftRight ^ UpDown;
        bool inCorner = bounds.CheckGroup_Point_XY2(offset1) && bounds.CheckGroup_Point_XY2(offset2);
        bool endsSlantedSide = first.Shape != BrickShape.Square && !Lacks(first.Shape, opposite);
        if (!endsSlantedSide)
        {
            return inCorner && Meets(second, opposite, shared) ? SeamKind.Diagonal : SeamKind.None;
        }

        if (!VectorMath.Same(PointOf(second.Box, opposite), shared))
        {
            return SeamKind.None;
        }

        if (first.Shape == second.Shape)
        {
            return inCorner ? SeamKind.DiagonalLine : SeamKind.None;
        }

        return bounds.CheckGroup_Point_XY3(offset1) && bounds.CheckGroup_Point_XY3(offset2) ? SeamKind.Diagonal : SeamKind.None;
    }

    private static Corner NearestCorner(Rect box, Vector2 point)
    {
        var nearest = Corner.TopLeft;
        for (var corner = Corner.BottomLeft; corner <= Corner.BottomRight; corner++)
        {
            if (Vector2.DistanceSquared(PointOf(box, corner), point) < Vector2.DistanceSquared(PointOf(box, nearest), point))
            {
                nearest = corner;
            }
        }

        return nearest;
    }

    private static bool Meets(in BrickTouch brick, Corner corner, Vector2 point) =>
        !Lacks(brick.Shape, corner) && VectorMath.Same(PointOf(brick.Box, corner), point);

    private static Vector2 PointOf(Rect box, Corner corner) =>
        new((corner & LeftRight) == 0 ? box.Min.X : box.Max.X, (corner & UpDown) == 0 ? box.Max.Y : box.Min.Y);

    private static bool Lacks(BrickShape shape, Corner corner) => shape == corner switch
    {
        Corner.TopLeft => BrickShape.LacksTopLeft,
        Corner.BottomLeft => BrickShape.LacksBottomLeft,
        Corner.TopRight => BrickShape.LacksTopRight,
        _ => BrickShape.LacksBottomRight,
    };
}
