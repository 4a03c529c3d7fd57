using System.Globalization;
using Quellin.Core;
using Quellin.Editor;
using Quellin.Play;
using Quellin.Units;

namespace Quellin.Tools;

/// <summary>A stage with the model that it came from, and the number of rolls that it took.</summary>
internal sealed record GeneratedStage(MapXML_Schema Model, StageMap Map, int Rolls);

/// <summary>Rolls a stage with the editor's generators until it keeps the rules and the aiming player clears it.</summary>
internal static class StageGenerator
{
    /// <summary>A model that has failed this often is too dense, and gives up some bricks.</summary>
    private const int RollsBeforeEasing = 8;

    private const int MostRolls = 200;

    public static GeneratedStage Generate(StagePlan plan)
    {
        var random = new GameRandom(plan.Seed);
        for (int roll = 1; roll <= MostRolls; roll++)
        {
            var map = Roll(plan, random);
            if (!MapRules.Faults(map).Any() && HasWayIn(map) && IsClearedWithMargin(map))
            {
                return new(plan.Model, map, roll);
            }

            plan = roll % RollsBeforeEasing == 0 ? plan.Eased() : plan;
        }

        throw new InvalidOperationException($"No roll of stage {plan.Model.Stage} could be cleared.");
    }

    private static StageMap Roll(StagePlan plan, GameRandom random)
    {
        var editor = new NewMapTool(random) { fileName = plan.Model.Stage.ToString(CultureInfo.InvariantCulture) };
        editor.xml_sample.Add(plan.Model);
        if (plan.IsMirrored)
        {
            editor.createfile_xml_model();
        }
        else
        {
            editor.createfile_xml();
            editor.createfile_xml_bonusblock();
        }

        editor.ChangePlusItem();
        return new(editor.fileName, editor.ToMapText());
    }

    /// <summary>Against a closed bottom line every first shot is as good as any other.</summary>
    private static bool HasWayIn(StageMap map) =>
        MapFile.Parse(map.Text).Take(BoardGrid.Columns).Any(cell => !cell.bricktype.HasHitPoints());

    /// <summary>One clear may be luck. A stage is kept if the first run had a turn to spare and a second clears it.</summary>
    private static bool IsClearedWithMargin(StageMap map) =>
        Trial.Aimed(map, seed: 1) is { Cleared: true, SpareTurns: > 0 } && Trial.Aimed(map, seed: 2).Cleared;
}
