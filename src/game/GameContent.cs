using Quellin.Lobby;
using Quellin.Play;
using Quellin.UI;
using Quellin.Units;

namespace Quellin;

/// <summary>Everything that the game adds to a new world: its templates and its scenes.</summary>
public static class GameContent
{
    public static void Install(World world)
    {
        UnitTemplates.Install(world.Resources);
        PanelTemplates.Install(world.Resources);
        world.Scenes.Register(SceneName.Play, PlayScene.Build);
        world.Scenes.Register(SceneName.Start, StartScene.Build);
        world.Scenes.Register(SceneName.Lobby, TitleScene.Build);
        SaveNotices.Install(world);
    }
}
