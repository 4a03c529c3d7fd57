using Quellin.Core;
using Quellin.Units;

namespace Quellin.Play;

// The undo takes back the volley in flight: the board is rebuilt from a snapshot, and the turn is played again.
public sealed partial class Game
{
    private const float CaratNoticeDuration = 2;
    private const float NoticeSize = 32, ArabicNoticeSize = 42;

    // Seconds of an undo: until the turn is prepared again, until the buttons swap back, and until the player may aim.
    private const float UndoReadyDelay = 0.2f, UndoSwapDelay = 0.7f, UndoRest = 0.5f;

    /// <summary>The units in sight when the turn began. No ball can reach the hidden ones, so those are left alone.</summary>
    private List<StateIn> saveddata_forreturn = [];

    /// <summary>An undo runs.</summary>
    private bool isballreturn;

    /// <summary>The notice about missing carat is showing.</summary>
    private bool WarnNeedRuby_playon;

    internal void BallReturn()
    {
        PlaySound(SoundManager.EffectType.sound_btn_nomal);
        if (isballreturn || isresetclick || !IsVolleyOut)
        {
            return;
        }

        if (Account.MyJewel >= Prices.Undo)
        {
            isballreturn = true;
            StartSequence(BallReturning());
        }
        else if (!WarnNeedRuby_playon)
        {
            StartSequence(BallReturning_WarnNeedRuby(World.Localization.Get("needcarat")));
        }
    }

    private static StateIn? RecordOf(Node unit)
    {
        if (unit.TryGet<Brick>() is not { } brick)
        {
            var item = unit.Get<Item>();
            return item.IsSpent ? null : new StateIn(item.GetItemType().ToCell(), 0, unit.LocalX, unit.LocalY);
        }

        var kind = brick.GetBrickType();
        return new StateIn(kind, brick.GetHP(), brick.Home.X, brick.Home.Y)
        {
            multi_x = BoardGrid.Cell,
            multi_y = BoardGrid.Cell,
            currentline = brick.GetCurrentLine(),
            reverse_onoff = kind.IsTurnChange() && brick.changemode != kind.StartsOpen(),
            bricksprite_num = brick.bricksprite_num,
        };
    }

    private void save_current_blockstate() => saveddata_forreturn =
    [
        .. from unit in BoardUnits
           where unit.Active
           let record = RecordOf(unit)
           where record is not null
           select record with { belongwall = unit.Parent == wallContainer },
    ];

    /// <summary>From now on an undo comes back to the present board and score.</summary>
    private void KeepBoardForUndo()
    {
        save_current_blockstate();
        currentturn_addscore = 0;
        before_blockcount = blockcount;
    }

    private IEnumerable<Wait> BallReturning()
    {
        noclickobj.Active = true;
        EnableVolleyButtons(false);
        PlayBoosterEffect("item_turncancel", _temppanel.Position);
        if (firstFallenBall is not null)
        {
            FadeBallCount(1, 0);
        }

        CallBallsToLauncher();
        TakeBackGains();
        RestoreBoard();
        Account.MyJewel -= Prices.Undo;
        SaveDataUtility.Save();
        LogEvent("Ingame_Item_Use_Return");
        yield return Wait.Seconds(UndoReadyDelay);

        StopSpeedUp();
        RefreshWarning();
        ChangeState(State.Ready);
        yield return Wait.Seconds(UndoSwapDelay);

        isballplus_changepanel = isballplus;
        StartSequence(ChangeBtnPlay2());
        yield return Wait.Seconds(UndoRest);
        noclickobj.Active = isballreturn = false;
    }

    private void TakeBackGains()
    {
        GiveBack(m_thisturn_useeffect4, token => token.Destroy());
        playbonusballcount = 0;
        currentscore -= currentturn_addscore;
        CloseTurnScore();
        ShowScore();
    }

    private void RestoreBoard()
    {
        foreach (var unit in BoardUnits.Where(unit => unit.Active).ToList())
        {
            Remove(unit);
        }

        foreach (var record in saveddata_forreturn)
        {
            CreateUnit(record)?.TryGet<Brick>()?.RestoreColor(newBLOCK, record.bricksprite_num);
        }

        touchedItems.Clear();
        blockcount = before_blockcount;
    }

    private IEnumerable<Wait> BallReturning_WarnNeedRuby(string message)
    {
        m_warningobj.Node.Active = WarnNeedRuby_playon = true;
        m_warningtxt.Text = message;
        m_warningtxt.FontSize = Account.m_LastLanguage == LanguageChoice.Arabic ? ArabicNoticeSize : NoticeSize;
        m_warningobj.Restart("WarningRuby");
        yield return Wait.Seconds(CaratNoticeDuration);
        m_warningobj.Node.Active = WarnNeedRuby_playon = false;
    }
}
