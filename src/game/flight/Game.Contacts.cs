using Quellin.Units;

namespace Quellin.Play;

// What a ball does to a brick or a wall that it strikes, and they to it.
public sealed partial class Game
{
    /// <summary>A ball is set this share of its radius clear of what it struck.</summary>
    private const float ContactNudge = 0.01f;

    /// <summary>A ball that has bounced this often to no effect is turned a little.</summary>
    private const int BouncesOfAnOrbit = 80;
    private const float OrbitExitDegrees = 3;

    /// <summary>The bricks that are left on the screen; at 0 the recall button asks to be pressed.</summary>
    private int screenblockcount;

    private void BounceOffBrick(Ball ball, in CastHit hit, in CombineCast cast)
    {
        var contact = cast.use_combine_case ? cast[0] : hit;
        Vector2 incoming = ball.Direction, normal = contact.Normal;
        ball.Node.Position = ClearOf(contact.Centroid, normal);
        if (IsDown(ball))
        {
            return;
        }

        var reflected = cast.diagonal_group
            ? Bounce.OffDiagonal(incoming, normal, cast[1].Normal, cast.diagonal_linegroup)
            : VectorMath.Reflect(incoming, normal);
        ball.Direction = VectorMath.Normalized(Bounce.CheckEdgeControl(normal, reflected, incoming));
        LeaveOrbit(ball);
        RememberContact(ball, hit, cast);
        CheckHit(ball, contact.Node.Get<Brick>());
        if (cast.use_combine_case)
        {
            CheckHit(ball, cast[1].Node.Get<Brick>());
        }
    }

    private void BounceOffWall(Ball ball, in CastHit hit, in CombineCast cast)
    {
        var side = Walls.SideOf(hit.Node);
        var normal = Walls.NormalOf(side);
        ball.Node.Position = ClearOf(hit.Centroid, normal);
        if (IsDown(ball))
        {
            return;
        }

        BallHitEffect(side, ball.Node.LocalPosition);
        var reflected = VectorMath.Reflect(ball.Direction, normal);
        bool comesFromWall = ball.new_lastcollider_name_diff == Walls.ColliderName;
        ball.Direction = VectorMath.Normalized(comesFromWall ? Bounce.CheckEdgeControl_wall(reflected) : reflected);
        LeaveOrbit(ball);
        RememberContact(ball, hit, cast);
    }

    /// <summary>Among walls and steel a path can close on itself, and only a recall would end the turn.</summary>
    private static void LeaveOrbit(Ball ball)
    {
        if (++ball.IdleBounces % BouncesOfAnOrbit == 0)
        {
            ball.Direction = VectorMath.Up(VectorMath.RotationOf(ball.Direction) + OrbitExitDegrees);
        }
    }

    private Vector2 ClearOf(Vector2 centroid, Vector2 normal) => centroid + normal * (BALL_RADIUS * ContactNudge);

    private void CheckHit(Ball ball, Brick brick)
    {
        if (!brick.Damage(ball.ballattackpoint))
        {
            return;
        }

        ball.IdleSpreads = ball.IdleBounces = 0;
        if (!brick.IsDead())
        {
            PlayDamageEffect(brick);
        }
        else if (--screenblockcount == 0)
        {
            ballresetBtn_scale.Enabled = true;
        }
    }

    private static void PlayDamageEffect(Brick brick)
    {
        if (brick.PlayDamageEffect_Ison())
        {
            brick.Set_brick_hit();
            brick.Play_brick_hit();
        }
    }
}
