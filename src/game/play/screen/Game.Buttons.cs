using Quellin.Core;
using Quellin.Services;
using Quellin.UI;

namespace Quellin.Play;

// The two groups of buttons below the board: the boosters and the drag bar for aiming, recall and undo for the volley.
public sealed partial class Game
{
    private const float SquashDuration = 0.2f, GrowDuration = 0.3f;

    /// <summary>Recall and undo take presses only this long after they begin to grow.</summary>
    private const float VolleyButtonDelay = 0.205f;

    /// <summary>A swap by hand to group 2 is running; the swap back to group 1 is.</summary>
    private bool ischangebtnplay_1to2, ischangebtnplay_2to1;

    /// <summary>The group that the latest swap brings in. An earlier swap that is still running gives way to it.</summary>
    private Node? _comingGroup;

    private bool CanSwapByHand => !ischangebtnplay_1to2 && !noclickobj.Active && !IsVolleyOut;

    /// <summary>Shows the volley's buttons while the player is still aiming.</summary>
    internal void ChangeBtnGroup1()
    {
        if (CanSwapByHand)
        {
            StartSequence(ChangeBtnPlay1());
        }
    }

    /// <summary>The way back from <see cref="ChangeBtnGroup1"/>.</summary>
    internal void ChangeBtnGroup2()
    {
        if (CanSwapByHand)
        {
            EnableBoosterButtons(true);
            StartSequence(SwapGroups(btngroup2, btngroup1));
        }
    }

    private void PrepareButtons()
    {
        btngroup1.Active = true;
        btngroup2.Active = false;
        StopRecallPulse();
        ItemReseting();
        m_thisstage_adload = AdMgr._Instance.CheckRewardAD();
        ShowVideoOffer(m_thisstage_adload);
        DimVideoOffer(!m_thisstage_adload);
    }

    private void EnableBoosterButtons(bool enabled) =>
        ballplusbtn.Enabled = ballthunderbtn.Enabled = ballplusbtn_ad.Enabled = enabled;

    private void EnableVolleyButtons(bool enabled) => ballresetBtn.Enabled = ballreturnBtn.Enabled = enabled;

    /// <summary>Before the volley, recall and undo have nothing to act on, and the way back to group 1 shows in the recall's place.</summary>
    private void DressVolleyButtons(bool beforeVolley)
    {
        _swapBackButton.Active = beforeVolley;
        ballresetBtn.Node.Active = !beforeVolley;
        ballreturnBtn.Node.Dim(beforeVolley);
    }

    private void StopRecallPulse()
    {
        ballresetBtn_scale.Enabled = false;
        ballresetBtn_scale.Node.LocalScale = Vector2.One;
    }

    /// <summary>Shows each booster's stock, or its price when there is none.</summary>
    private void ItemReseting()
    {
        Show(Account.PlusBallCount, ballplustext, ballplus_ruby);
        Show(Account.ThunderBallCount, ballthundertext, ballthunder_ruby);

        static void Show(int stock, DigitLabel label, Node price)
        {
            label.Text = stock > 0 ? $"X{stock}" : "";
            price.Active = stock <= 0;
        }
    }

    /// <summary>The swap at the start of a volley.</summary>
    private IEnumerable<Wait> ProcessFire2()
    {
        EnableVolleyButtons(false);
        DressVolleyButtons(beforeVolley: false);
        yield return Wait.For(SwapGroups(btngroup1, btngroup2));
        yield return Wait.Seconds(VolleyButtonDelay);
        EnableVolleyButtons(true);
    }

    private IEnumerable<Wait> ChangeBtnPlay1()
    {
        ischangebtnplay_1to2 = true;
        EnableBoosterButtons(false);
        DressVolleyButtons(beforeVolley: true);
        yield return Wait.For(SwapGroups(btngroup1, btngroup2));
        yield return Wait.Seconds(GrowDuration);
        ischangebtnplay_1to2 = false;
    }

    /// <summary>The swap at the end of a turn. Of two requests in one turn, the second does nothing.</summary>
    private IEnumerable<Wait> ChangeBtnPlay2()
    {
        if (ischangebtnplay_2to1)
        {
            yield break;
        }

        ischangebtnplay_2to1 = true;
        ballplus_sprite.Dim(isballplus_changepanel);
        DimVideoOffer(isballplus_changepanel);
        ShowVideoOffer(IsVideoOfferDue(alsoInSecondTurn: isballreturn));
        yield return Wait.For(SwapGroups(btngroup2, btngroup1));
        yield return Wait.Seconds(GrowDuration);
        EnableBoosterButtons(true);
        ischangebtnplay_2to1 = false;
    }

    /// <summary>Squashes one group out and starts to grow the other in.</summary>
    private IEnumerable<Wait> SwapGroups(Node leaving, Node coming)
    {
        _comingGroup = coming;
        if (leaving.Active)
        {
            Stretch(leaving, 1, 0);
            yield return Wait.Seconds(SquashDuration);
        }

        if (_comingGroup == coming)
        {
            (leaving.Active, coming.Active) = (false, true);
            Stretch(coming, 0, 1);
        }
    }

    private static void Stretch(Node group, float from, float to)
    {
        var scale = group.Get<TweenScale>();
        (scale.From, scale.To) = (new Vector2(1, from), new Vector2(1, to));
        scale.Restart();
        Fade(group.Get<TweenAlpha>(), from, to);
    }
}
