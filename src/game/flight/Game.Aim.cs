using System.Runtime.InteropServices;
using Quellin.Core;

namespace Quellin.Play;

// The aim guide: a ghost ball at the first contact, a dotted line up to it and a second one along the bounce.
public sealed partial class Game
{
    private const float MAX_MUZZLE_DISTANCE = 2;
    private const int muzzleDotSprite_width = 24;
    private const int muzzleDotSprite_2_maxdis = 235;

    /// <summary>The height of a line for each world unit of its length.</summary>
    private const float muzzleDotScaleFactor = 2150 * 0.3f;

    /// <summary>The second line begins this share of the radius along the bounce.</summary>
    private const float SecondLineStart = 0.5f;

    private readonly List<CastHit> _aimHits = [];

    /// <summary>How far short of the ghost ball's centre the first line ends, by ball size.</summary>
    private static ReadOnlySpan<int> LineEndOffsets => [14, 16, 19, 22, 25];

    private void Aim_Default(Vector2 direction)
    {
        var cast = CheckFireControl(muzzle.Position, direction, out var firstcheck_hitnormal);
        if (cast.Count == 0)
        {
            return;
        }

        var first = cast[0];
        bool isLoneBrick = first.Tag == ColliderTag.Brick && !cast.use_combine_case;
        var normal = isLoneBrick ? firstcheck_hitnormal ?? first.Normal : first.Normal;
        var ghost = ClearOf(first.Centroid, first.Normal);
        refelctBall.Node.Position = ghost;
        ShowFirstLine(ghost);

        var bounce = Bounce.CheckEdgeControl(normal, VectorMath.Reflect(direction, normal), direction);
        ShowSecondLine(ghost, bounce, first.Node);
    }

    private CombineCast CheckFireControl(Vector2 origin, Vector2 direction, out Vector2? firstcheck_hitnormal)
    {
        Physics.CircleCast(origin, BALL_RADIUS, direction, MAX_MUZZLE_DISTANCE, _aimHits, ColliderLayer.Wall);
        var hits = CollectionsMarshal.AsSpan(_aimHits);
        var cast = CombineCast.OfAim(hits, BALL_RADIUS);
        CheckDistance_New(ref cast);
        firstcheck_hitnormal = CleanNormal.Among(hits, BALL_RADIUS);
        return cast;
    }

    private void ShowFirstLine(Vector2 ghost)
    {
        var line = ghost - muzzleDot.Position;
        if (Vector2.Dot(ghost - muzzle.Position, line) <= 0)
        {
            muzzleDotSprite.Size = Vector2.Zero;
            return;
        }

        int endOffset = LineEndOffsets[SkinCode.IsValid(m_defaultballsize) ? SkinCode.Size(m_defaultballsize) - 1 : 0];
        muzzleDotSprite.Size = new Vector2(muzzleDotSprite_width, LineHeight(line) - endOffset);
    }

    /// <summary>
    /// The line passes through whatever shares a holder with the thing struck: after a brick the other bricks that come
    /// down with it, after a wall that wall. Everything else that the cast meets lengthens it in turn, so that it ends at
    /// the farthest of them, but never beyond the walls: a cast that has gone through one meets the others behind it.
    /// </summary>
    private void ShowSecondLine(Vector2 ghost, Vector2 bounce, Node struck)
    {
        var start = ghost + bounce * (BALL_RADIUS * SecondLineStart);
        Physics.CircleCast(start, BALL_RADIUS, bounce, MAX_MUZZLE_DISTANCE, _aimHits, ColliderLayer.Wall);
        string? holder = struck.Parent?.Name;
        var field = new Rect(boardLeftBottom, boardRightTop);
        int? shown = null;
        foreach (var hit in _aimHits)
        {
            if (hit.Node.Parent?.Name == holder)
            {
                continue;
            }

            int height = Math.Min(LineHeight(hit.Centroid - ghost), muzzleDotSprite_2_maxdis);
            if (!field.Contains(start + bounce * (height * muzzleDot2Sprite.Node.LossyScale.Y)))
            {
                break;
            }

            shown = height;
        }

        if (shown is { } farthest)
        {
            muzzleDot2.Position = start;
            muzzleDot2.Up = bounce;
            muzzleDot2Sprite.Width = muzzleDotSprite_width;
            muzzleDot2Sprite.Height = farthest;
        }
    }

    private static int LineHeight(Vector2 line) => (int)(line.Length() * muzzleDotScaleFactor);
}
