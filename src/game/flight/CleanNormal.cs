using Quellin.Units;

namespace Quellin.Play;

/// <summary>The aim guide prefers a face's normal to a corner's, so that its second line does not flicker.</summary>
public static class CleanNormal
{
    private const int Decimals = 6;
    private const float Slant = 0.707107f;

    /// <summary>The first face normal among the hits that lie within a radius of the first solid one.</summary>
    public static Vector2? Among(ReadOnlySpan<CastHit> hits, float radius)
    {
        float? firstDistance = null;
        foreach (ref readonly var hit in hits)
        {
            if (hit.Tag == ColliderTag.Item || (hit.Tag == ColliderTag.Wall && Walls.SideOf(hit.Node) == WallSide.Bottom))
            {
                continue;
            }

            firstDistance ??= hit.Distance;
            var shape = hit.Node.TryGet<Brick>()?.GetBricktype_ByName() ?? BrickShape.Square;
            if (Math.Abs(hit.Distance - firstDistance.Value) <= radius && Of(hit.Normal, shape) is { } clean)
            {
                return clean;
            }
        }

        return null;
    }

    /// <summary>The normal to six decimals, if it is that of one of the shape's faces.</summary>
    private static Vector2? Of(Vector2 normal, BrickShape shape)
    {
        var rounded = new Vector2((float)Math.Round(normal.X, Decimals), (float)Math.Round(normal.Y, Decimals));
        return IsClean(rounded.X) || IsClean(rounded.Y) ? rounded : null;

        bool IsClean(float value) => Math.Abs(value) is 0 or 1 || (Math.Abs(value) == Slant && shape != BrickShape.Square);
    }
}
