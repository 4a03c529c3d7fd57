using System.Runtime.InteropServices;
using Quellin.Units;

namespace Quellin.Play;

// The flight step. No physics body moves a ball: each step sweeps it a fixed distance and acts on at most one hit.
public sealed partial class Game
{
    /// <summary>The length of one flight step, in world units.</summary>
    internal const float BALL_SPEED = 0.042f;

    private const float SlideAcceleration = 0.5f;
    private const float SlideAccelerationWeight = 0.3f;
    private const float ArrivalDistance = 0.01f;

    /// <summary>The balls of the volley, in launch order.</summary>
    internal readonly List<Ball> firedBalls = [];

    private readonly List<CastHit> _stepHits = new(16);
    private SeamBounds _seamBounds;

    private Physics Physics => field ??= Physics.Of(World);

    private void BallsMoving(Ball ball)
    {
        if (ball.State == BallState.Sliding)
        {
            Slide(ball);
        }
        else if (ball.State is BallState.MovingStart or BallState.Moving)
        {
            Fly(ball);
            MakeRoomForNextBall(ball);
            if (ball.State == BallState.MovingStart)
            {
                LeaveLauncher(ball);
            }
            else if (IsDown(ball))
            {
                Land(ball);
            }
        }
    }

    private void Fly(Ball ball)
    {
        var position = ball.Node.Position;
        Physics.CircleCast(position, BALL_RADIUS, ball.Direction, BALL_SPEED, _stepHits);
        if (_stepHits.Count == 0)
        {
            ball.collidingItems.Clear();
        }
        else if (ActOnHits(ball, position, CollectionsMarshal.AsSpan(_stepHits)))
        {
            return;
        }

        ball.Node.Position = position + ball.Direction * BALL_SPEED;
        ball.ClearColliderData();
    }

    /// <summary>Goes through the hits until one of them moves the ball, and tells whether one did.</summary>
    private bool ActOnHits(Ball ball, Vector2 position, Span<CastHit> hits)
    {
        var cast = CombineCast.OfFlight(hits);
        CheckDistance_New(ref cast);

        int kept = 0;
        foreach (ref readonly var hit in hits)
        {
            if (IsStray(ball, position, hit))
            {
                cast.Remove(hit);
            }
            else
            {
                hits[kept++] = hit;
            }
        }

        // Only the last hit looked at is remembered, so a ball that bounces inside an item meets it anew.
        Item? itemMet = null;
        bool acted = false;
        for (int i = 0; i < kept && !acted; i++)
        {
            ref readonly var hit = ref hits[i];
            itemMet = hit.Tag == ColliderTag.Item ? hit.Node.TryGet<Item>() : null;
            if (itemMet is not null)
            {
                acted = !ball.collidingItems.Contains(itemMet) && MeetItem(ball, itemMet, hit);
            }
            else if (hit.Tag == ColliderTag.Brick)
            {
                BounceOffBrick(ball, hit, cast);
                acted = true;
            }
            else if (hit.Tag == ColliderTag.Wall)
            {
                BounceOffWall(ball, hit, cast);
                acted = true;
            }
        }

        ball.collidingItems.Clear();
        if (itemMet is not null)
        {
            ball.collidingItems.Add(itemMet);
        }

        return acted;
    }

    /// <summary>The seam test on a cast's first two bricks.</summary>
    private void CheckDistance_New(ref CombineCast cast)
    {
        if (cast.Count >= 2)
        {
            cast.Join(Seam.Between(TouchOf(cast[0]), TouchOf(cast[1]), _seamBounds));
        }

        static BrickTouch TouchOf(in CastHit hit) =>
            new(hit.Collider.Bounds, hit.Node.Get<Brick>().GetBricktype_ByName(), hit.Centroid);
    }

    private static bool IsStray(Ball ball, Vector2 position, in CastHit hit)
    {
        // Whatever else holds, a ball that ignored something solid in its way would pass through it.
        bool blocksWay = hit.Tag != ColliderTag.Item && StrayHits.IsClosing(ball.Direction, hit.Normal);
        if (blocksWay || IsCrossing(ball, hit))
        {
            return false;
        }

        bool touchesBrick = hit is { Tag: ColliderTag.Brick, Distance: 0 };
        return ball.new_lastcollider.Contains(MarkOf(hit))
            || StrayHits.IsBehind(position, ball.Direction, hit.Point)
            || (touchesBrick && StrayHits.IsBeside(position, ball.Direction, hit.Collider.Position));
    }

    /// <summary>An item's near rim soon lies behind the ball. Forgotten then, the item would act again at its far rim.</summary>
    private static bool IsCrossing(Ball ball, in CastHit hit) =>
        ball.collidingItems is [var item] && item.Node == hit.Node && item.GetItemType() != ItemType.Spread;

    /// <summary>A wall is known by its collider's parent, since all four colliders have one name.</summary>
    private static ColliderMark MarkOf(in CastHit hit) => hit.Tag == ColliderTag.Wall
        ? new(hit.Node.Parent!.Name, hit.Node.Parent.Position)
        : new(hit.Node.Name, hit.Collider.Position);

    private static void RememberContact(Ball ball, in CastHit hit) => ball.NewSetCollider([MarkOf(hit)], hit.Node.Name);

    /// <summary>Bricks that act as one are all remembered; of several that do not, only the first.</summary>
    private static void RememberContact(Ball ball, in CastHit hit, in CombineCast cast)
    {
        if (!cast.use_combine_case)
        {
            RememberContact(ball, cast.Count >= 2 ? cast[0] : hit);
            return;
        }

        ReadOnlySpan<ColliderMark> marks = [MarkOf(cast[0]), MarkOf(cast[1]), MarkOf(cast[cast.Count - 1])];
        ball.NewSetCollider(marks[..cast.Count], marks[0].Name);
    }

    private void MakeRoomForNextBall(Ball ball)
    {
        if (ball.checknextball && (ball.savedistance += BALL_SPEED) >= BALL_FIRE_CYCLE)
        {
            ReleaseNextBall(ball);
        }
    }

    private void ReleaseNextBall(Ball newest) => (firestartball_1, newest.checknextball) = (true, false);

    private void LeaveLauncher(Ball ball)
    {
        if (ball.Node.LocalScale == Vector2.Zero)
        {
            ball.ChangeScale_Start();
            ChangeWaitingBall_Scale();
        }

        if (ball.Node.LocalY > 0)
        {
            ball.State = BallState.Moving;
        }
    }

    /// <summary>The floor line is the ball container's local y = 0. A ball that is just leaving it cannot land.</summary>
    private static bool IsDown(Ball ball) => ball.State == BallState.Moving && ball.Node.LocalY <= 0;

    private void Land(Ball ball)
    {
        var node = ball.Node;
        node.Position = node.Position with { X = Math.Clamp(node.Position.X, -checkvalue_1f, checkvalue_1f) };
        node.LocalY = 0;
        ball.State = BallState.Waiting;
        if (ball.checknextball)
        {
            ReleaseNextBall(ball);
        }

        OnBallTouchGround(ball);
    }

    private void Slide(Ball ball)
    {
        float delta = World.Time.Delta;
        if (delta <= 0)
        {
            return;
        }

        ball.m_fAccel += delta * SlideAcceleration;
        float reach = gameSpeed * delta + ball.m_fAccel * SlideAccelerationWeight;
        var position = VectorMath.MoveTowards(ball.Node.Position, ball.GetTarGetPos, reach);
        ball.Node.Position = position;
        if (Vector2.Distance(position, ball.GetTarGetPos) <= ArrivalDistance)
        {
            Settle(ball, ball.ChangeMyZPos);
            ball.State = BallState.Waiting;
            OnBallArrivedAtTargetPosition(ball);
        }
    }
}
