using Quellin.Play;

namespace Quellin.Tools.Headless;

// Playing a run through the pointer.
public sealed partial class Driver
{
    /// <summary>How far from the launcher the finger aims, near enough to stay on the screen beside a wall.</summary>
    internal const float AimReach = 30;

    /// <summary>Seconds of real time; a hundred balls at a flat angle take their time.</summary>
    private const float LongestTurn = 300;

    public Game Game => Game.instance ?? throw new DriverException("The play scene is not loaded.");

    public bool IsRunOver => Game.state is Game.State.GameOver or Game.State.GameClear;

    /// <summary>Presses the board and holds the aim, in degrees from straight up; positive is to the left.</summary>
    public Driver Aim(float degrees) => Press(Game.weapon.ScreenPosition + VectorMath.Up(degrees) * AimReach).Step();

    /// <summary>Aims and lets go. The first ball has left when this returns.</summary>
    public Driver Fire(float degrees) => Aim(degrees).Release(World.Input.Pointer).RunUntil(() => Game.firedBalls.Count > 0, 1);

    /// <summary>Runs until the player can aim, or the run is over.</summary>
    public Driver AwaitTurn() => RunUntil(() => Game.instance is { } game && (game.AwaitsAim || IsRunOver), LongestTurn);

    public Driver PlayTurn(float degrees) => Fire(degrees).AwaitTurn();
}
