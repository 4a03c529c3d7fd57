using Quellin.Core;
using Quellin.Editor;
using Quellin.Play;

namespace Quellin.Tools;

/// <summary>What is decided about a generated stage before any cell is drawn.</summary>
/// <param name="Model">Its length and its counts.</param>
/// <param name="IsMirrored">It comes from the symmetric generator, not from the layered one.</param>
/// <param name="Seed">The start of its own draws, so that it depends on no other stage's rolls.</param>
internal sealed record StagePlan(MapXML_Schema Model, bool IsMirrored, int Seed)
{
    private const int LongWave = 100;

    /// <summary>The symmetric generator doubles the hit points around items and bombs, so its stages get fewer bricks.</summary>
    private const float MirroredDensity = 0.9f;

    /// <summary>The short wave: two crests in every ten stages, the higher one on the round number.</summary>
    private static readonly Effort[] ShortWave =
    [
        Effort.Light, Effort.Middling, Effort.Middling, Effort.Heavy, Effort.Light,
        Effort.Middling, Effort.Middling, Effort.Middling, Effort.Heavy, Effort.Heavy,
    ];

    /// <summary>The plans of stages 101 to 3000. No two neighbours have the same style.</summary>
    public static IEnumerable<StagePlan> All(int seed)
    {
        var random = new GameRandom(seed);
        StageStyle? style = null;
        for (int stage = MapXML_Schema.FirstStage; stage <= MapFile.StageCount; stage++)
        {
            var effort = ShortWave[(stage - 1) % ShortWave.Length];
            var choice = StageStyle.All.Where(other => other.Effort == effort && other != style).ToList();
            style = choice[random.Range(0, choice.Count)];
            yield return Draw(stage, style, random);
        }
    }

    /// <summary>The same plan with a tenth of its plain bricks left out.</summary>
    public StagePlan Eased()
    {
        int fewer = (Model.Default + 9) / 10;
        return this with { Model = Model with { Default = Model.Default - fewer, Blank = Model.Blank + fewer } };
    }

    /// <summary>0 to 1: a climb over the whole game, steepest at first, that swells every hundred stages and every ten.</summary>
    private static float DifficultyOf(int stage)
    {
        float climb = MathF.Sqrt((float)(stage - MapXML_Schema.FirstStage) / (MapFile.StageCount - MapXML_Schema.FirstStage));
        return 0.7f * climb + 0.2f * Swell(LongWave) + 0.1f * Swell(ShortWave.Length);

        float Swell(int length) => (stage - 1) % length / (length - 1f);
    }

    private static StagePlan Draw(int stage, StageStyle style, GameRandom random)
    {
        bool isMirrored = random.Range(0, 5) < 3;
        int lines = Round(Vary(style.Lines)), total = lines * BoardGrid.Columns;
        int bricks = Round(total * Vary(style.Density) * (isMirrored ? MirroredDensity : 1));
        int triangles = Round(bricks * Vary(style.Triangles)), bonus = Round(bricks * Vary(style.Bonus));
        int items = Round(total * Vary(style.Items)), bombs = Round(total * Vary(style.Bombs));
        int locks = Round(Vary(style.Locks)), lockTriangles = random.Range(0, locks / 2 + 1);
        var model = new MapXML_Schema(
            stage, lines, StartHp: LineHitPoints.GetFirstHP(stage, random), StartHpBonus: random.Range(2, 10),
            Blank: total - bricks - items - bombs - locks, Default: bricks - triangles - bonus, triangles, items, bombs, bonus,
            DefaultFix: locks - lockTriangles, lockTriangles, total);
        return new(model, isMirrored, random.Range(0, int.MaxValue));

        float Vary(Ramp ramp) => ramp.At(Math.Clamp(DifficultyOf(stage) + random.Range(-0.2f, 0.2f), 0, 1));

        // Up or down by chance, so that a share of half a piece gives one in every other stage.
        int Round(float count) => (int)(count + random.Range(0f, 0.999f));
    }
}
