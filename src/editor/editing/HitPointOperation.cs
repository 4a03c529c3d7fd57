using static Quellin.Editor.BlockNames;

namespace Quellin.Editor;

/// <summary>What a click does to a number. Any value without a name adds itself.</summary>
public enum HitPointOperation
{
    Double = 10000,
    Halve = 10001,
    Times1_7 = 10700,
}

/// <summary>The effect of each <see cref="HitPointOperation"/>.</summary>
public static class HitPointOperations
{
    extension(HitPointOperation operation)
    {
        public static HitPointOperation Add(int amount) => (HitPointOperation)amount;

        /// <summary>Doubling marks a brick or a triangle, and only a marked one can be halved. No brick drops below 1.</summary>
        public void ApplyTo(Cell cell)
        {
            if (!cell.LabelShown || !IsNumbered(cell.Sprite))
            {
                return;
            }

            string plain = cell.Sprite == blockname_default_bonus ? blockname_default : Undoubled(cell.Sprite);
            bool canDouble = !IsDoubled(cell.Sprite) && IsDoubled(Doubled(plain));
            (double hp, cell.Green, cell.Sprite) = operation switch
            {
                HitPointOperation.Double when canDouble => (cell.Hp * 2.0, true, Doubled(plain)),
                HitPointOperation.Halve when IsDoubled(cell.Sprite) => (cell.Hp / 2.0, false, plain),
                HitPointOperation.Double or HitPointOperation.Halve => (cell.Hp, cell.Green, cell.Sprite),
                HitPointOperation.Times1_7 => (cell.Hp * 1.7, false, cell.Sprite),
                _ => (cell.Hp + (double)operation, false, plain),
            };
            cell.Hp = (int)Math.Clamp(hp, 1, int.MaxValue);
        }
    }

    private static bool IsNumbered(string sprite) =>
        Bombs.Contains(sprite) || TurnBlocks.Contains(sprite) || Undoubled(sprite)
            is blockname_default or blockname_default_tri or blockname_default_bonus
                or blockname_default_lock or blockname_default_locktri;
}
