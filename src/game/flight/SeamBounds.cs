namespace Quellin.Play;

/// <summary>How near to a corner that two bricks share a ball must touch both for them to act as one. World units.</summary>
/// <param name="BALL_RADIUS_Check_Part_N0_2">The greatest distance from a straight seam, summed over both axes.</param>
/// <param name="BALL_RADIUS_Check_Part_N0_3">The same for an inner corner.</param>
/// <param name="BALL_RADIUS_Check_Part_N0_3_1">The least distance along an axis that is tested.</param>
/// <param name="BALL_RADIUS_Check_Part_N0_4">The greatest summed distance from the end of a slanted side.</param>
public readonly record struct SeamBounds(
    float BALL_RADIUS_Check_Part_N0_2,
    float BALL_RADIUS_Check_Part_N0_3,
    float BALL_RADIUS_Check_Part_N0_3_1,
    float BALL_RADIUS_Check_Part_N0_4)
{
    /// <summary>The ball is on the left or right faces of two stacked bricks.</summary>
    public bool CheckGroup_Point_XY_1(Vector2 offset) =>
        offset.X > BALL_RADIUS_Check_Part_N0_3_1 && offset.X + offset.Y < BALL_RADIUS_Check_Part_N0_2;

    /// <summary>The ball is on the top or bottom faces of two bricks that stand side by side.</summary>
    public bool CheckGroup_Point_XY_2(Vector2 offset) => CheckGroup_Point_XY_1(new Vector2(offset.Y, offset.X));

    /// <summary>The ball is in the corner between two diagonal bricks.</summary>
    public bool CheckGroup_Point_XY2(Vector2 offset) => IsInCorner(offset, BALL_RADIUS_Check_Part_N0_3);

    /// <summary>The ball is in the corner at the end of a slanted side.</summary>
    public bool CheckGroup_Point_XY3(Vector2 offset) => IsInCorner(offset, BALL_RADIUS_Check_Part_N0_4);

    private bool IsInCorner(Vector2 offset, float bound) =>
        offset.X > BALL_RADIUS_Check_Part_N0_3_1 && offset.Y > BALL_RADIUS_Check_Part_N0_3_1 && offset.X + offset.Y < bound;
}
