/*
 * Asks for a rating and tells the owner how the panel was left. The rate button records the press
 * in the account, then opens the store page or runs the two-step review sequence, depending on the
 * API level. Both ways end in CloseAsRated, whose Close makes DialogPanel report the result.
 */
using Quellin.Core;
using static Quellin.Core.SoundManager.EffectType;
using static Quellin.UI.MessageBox;

namespace Quellin.UI;

/// <summary>Asks the player to rate the game.</summary>
public sealed class GameReviewPanel : DialogPanel
{
    public const string TemplateName = "Panel_review";

    /// <summary>Systems up to this level have no in-app review and are sent to the store page.</summary>
    private const int LastLevelWithoutFlow = 20;

    private static readonly Vector2 Size = new(600, 540);

    private Sequence? _flow;

    private IDevice Device => World.Registry.Get<IDevice>();
    private IReview _reviewManager => World.Registry.Get<IReview>();
    private int apilevel => Device.Info.ApiLevel;

    /// <summary>
    /// The five stars take places -2 to 2. Place 2, the far right, gives size 80 at (188, 124),
    /// turned by -18.
    /// </summary>
    public static Node Build() => Kit.Dialog<GameReviewPanel>(TemplateName, Size, panel =>
    [
        Kit.Glow("Glow", 420, Theme.Gold.Faded(0.25f)).At(0, 140),
        .. Enumerable.Range(-2, 5).Select(StarOfArch),
        Kit.Title("Label_title", "review_title", 520).At(0, 35),
        Kit.Body("Label", "review_body", 500, 96).Tinted(Theme.Muted).At(0, -52),
        Kit.Button("Button_review", "review_rate", panel.OnClickStore, 420, "heart").Toned(ButtonTone.Gold).At(0, -180),
        Kit.CloseButton("Button_close", panel.OnClickExit, Size),
    ]);

    public override bool Open()
    {
        if (!base.Open())
        {
            return false;
        }

        // Stays the answer only if the panel closes without a button, as by the back key; the
        // close button and a finished rating both report Yes.
        result = ResultType.No;
        PlaySound(sound_popup);
        Account.Instance._ReviewOn = false;
        return true;
    }

    public void OnClickStore()
    {
        PlaySound(sound_btn_nomal);
        LogEvent("btn_Review");
        // Stored before the store page or the flow takes over, so the press counts even if the
        // flow then fails.
        Account.Instance.SeeReview = true;
        SaveDataUtility.Save();

        if (apilevel <= LastLevelWithoutFlow)
        {
            Device.OpenLink(World.Registry.Get<Settings>().StoreLink);
            CloseAsRated();
        }
        else if (_flow is not { IsRunning: true })
        {
            // A press during a running flow starts no second one. After a failed step the sequence
            // has ended, so the next press begins again at RequestFlow.
            _flow = StartSequence(CheckStart_Review());
        }
    }

    public void OnClickExit() => CloseWith(ResultType.Yes, sound_btn_cancel);

    /// <summary>The star so many places to the right of the middle one.</summary>
    private static Node StarOfArch(int place) =>
        Ui.Sprite("Star", "panel_star", 112 - 16 * Math.Abs(place))
            .Rotated(-9 * place)
            .At(place * (102 - 4 * Math.Abs(place)), 160 - 9 * place * place);

    /// <summary>If either step fails, the panel stays open for another try.</summary>
    private IEnumerable<Wait> CheckStart_Review()
    {
        Action<Action<bool>>[] steps = [_reviewManager.RequestFlow, _reviewManager.LaunchFlow];
        foreach (var step in steps)
        {
            // Null means no answer yet. Each step captures a variable of its own, so a repeated
            // answer from the first cannot pass for the second's.
            bool? succeeded = null;
            step(answer => succeeded = answer);
            yield return Wait.Until(() => succeeded is not null);
            if (succeeded == false)
            {
                yield break;
            }
        }

        CloseAsRated();
    }

    private void CloseAsRated()
    {
        // Must precede Close, which reports the result before it returns.
        result = ResultType.Yes;
        Close();
    }
}
