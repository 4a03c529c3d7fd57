using Quellin.Units;

namespace Quellin.Play;

// Aiming: on the board the weapon points at the finger; on the drag bar below it, the finger's x picks the angle.
public sealed partial class Game
{
    private bool isDragging, isDraggingBar;

    /// <summary>The turn is the player's: a press would start an aim.</summary>
    internal bool AwaitsAim => CanUseBooster && !IsIntroRunning;

    /// <summary>A press on the play area begins or ends.</summary>
    internal void OnPress(bool pressed)
    {
        if (state != State.Control)
        {
            return;
        }

        var finger = World.Input.PointerInWorld;
        if (!pressed || isitem || m_startblockanditem_start)
        {
            isDragging = false;
        }
        else if (IsOnBoard(finger))
        {
            (isDragging, isDraggingBar) = (true, false);
        }
        else if (btngroup1.Active && IsOnDragBar(finger))
        {
            (isDragging, isDraggingBar) = (true, true);
        }
    }

    private IEnumerable<Wait> ProcessControl()
    {
        isDragging = isDraggingBar = false;
        do
        {
            yield return Wait.Frame;
            if (!isthunder && IsBoardCleared())
            {
                ChangeState(State.Ready);
                yield break;
            }
        }
        while (!isDragging);

        BeginAim();
        while (isDragging)
        {
            if (IsPaused || !FollowFinger(World.Input.PointerInWorld))
            {
                EndAim();
                EnableBoosterButtons(true);
                ChangeState(State.Control);
                yield break;
            }
            yield return Wait.Frame;
        }

        LogEvent(isDraggingBar ? "Ingame_Fire_DragBar" : "Ingame_Fire_Normal");
        EndAim();
        _GameFireState = GameFireType.Ready;
    }

    private bool IsOnBoard(Vector2 finger) => finger.Y >= boardLeftBottom.Y && finger.Y <= boardRightTop.Y;

    /// <summary>
    /// The zone's corners bound the handle's travel; its drawn ends take a press as well, which aims at the end angle.
    /// </summary>
    private bool IsOnDragBar(Vector2 finger)
    {
        var ends = new Vector2(PlayScene.BarEnd / World.ScreenUnitsPerWorldUnit, 0);
        return new Rect(dragpositionLeftBottom - ends, dragpositionRightTop + ends).Contains(finger);
    }

    private void BeginAim()
    {
        weapon.Active = true;
        character.ChangeState(Character.State.Ready);
        EnableBoosterButtons(false);
        HideTutorialFinger();
    }

    /// <summary>Turns the weapon and draws the guide. False when the finger has left its zone, which cancels the aim.</summary>
    private bool FollowFinger(Vector2 finger)
    {
        if (isDraggingBar ? finger.Y > dragpositionRightTop.Y : !IsOnBoard(finger))
        {
            return false;
        }

        float maxbarangleX = Math.Abs(dragpositionRightTop.X);
        float angle = isDraggingBar ? AimAngle.OnBar(finger.X, maxbarangleX) : AimAngle.Toward(finger - weapon.Position);
        if (isDraggingBar)
        {
            MoveBarHandle(Math.Clamp(finger.X, -maxbarangleX, maxbarangleX));
        }

        weapon.Rotation = angle;
        Aim_Default(VectorMath.Up(angle));
        return true;
    }

    private void EndAim()
    {
        boardbarangle.LocalX = 0;
        weapon.Active = false;
    }

    private void MoveBarHandle(float worldX) => boardbarangle.Position = boardbarangle.Position with { X = worldX };
}
