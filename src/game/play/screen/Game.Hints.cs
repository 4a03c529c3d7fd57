using Quellin.Core;
using Quellin.Units;

namespace Quellin.Play;

// The two fingers of the first stages: one shows how to aim, the other points at the recall button in a long volley.
public sealed partial class Game
{
    private const int LastTutorialStage = 5;
    private const float RecallHintDelay = 2;

    private static readonly Vector2 TutorialFingerOffset = new(-127, 204);

    private Node? tutorial_finger, _fingerobj_return;

    /// <summary>Seconds of this turn for which the speed-up has been running.</summary>
    private float _fingerobj_return_starttime;

    private bool IsTutorial => _gamemode == PlayMode.Stage && current_stage <= LastTutorialStage;

    private static Node MakeFinger(string name, Node parent) =>
        ResourceManager.Load<Template>(UnitTemplates.EffectFolder, name)!.Instantiate(parent);

    private void ShowTutorialFinger()
    {
        if (IsTutorial)
        {
            tutorial_finger = MakeFinger("tutorial_finger", board);
            tutorial_finger.LocalPosition = TutorialFingerOffset + new Vector2(0, ballContainer.LocalY);
        }
    }

    private void HideTutorialFinger() => tutorial_finger?.Active = false;

    private void StepRecallHint()
    {
        if (IsTutorial && IsVolleyOut && acceliconobj.Active && (_fingerobj_return_starttime += DeltaTime) > RecallHintDelay)
        {
            Check_Finger_ReturnAni(shown: true);
        }
    }

    private void Check_Finger_ReturnAni(bool shown)
    {
        if (shown)
        {
            _fingerobj_return ??= MakeFinger("finger", ballresetBtn.Node);
        }
        else
        {
            _fingerobj_return_starttime = 0;
        }

        _fingerobj_return?.Active = shown;
    }
}
