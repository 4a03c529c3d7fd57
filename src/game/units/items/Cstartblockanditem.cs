namespace Quellin.Units;

/// <summary>The two sorts of unit that stand on the board.</summary>
public enum BoardUnitType
{
    Brick = 1,
    Item = 2,
}

/// <summary>One unit of a stage's first board while it drops in.</summary>
/// <param name="beforepos">The local y of the unit's place on the board.</param>
public sealed record Cstartblockanditem(Node itemdata, float beforepos, BoardUnitType blocktype)
{
    /// <summary>The unit has dropped into its place.</summary>
    public bool aniend { get; set; }
}
