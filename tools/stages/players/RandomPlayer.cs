namespace Quellin.Tools;

/// <summary>Aims anywhere, without a look at the board: the measure of how much a stage forgives.</summary>
internal sealed class RandomPlayer(int seed) : IPlayer
{
    private readonly GameRandom _random = new(seed);

    public float ChooseAim(BoardView board) => _random.Range(-IPlayer.WidestAim, IPlayer.WidestAim);
}
