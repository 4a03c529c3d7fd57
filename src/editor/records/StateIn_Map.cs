using Quellin.Core;

namespace Quellin.Editor;

/// <summary>One cell of a map as undo and the map files know it.</summary>
/// <param name="bricktype">What the game builds there.</param>
/// <param name="hp">Its hit points; 0 for a piece that has none.</param>
/// <param name="brickpos_x">The column, counted from 0.</param>
/// <param name="brickpos_y">The line, counted from 0 at the bottom.</param>
/// <param name="temphp2"><see cref="DoubledMark"/> for doubled hit points; a wall's width.</param>
/// <param name="multi_x">A wall's height.</param>
public sealed record StateIn_Map(BrickType bricktype, int hp, int brickpos_x, int brickpos_y, int temphp2 = 0, int multi_x = 1)
{
    public const int DoubledMark = 2;
}
