using Quellin.Core;
using Quellin.UI;

namespace Quellin.Tools.Headless;

// The player's account, the lobby, and quitting and coming back.
public sealed partial class Driver
{
    public T Read<T>(Func<Account, T> read)
    {
        World.Enter();
        return read(Account.Instance);
    }

    /// <summary>Quits, and starts the game again on the same device.</summary>
    public Driver Relaunch()
    {
        Dispose();
        return Launch.Started();
    }

    public Driver WaitForLobby() => RunUntil(() => World.Scenes.Current == SceneName.Lobby && CanTap("Button_Classic"), Patience);

    /// <summary>The path of a stage that the lobby's map shows.</summary>
    public string PathOfStage(int stage) =>
        (from cell in World.Scenes.Root.GetInChildren<CScrollBar_Stage>()
         from column in Enumerable.Range(0, StageRows.StagesPerRow)
         where cell.StageAt(column) == stage && cell.MemIndex <= StageRows.FirstRowIndex
         select $"{cell.Node.Path}/Stage-{column + 1}").FirstOrDefault()
        ?? throw new DriverException($"The map does not show stage {stage}.");

    public Driver TapStage(int stage) => Tap(PathOfStage(stage));
}
