using System.Runtime.InteropServices;
using Quellin.Units;

namespace Quellin.Play;

// The glow where a ball strikes a wall, paced so that a stream of balls does not stack glows in one place.
public sealed partial class Game
{
    private const float FlashSpacing = 20;
    private const float FlashInterval = 0.3f;
    private const float MarkerLife = 0.4f;

    // Where the walls and the floor line lie in the bottom panel, which holds the flashes.
    private const float FlashSideX = 357;
    private const float FlashTopY = 1033;
    private const float FlashFloorY = 108;

    /// <summary>The spots that glowed lately.</summary>
    private readonly List<Ball_HitE> BallHitEMgr = new(128);

    private void BallHitEffect(WallSide side, Vector2 ballPosition)
    {
        if (side != WallSide.Bottom && ClaimFlashSpot(side, ballPosition))
        {
            WallNewHiteffect(side, ballPosition);
        }
    }

    /// <summary>Marks the spot as glowing, unless it began to glow only a moment ago.</summary>
    private bool ClaimFlashSpot(WallSide side, Vector2 position)
    {
        foreach (ref var marker in CollectionsMarshal.AsSpan(BallHitEMgr))
        {
            var apart = Vector2.Abs(position - marker.hitpos);
            if ((side == WallSide.Top ? apart.X : apart.Y) < FlashSpacing)
            {
                bool isDue = marker.hittime > FlashInterval;
                marker.hittime = isDue ? 0 : marker.hittime;
                return isDue;
            }
        }

        BallHitEMgr.Add(new Ball_HitE { hitpos = position });
        return true;
    }

    private void WallNewHiteffect(WallSide side, Vector2 ballPosition)
    {
        var place = side == WallSide.Top
            ? new Vector2(ballContainer.LocalX + ballPosition.X, FlashTopY)
            : new Vector2(side == WallSide.Left ? -FlashSideX : FlashSideX, ballPosition.Y + FlashFloorY);
        if (Factory.CreateNonVisualEffect_Effect("fx_wall_hit", place, pos_local: true, m_objbottom_panel) is not { } flash)
        {
            return;
        }

        flash.Node.LocalRotation = side == WallSide.Top ? 90 : 0;
        switch (side)
        {
            case WallSide.Top:
                flash.HitTopWall(place.X);
                break;
            case WallSide.Left:
                flash.HitLeftWall(place.Y);
                break;
            default:
                flash.HitRightWall(place.Y);
                break;
        }

        // A long volley uses the same few copies over and over.
        if (!m_thisturn_useeffect7.Contains(flash))
        {
            m_thisturn_useeffect7.Add(flash);
        }
    }

    private void AgeWallMarkers()
    {
        if (firedBalls.Count == 0)
        {
            return;
        }

        BallHitEMgr.RemoveAll(static marker => marker.hittime >= MarkerLife);
        foreach (ref var marker in CollectionsMarshal.AsSpan(BallHitEMgr))
        {
            marker.hittime += World.Time.Delta;
        }
    }
}
