using Quellin.Core;
using Quellin.Tools.Headless;
using Quellin.UI;

namespace Quellin.Tests.UI;

/// <summary>A scene with nothing but what panels need: a UI root and the back key.</summary>
internal static class PanelScene
{
    public static Driver Start(int carat = 0)
    {
        var game = new Launch().Empty();
        game.World.Scenes.Register(nameof(PanelScene), () => [new Node("UI Root").With(new UIRoot())]);
        game.World.Scenes.Add(new Node("Back").With(new BackButtonHandler()));
        SoundManager.Instance.Initialize();
        Account.Instance.Set_LocalLize();
        Account.Instance.MyJewel = carat;
        return game.ChangeScene();
    }

    public static Driver ChangeScene(this Driver game)
    {
        game.World.Scenes.Load(nameof(PanelScene));
        return game.Step(3);
    }

    /// <summary>Collects what the dialog reports.</summary>
    public static List<MessageBox.ResultType> Answers(this DialogPanel dialog)
    {
        List<MessageBox.ResultType> answers = [];
        dialog.SetCallback(answers.Add);
        return answers;
    }
}
