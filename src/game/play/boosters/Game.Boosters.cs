using Quellin.Core;
using Quellin.UI;

namespace Quellin.Play;

// The boosters that are used while aiming: extra balls for one volley, and thunder on every brick in sight.
public sealed partial class Game
{
    /// <summary>Bought balls, as a multiple of the turn's count.</summary>
    private const int BoughtBallsFactor = 3;

    // Seconds of the extra balls' show: the effect, the wait for the count-up, and the rest after it.
    private const float PlusBallEffectDuration = 0.5f, PlusBallCountUpDelay = 0.8f, PlusBallRest = 0.5f;

    // Seconds of the thunder: from the flash to the damage, until the bricks have settled, and the rest after it.
    private const float StrikeDelay = 0.1f, StrikeDuration = 0.25f, StrikeRest = 0.7f;

    /// <summary>This turn has had its extra balls.</summary>
    private bool isballplus;

    /// <summary>The extra-ball buttons come back dimmed, because an undo replays a turn that has had its extra balls.</summary>
    private bool isballplus_changepanel;

    /// <summary>A thunder strike runs; the stage is not judged until it is over.</summary>
    private bool isthunder;

    /// <summary>A booster is playing; aiming and the other boosters wait for it.</summary>
    private bool isitem;

    private bool CanUseBooster => state == State.Control && !IsVolleyOut && !noclickobj.Active && !isitem && !isballreturn;

    internal void BallBuy()
    {
        if (CanUseBooster && !isballplus && PayForBooster(ref Account.PlusBallCount))
        {
            StartSequence(BallBuyAni());
        }
    }

    internal void BallThunder()
    {
        if (CanUseBooster && PayForBooster(ref Account.ThunderBallCount))
        {
            StartSequence(FireBomb());
        }
    }

    /// <summary>Takes one from the stock, or else its price. With neither, the carat shop opens.</summary>
    private bool PayForBooster(ref int stock)
    {
        PlaySound(SoundManager.EffectType.sound_btn_nomal);
        if (stock > 0)
        {
            stock--;
        }
        else if (Account.MyJewel >= Prices.Booster)
        {
            Account.MyJewel -= Prices.Booster;
        }
        else
        {
            OnClickShop_inner();
            return false;
        }

        SaveDataUtility.Save();
        ItemReseting();
        return true;
    }

    private IEnumerable<Wait> BallBuyAni()
    {
        noclickobj.Active = isitem = isballplus = true;
        m_Button_Shop_sprite.Dim(true);
        ballplus_sprite.Dim(true);
        LogEvent("Ingame_Item_Use_PlusBall");
        yield return Wait.For(AddBalls(BoughtBallsFactor));
    }

    private IEnumerable<Wait> AddBalls(int factor)
    {
        var effect = PlayBoosterEffect("item_missileplus", dummyBall.Node.Position);
        yield return Wait.Seconds(PlusBallEffectDuration);

        effect?.Stop();
        noclickobj.Active = false;
        m_Button_Shop_sprite.Dim(false);
        m_buyball_count = factor * basicBallCount;
        basicBallCount += m_buyball_count;
        yield return Wait.Seconds(PlusBallCountUpDelay);

        yield return Wait.For(CountUp());
        ChangeBasicBallCount(basicBallCount);
        yield return Wait.Seconds(PlusBallRest);
        isitem = false;
    }

    private IEnumerable<Wait> FireBomb()
    {
        noclickobj.Active = isitem = isthunder = true;
        ballthunder_sprite.Dim(true);
        PlayBoosterEffect("item_whole_atk", Vector2.Zero);
        yield return Wait.Seconds(StrikeDelay);

        LogEvent("Ingame_Item_Use_AllDamage");
        foreach (var brick in Bricks.Where(brick => brick.Node.Active).ToList())
        {
            if (brick.Damage(0, _percent: true))
            {
                PlayDamageEffect(brick);
            }
        }
        yield return Wait.Seconds(StrikeDuration);

        // The strike is paid for, so an undo must not take it back.
        noclickobj.Active = false;
        KeepBoardForUndo();
        yield return Wait.Seconds(StrikeRest);

        ballthunder_sprite.Dim(false);
        isthunder = isitem = false;
    }
}
