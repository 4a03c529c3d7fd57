using Quellin.Core;
using Quellin.Units;
using static Quellin.Core.SoundManager.EffectType;

namespace Quellin.UI;

// What happens by itself once the panel is open. All of it runs on game time and ends when the panel closes.
public sealed partial class GameClearPanel
{
    // Seconds after the opening.
    private const float ExitsAt = 1.16f, ArrivedAt = 1.33f;
    private const float StageClearSoundAt = 0.75f, StageFailSoundAt = 0.5f, ModeSoundAt = 1.03f, ModeFailSoundAt = 0.7f;

    // Seconds from one beat to the next.
    private const float StarInterval = 0.3f, StarFall = 0.25f, StarToGauge = 0.1f, StarGlide = 0.15f, StarsToReward = 0.8f;
    private const float SoundToFill = 0.15f, FillToReward = 0.3f, PopupToExits = 0.3f;

    /// <summary>The panel is still arriving, and the back key does not leave it yet.</summary>
    private bool clearopen;

    /// <summary>The mode's gauge has room for stars of this run.</summary>
    private bool m_modegauge_moveon => addclearstar > 0 && beforestarcount < Gauge.Goal;

    private bool IsRewardDue => iscleared && beforestarcount + addclearstar >= Gauge.Goal;

    /// <summary>Only a cleared stage asks for a review; elsewhere the request waits for the next one.</summary>
    private bool IsReviewDue => IsStageClear && Account.Instance._ReviewOn;

    /// <summary>More stars fill the gauge faster, so that a great run does not keep the player waiting.</summary>
    private static float FillSeconds(int stars) => stars / (stars < 5 ? 4 : (stars / 3 + 1) * 1.2f + 4);

    private void StartTimelines()
    {
        StopAllSequences();
        EnableExits(false);
        clearopen = true;
        AdBtn_btn.TakesTouches = AdBtn_btn.IsSpent = false;
        Gauge.Show(beforestarcount);
        StartSequence(Arrive());
        StartSequence(clearstar_ani());
    }

    /// <summary>The timeline of the stars and the gauge.</summary>
    private IEnumerable<Wait> clearstar_ani() => !iscleared ? PlayFail() : IsStage ? PlayStageClear() : PlayModeResult();

    private void EnableExits(bool enabled)
    {
        foreach (var button in (Button[])[ModeHome_boxc, ModeReplay_boxc, ModeNext_boxc])
        {
            button.Enabled = enabled;
            button.Node.Dim(!enabled);
        }
    }

    /// <summary>Gives the popup that is opening a head start on the exits.</summary>
    private IEnumerable<Wait> clear_btnclick()
    {
        yield return Wait.Seconds(PopupToExits);
        EnableExits(true);
    }

    private IEnumerable<Wait> Arrive()
    {
        yield return Wait.Seconds(ExitsAt);

        // A popup that is still to come must not be missed; the timeline that opens it enables the exits then.
        if (!IsRewardDue && !IsReviewDue)
        {
            EnableExits(true);
        }

        yield return Wait.Seconds(ArrivedAt - ExitsAt);
        (clearopen, AdBtn_btn.TakesTouches) = (false, true);
    }

    private IEnumerable<Wait> PlayFail()
    {
        yield return Wait.Seconds(IsStage ? StageFailSoundAt : ModeFailSoundAt);
        PlaySound(lose);
    }

    private IEnumerable<Wait> PlayStageClear()
    {
        yield return Wait.Seconds(StageClearSoundAt);
        PlayFanfare(withConfetti: true);
        int stars = Math.Clamp(getclearstar, 1, StageStar.MaxStars);
        for (int star = 1; star <= stars; star++)
        {
            if (star > addclearstar_before)
            {
                StartSequence(clearstar_effect(star));
            }

            yield return Wait.Seconds(star < stars ? StarInterval : StarsToReward);
        }

        if (IsRewardDue)
        {
            GetReward();
            yield return Wait.For(clear_btnclick());
        }

        StartSequence(SrartReviewPopup());
        yield return Wait.For(clear_btnclick());
    }

    /// <summary>A new star falls into its socket, bursts, and goes into the gauge.</summary>
    private IEnumerable<Wait> clearstar_effect(int star)
    {
        var image = StarImg(star);
        image.Active = true;
        image.Get<Animation>().Restart(StarClip.Name);
        yield return Wait.Seconds(StarFall);

        GameUnitFactory.Instance.CreateVisualEffect("Star_01_Anim_03", Vector2.Zero, pos_local: true, Star(star));
        yield return Wait.Seconds(StarToGauge);

        if (addclearstar > 0)
        {
            int collected = beforestarcount + star - addclearstar_before;
            yield return Wait.For(Gauge.Glide(collected - 1, collected, StarGlide));
        }
    }

    private IEnumerable<Wait> PlayModeResult()
    {
        yield return Wait.Seconds(ModeSoundAt);
        PlayFanfare(withConfetti: _isNewBest);
        if (m_modegauge_moveon)
        {
            yield return Wait.Seconds(SoundToFill);
            int collected = Math.Min(beforestarcount + addclearstar, Gauge.Goal);
            yield return Wait.For(Gauge.Glide(beforestarcount, collected, FillSeconds(addclearstar)));
        }

        yield return Wait.Seconds(FillToReward);
        if (IsRewardDue)
        {
            GetReward();
            yield return Wait.For(clear_btnclick());
        }
    }

    private void PlayFanfare(bool withConfetti)
    {
        PlaySound(clear);
        Body.Child("Confetti").Active = withConfetti;
    }

    private void ReleaseStarEffects()
    {
        // By their place: an effect that has ended is back in its pool, and may be serving elsewhere.
        foreach (var visualEffect in ModeNormal.GetInChildren<VisualEffect>(includeInactive: true).ToList())
        {
            visualEffect.Destroy();
        }
    }
}
