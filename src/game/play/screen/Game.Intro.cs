using Quellin.Core;
using Quellin.Units;

namespace Quellin.Play;

// The start of a run: the first board is built behind a cover, the cover fades, and the lines of a stage drop into place.
public sealed partial class Game
{
    private const float IntroBackgroundSpeed = 10;
    private const float StartDelay = 0.1f;
    private const float CoverFadeTime = 0.1f, CoverGoneTime = 0.4f;
    private const float BoardFadeDuration = 0.2f;

    // The drop-in: the height to fall from, the fall of one frame, and when the lowest line and each next one start.
    private const float DropHeight = 130, DropStep = 32;
    private const float FirstDropTime = 0.5f, DropInterval = 0.125f;

    /// <summary>The units that have yet to drop into place.</summary>
    private readonly List<Cstartblockanditem> m_startblockanditem = [];

    private float m_startblockanditem_starttime;

    /// <summary>The start delay runs; after it, the cover's timer does.</summary>
    private bool isstart, m_viewvideo_end;

    /// <summary>Seconds spent so far in the start delay, under the fading cover, and in the board's fade-in.</summary>
    private float starttime, m_viewvideo_cooltime, m_playstart_ani_nexttime;
    private IntroStep m_playstart_ani_state;

    private enum IntroStep
    {
        None = 0,
        Flash = 1,
        Save = 2,
        Color = 3,
        FadeInBoard = 4,
        AwaitDropIn = 6,
        Unblock = 7,
    }

    private bool m_startblockanditem_start => m_startblockanditem.Count > 0;

    /// <summary>The start cover is still up.</summary>
    private bool m_ingamestart => isstart || m_viewvideo_end;

    private bool IsIntroRunning => m_ingamestart || m_playstart_ani_state != IntroStep.None;

    private void ShowCover()
    {
        m_screen_ta.Enabled = false;
        m_screen_ta.Node.Alpha = 1;
        m_screen.Active = true;
    }

    private void PrepareIntro()
    {
        m_coverani_board.Node.Alpha = m_coverani_wall.Node.Alpha = 0;
        isstart = true;
    }

    private void StepStartDelay()
    {
        if (isstart && (starttime += DeltaTime) >= StartDelay)
        {
            isstart = false;
            noclickobj.Active = m_viewvideo_end = Account.m_videoview_game = true;
        }
    }

    private void StepStartCover()
    {
        if (!m_viewvideo_end)
        {
            return;
        }

        bool wasOpaque = m_viewvideo_cooltime <= CoverFadeTime;
        m_viewvideo_cooltime += DeltaTime;
        if (m_viewvideo_cooltime > CoverGoneTime)
        {
            m_screen.Active = m_viewvideo_end = Account.m_videoview_game = false;
            m_playstart_ani_state = IntroStep.Flash;
        }
        else if (m_viewvideo_cooltime > CoverFadeTime && wasOpaque)
        {
            m_screen_ta.Restart();
        }
    }

    private void StepIntro()
    {
        switch (m_playstart_ani_state)
        {
            case IntroStep.Flash:
                PlayClipEffect("ingame_fx_start", _airplanepanel.Position, _airplanepanel);
                m_playstart_ani_state = IntroStep.Save;
                break;
            case IntroStep.Save:
                SaveDataUtility.Save();
                m_playstart_ani_state = IntroStep.Color;
                break;
            case IntroStep.Color:
                Account._StreamBG_Accel = 1;
                ChangeColorBlock(check_: false, onlystart_: true);
                Fade(m_coverani_board, 0, 1);
                Fade(m_coverani_wall, 0, 1);
                m_playstart_ani_state = IntroStep.FadeInBoard;
                break;
            case IntroStep.FadeInBoard when (m_playstart_ani_nexttime += DeltaTime) > BoardFadeDuration:
                m_playstart_ani_state = IntroStep.AwaitDropIn;
                break;
            case IntroStep.AwaitDropIn when !m_startblockanditem_start:
                ShowTutorialFinger();
                m_playstart_ani_state = IntroStep.Unblock;
                break;
            case IntroStep.Unblock:
                noclickobj.Active = false;
                m_playstart_ani_state = IntroStep.None;
                break;
        }
    }

    private void StartDropIn()
    {
        foreach (var unit in BoardUnits.Where(unit => unit.Active))
        {
            m_startblockanditem.Add(new Cstartblockanditem(unit, unit.LocalY));
            unit.LocalY = DropHeight;
        }
    }

    private void StepDropIn()
    {
        if (!m_startblockanditem_start)
        {
            return;
        }

        m_startblockanditem_starttime += DeltaTime;
        foreach (var drop in m_startblockanditem)
        {
            float line = (drop.beforepos - BoardGrid.PositionOf(0, 0).Y) / BoardGrid.Cell;
            bool isDue = m_startblockanditem_starttime > FirstDropTime + line * DropInterval;
            drop.aniend = isDue && MovePos(drop.itemdata, drop.beforepos);
        }

        m_startblockanditem.RemoveAll(drop => drop.aniend);
    }

    /// <summary>One frame of a unit's fall; true once it has arrived.</summary>
    private static bool MovePos(Node moveobj, float beforepos_y)
    {
        if (moveobj.LocalY > beforepos_y)
        {
            moveobj.LocalY = Math.Max(beforepos_y, moveobj.LocalY - DropStep);
            return false;
        }

        StartTurnani(moveobj);
        return true;
    }
}
