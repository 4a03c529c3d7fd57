namespace Quellin.Tools;

/// <summary>Traces a fan of aims over the board that it sees, and takes the one that leaves the least danger behind.</summary>
/// <param name="seed">Shifts the fan, so that another seed plays another game.</param>
internal sealed class AimingPlayer(int seed) : IPlayer
{
    private const int Aims = 36;

    /// <summary>The fan is traced roughly; only its best aims are traced again with care.</summary>
    private const int RoughGroups = 4, FineGroups = 16, Finalists = 6;

    /// <summary>What a brick costs for standing at all, in hit points: only a broken one scores and opens a way.</summary>
    private const float StandingCost = 30;

    private const float FixedUrgency = 1, PlusBallWorth = 15;

    private readonly GameRandom _random = new(seed);

    /// <summary>How much a brick matters, by row. One that survives in row 1 ends the run.</summary>
    private static ReadOnlySpan<float> Urgency => [0, 200, 12, 5, 3, 2.2f, 1.7f, 1.4f, 1.2f, 1.1f, 1, 1];

    public float ChooseAim(BoardView board)
    {
        const float Spacing = 2 * IPlayer.WidestAim / Aims;
        float first = _random.Range(0, Spacing) - IPlayer.WidestAim;
        var volley = new VolleyTrace(board);
        return Enumerable.Range(0, Aims).Select(step => first + step * Spacing)
            .OrderBy(aim => Danger(volley.Fire(aim, RoughGroups)))
            .Take(Finalists)
            .MinBy(aim => Danger(volley.Fire(aim, FineGroups)));
    }

    private static float Danger(ReadOnlySpan<BoardCell> cells)
    {
        float danger = 0;
        for (int i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            if (cell.HitPoints > 0)
            {
                danger += (cell.HitPoints + StandingCost) * (cell.IsHeld ? FixedUrgency : Urgency[BoardView.RowOf(i)]);
            }
            else if (cell.Kind == Core.BrickType.ItemPlus1)
            {
                danger += PlusBallWorth;
            }
        }

        return danger;
    }
}
