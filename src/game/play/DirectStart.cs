using Quellin.Core;
using Quellin.Services;
using Quellin.UI;
using Quellin.Units;

namespace Quellin.Play;

/// <summary>As much of the start-up as the play scene needs, for going straight into a run.</summary>
public static class DirectStart
{
    public static void Prepare(World world)
    {
        foreach (var manager in ServiceManagers.Build().Append(new Node(nameof(BackButtonHandler)).With(new BackButtonHandler())))
        {
            world.Scenes.Add(manager);
        }

        SoundManager.Instance.Initialize();
        StageScore.Instance.Initialize();
        FirebaseMgr._Instance.Initialize();
        SaveDataUtility.LoadData();

        var factory = GameUnitFactory.Instance;
        factory.CreatePool2();
        factory.CreatePool3();
        factory.CreatePool4();
        factory.CreatePool();
        Account.Instance.Set_LocalLize();
    }
}
