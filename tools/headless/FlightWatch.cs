using Quellin.Core;
using Quellin.Units;

namespace Quellin.Tools.Headless;

/// <summary>Checks, frame by frame, that no ball leaves the field or gets into a brick.</summary>
public sealed class FlightWatch(Driver driver)
{
    /// <summary>Of two hits that come nearly at once the later may be taken, so a ball can sink in this far.</summary>
    private const float Allowance = 0.0051f;

    /// <summary>The inside of the four walls, on the screen.</summary>
    public static readonly Rect Field = new(new Vector2(-351, -506), new Vector2(351, 436));

    private readonly List<CastHit> _overlaps = [];

    /// <summary>Throws if a flying ball is where none can be.</summary>
    public void Check()
    {
        var game = driver.Game;
        foreach (var ball in game.firedBalls)
        {
            if (!Field.Contains(ball.Node.ScreenPosition))
            {
                throw Fault(ball, "has left the field");
            }

            if (ball.State is BallState.MovingStart or BallState.Moving)
            {
                CheckClearance(ball, game.BALL_RADIUS - Allowance);
            }
        }
    }

    private static bool Glides(Brick brick) => brick.GetBrickType() is BrickType.MoveHorizontal or BrickType.MoveVertical;

    private void CheckClearance(Ball ball, float radius)
    {
        Physics.Of(driver.World).OverlapCircle(ball.Node.Position, radius, _overlaps);
        foreach (var hit in _overlaps)
        {
            // A gliding brick runs into balls of its own accord, and can press them into its neighbours.
            if (hit.Tag != ColliderTag.Item && !driver.Game.Bricks.Any(Glides))
            {
                throw Fault(ball, $"is inside {hit.Node.Parent!.Name}/{hit.Node.Name} at {hit.Node.ScreenPosition}");
            }
        }
    }

    private DriverException Fault(Ball ball, string what) =>
        new($"Frame {driver.World.Time.Frame}: the ball at {ball.Node.ScreenPosition}, heading {ball.Direction}, {what}.");
}
