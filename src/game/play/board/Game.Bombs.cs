/*
 * Turns a broken bomb brick into damage and a blast effect. The brick's type selects the sweeps,
 * and each sweep deals its damage before its effect is played. Types that match no test do
 * nothing.
 */
using Quellin.Core;
using Quellin.Units;

namespace Quellin.Play;

// A bomb that breaks damages its row, its column or its neighbours. Bombs that it breaks go off inside its own attack.
public sealed partial class Game
{
    /// <summary>
    /// Also the damage of the continue's blast over the lowest lines, so a change here alters both.
    /// </summary>
    private const int LineBombDamage = 9999;
    private const int RoundBombDamage = 999;

    /// <summary>The world y of the column blast's centre.</summary>
    private const float effect_XYAttack1_YPos = -0.05f;

    private void OnBrickDestroyRange(Brick bomb)
    {
        var kind = bomb.GetBrickType();
        var position = bomb.Node.Position;
        // HoriVerticalBomb passes this test and the next, so it sweeps its row, then its column,
        // with two effects.
        if (kind is BrickType.HorizontalBomb or BrickType.HoriVerticalBomb)
        {
            SweepRow(position.Y, LineBombDamage);
            PlayBlast("Block_X", position with { X = 0 });
        }

        if (kind is BrickType.VerticalBomb or BrickType.HoriVerticalBomb)
        {
            SweepColumn(position.X, LineBombDamage);
            PlayBlast("Block_Y", position with { Y = effect_XYAttack1_YPos });
        }

        if (kind is BrickType.SurroundBomb)
        {
            SweepCircle(position, RoundBombDamage);
            PlayBlast("Bomb", position);
        }
    }

    private void SweepCircle(Vector2 centre, int damage)
    {
        List<CastHit> hits = [];
        // One cell scaled to world size: at a container scale of 0.5 the radius is half a Cell.
        Physics.OverlapCircle(centre, BoardGrid.Cell * brickContainer.LossyScale.X, hits);
        DamageAll(hits, damage);
    }

    private void PlayBlast(string name, Vector2 position)
    {
        var blast = Track(
            m_thisturn_useeffect6, Factory.CreateNonVisualEffect_Item(name, position, pos_local: false, _temppanel));
        blast?.CheckSound();
        blast?.PlayAni(name);
    }
}
