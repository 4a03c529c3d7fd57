using Quellin.Core;
using Quellin.Lobby;

namespace Quellin.Tools.Headless;

public sealed partial class Launch
{
    /// <summary>Puts a board (see <see cref="MapSketch"/>) in the place of a stage's map and of all the 100-ball maps.</summary>
    public Launch WithBoard(string sketch, int stage = 1)
    {
        string map = MapSketch.ToMapFile(sketch);
        for (int number = 1; number <= MapFile.HundredBallMaps; number++)
        {
            WithText(MapFile.PathOf(MapFile.HundredBallId(number)), map);
        }

        return WithText(MapFile.PathOf($"{stage}"), map);
    }

    /// <summary>A run whose first turn is ready to be aimed.</summary>
    /// <param name="player">Adjusts the account before the run begins.</param>
    public Driver InPlay(PlayMode mode = PlayMode.Stage, int stage = 1, Action<Account>? player = null) =>
        EnteringPlay(mode, stage, player).AwaitTurn();

    /// <summary>A run on its first frame, still behind the start cover.</summary>
    public Driver EnteringPlay(PlayMode mode = PlayMode.Stage, int stage = 1, Action<Account>? player = null)
    {
        var driver = Empty();
        driver.World.Scenes.Add(StartScene.BackKey());
        StartManager.LoadAtOnce(driver.World);

        // The services answer in these frames, as they would during the start-up scene.
        driver.Step(5);
        (Account.Instance.GameMode, Account.Instance.Select_StageNum) = (mode, stage);
        player?.Invoke(Account.Instance);
        driver.World.Scenes.Load(SceneName.Play);
        return driver.Step(2);
    }
}
