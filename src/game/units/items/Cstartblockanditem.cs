namespace Quellin.Units;

/// <summary>One unit of a stage's first board while it drops in.</summary>
/// <param name="beforepos">The local y of the unit's place on the board.</param>
public sealed record Cstartblockanditem(Node itemdata, float beforepos)
{
    /// <summary>The unit has dropped into its place.</summary>
    public bool aniend { get; set; }
}
