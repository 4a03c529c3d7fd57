namespace Quellin.Play;

/// <summary>Which of the four walls is meant.</summary>
public enum WallSide
{
    Left = 1,
    Top = 2,
    Right = 3,
    Bottom = 4,
}

/// <summary>The four walls of the field. Each is an object named for its side, with its collider on a child.</summary>
public static class Walls
{
    public const string ColliderName = "Sprite";

    public static WallSide SideOf(Node collider) => collider.Parent!.Name switch
    {
        "Wall_Left" => WallSide.Left,
        "Wall_Top" => WallSide.Top,
        "Wall_Right" => WallSide.Right,
        _ => WallSide.Bottom,
    };

    /// <summary>The direction from the wall into the field.</summary>
    public static Vector2 NormalOf(WallSide side) => side switch
    {
        WallSide.Left => Vector2.UnitX,
        WallSide.Top => -Vector2.UnitY,
        WallSide.Right => -Vector2.UnitX,
        _ => Vector2.UnitY,
    };
}
