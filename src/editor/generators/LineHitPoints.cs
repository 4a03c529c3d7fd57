namespace Quellin.Editor;

/// <summary>
/// The hit points of one line's bricks and of its bonus bricks; <paramref name="LineNum"/> 0 is the bottom line.
/// </summary>
public readonly record struct ChangeSaveHP(int LineNum, int Hp, int BonusHp);

/// <summary>How hit points start from the stage number and grow from line to line.</summary>
public static class LineHitPoints
{
    // Growth for each line, in ten-thousandths: on the first lines, in the middle, and on the third line from the top.
    private const int _firstline_hp1 = 200, _firstline_hp2 = 400;
    private const int _3point2_hp1 = 520, _3point2_hp2 = 720;
    private const int _lastline_hp1 = 300, _lastline_hp2 = 400;

    /// <summary>The growth on every third line.</summary>
    private const float _3point_hp = 1.13f;
    private const float TopGrowth = 1.01f;
    private const int LastEarlyLine = 5;

    /// <summary>A long stage keeps falling back to about this line's value, so that its top stays within reach.</summary>
    private const int HeldLine = 11;
    private const int FirstFallback = 14;
    private const int CapFactor = 3;

    // A roll from here up raises or lowers the bonus bricks' hit points.
    private const int BonusRises = 8801, BonusFalls = 9701;

    // The chances, in ten-thousandths, that the bottom line starts 0, 1, 2 and so on above its band's base.
    private static readonly int[] EarlySpread = [300, 300, 300, 300, 300, 1700, 1700, 1700, 1700, 1700];
    private static readonly int[] LateSpread = [1666, 1666, 1666, 1666, 1666, 1670];

    /// <summary>The bottom line's value: the base of the stage's band, and a little more by chance.</summary>
    public static int GetFirstHP(int stagenum, GameRandom random) => stagenum switch
    {
        < MapXML_Schema.FirstStage => 0,
        <= 200 => 50 + random.Pick(EarlySpread),
        <= 300 => 60 + random.Pick(EarlySpread),
        <= 400 => 70 + random.Pick(EarlySpread),
        <= 500 => 80 + random.Pick(EarlySpread),
        <= 650 => 90 + random.Pick(LateSpread),
        _ => 98 + random.Pick(LateSpread),
    };

    /// <summary>The lines' values. The held value gains 2, not 1, on a roll from <paramref name="fastRise"/> up.</summary>
    /// <remarks>
    /// Every line makes its draws in the same order, also those whose result a later rule replaces, so that a seed gives
    /// the same stage whichever rules a model's length brings into play.
    /// </remarks>
    public static List<ChangeSaveHP> Generate(MapXML_Schema model, GameRandom random, int fastRise)
    {
        var lines = new List<ChangeSaveHP>();
        int hp = 0, cap = 0, bonus = model.StartHpBonus, held = 0;
        for (int line = 0; line < model.LineCount; line++)
        {
            int roll = random.Roll();
            if (line == 0)
            {
                hp = GetFirstHP(model.Stage, random);
                cap = CapFactor * hp;
            }
            else
            {
                bonus = NextBonusHp(bonus, model, roll);
            }

            if (held > 0)
            {
                held += random.Roll() >= fastRise ? 2 : 1;
            }

            if (line > 0)
            {
                hp = NextHp(line);
            }

            lines.Add(new(line, hp, bonus));
            if (line == HeldLine && held == 0)
            {
                held = hp;
            }
        }
        return lines;

        int NextHp(int line)
        {
            if (line <= LastEarlyLine)
            {
                return GrownBetween(_firstline_hp1, _firstline_hp2);
            }

            int linesAbove = model.LineCount - 1 - line;
            int grown = line % 3 == 0 ? Grown(_3point_hp) : GrownBetween(_3point2_hp1, _3point2_hp2);
            if (linesAbove == 2)
            {
                grown = GrownBetween(_lastline_hp1, _lastline_hp2) is var late && late <= cap ? late : Grown(TopGrowth);
            }
            else if (line >= FirstFallback && linesAbove > 2 && line % 3 == 2)
            {
                grown = held;
            }

            return linesAbove < 2 ? Grown(TopGrowth) : grown;
        }

        int Grown(float factor) => (int)MathF.Ceiling(hp * factor);
        int GrownBetween(int least, int most) => Grown(random.Range(least, most) * 0.0001f + 1);
    }

    /// <summary>The bottom line's value in the plain ramp, which adds one for each line.</summary>
    public static int RampStart(int stage)
    {
        int band = stage switch { <= 50 => 36, <= 100 => 44, <= 300 => 52, <= 500 => 60, <= 840 => 68, <= 960 => 76, _ => 84 };
        return band + (stage % 10) switch { 0 => -6, 3 => -2, 4 => -4, 5 => -3, 7 => -1, 8 => 1, _ => 0 };
    }

    internal static int NextBonusHp(int hp, MapXML_Schema model, int roll) => roll switch
    {
        >= BonusFalls => Math.Max(hp - 1, model.StartHpBonus),
        >= BonusRises => hp + 1,
        _ => hp,
    };
}
