namespace Quellin.Editor;

/// <summary>A stage model: how long a generated stage is and how many cells of each kind it holds.</summary>
/// <param name="Stage">The stage number, above 100.</param>
/// <param name="LineCount">Its lines, from the bottom of the grid.</param>
/// <param name="StartHp">Its base hit points. For information: the generators draw theirs from the stage number.</param>
/// <param name="StartHpBonus">The first and lowest hit points of the bonus bricks.</param>
/// <param name="Blank">Empty cells.</param>
/// <param name="Default">Plain bricks.</param>
/// <param name="Triangle">Triangles.</param>
/// <param name="Item">Damage items.</param>
/// <param name="BrickItem">Bombs.</param>
/// <param name="DefaultHpBonus">Bonus bricks.</param>
/// <param name="DefaultFix">Lock bricks.</param>
/// <param name="TriangleFix">Lock triangles.</param>
/// <param name="Total">The cells that the generators fill before the rest stays empty.</param>
public sealed record MapXML_Schema(
    int Stage, int LineCount, int StartHp, int StartHpBonus, int Blank, int Default, int Triangle, int Item, int BrickItem,
    int DefaultHpBonus, int DefaultFix, int TriangleFix, int Total)
{
    /// <summary>The stages below this one are drawn by hand.</summary>
    public const int FirstStage = 101;
}
