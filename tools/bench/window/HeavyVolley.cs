using System.Text;
using Quellin.Core;
using Quellin.Play;
using Quellin.Tools.Headless;
using Quellin.Units;

namespace Quellin.Tools;

/// <summary>The most that a frame has to show: a hundred balls, sped up, on a full board of bombs going off.</summary>
internal static class HeavyVolley
{
    private const int Stage = MapFile.StageCount;
    private const int Volleys = 6;
    private const int FramesBetweenBombs = 12;

    /// <summary>The lowest line holds, so balls that are put behind it stay there. A bomb outlasts the others' blasts.</summary>
    private static readonly string Board = """
        . . . . . . . . .
        900 O 900 . HoriVerticalDamage . 900 O 900
        - 900 900 . | . 900 900 +
        900 | 900 . O . 900 | 900
        + 900 O . Spread . O 900 -
        900 - 900 900 + 900 900 | 900
        # # # # # # # # #
        """
        .Replace("O", "SurroundBomb:99999").Replace("+", "HoriVerticalBomb:99999")
        .Replace("-", "HorizontalBomb:99999").Replace("|", "VerticalBomb:99999").Replace("#", "99999");

    /// <summary>Plays several such volleys, and adds the time of each frame among the bombs to the list.</summary>
    public static IEnumerable<Until> Play(WindowScript script, List<double> frames)
    {
        var world = script.World;
        var map = new TextAsset(Encoding.UTF8.GetBytes(MapSketch.ToMapFile(Board)));
        world.Resources.Supply(MapFile.PathOf($"{Stage}"), map);
        for (int volley = 0; volley < Volleys; volley++)
        {
            yield return script.Enter(Stage);
            yield return script.FireAll(0);

            var game = WindowScript.Game;
            for (int i = 0; i < BallSupply.MaxBalls; i++)
            {
                yield return new(() => game.firedBalls.Count > i);
                FlightBench.Trap(game.firedBalls[i], world.Random);
            }

            yield return new(() => game.isballaccelon);
            foreach (var bomb in world.Scenes.Root.GetInChildren<Brick>().Where(IsBomb).ToList())
            {
                bomb.Damage(int.MaxValue / 2);
                for (int i = 0; i < FramesBetweenBombs; i++)
                {
                    yield return script.Frames(1);
                    frames.Add(script.FrameMilliseconds);
                }
            }

            FlightBench.RequireFullFlight(game);
        }
    }

    private static bool IsBomb(Brick brick) =>
        brick.GetBrickType() is >= BrickType.HorizontalBomb and <= BrickType.HoriVerticalBomb;
}
