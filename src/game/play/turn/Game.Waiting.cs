using Quellin.Units;

namespace Quellin.Play;

// The end of a volley: the balls gather at the first one down, and the launcher moves there.
public sealed partial class Game
{
    private IEnumerable<Wait> ProcessWaiting()
    {
        // An undo forgets the first ball down, so this waits until the undo has entered Ready itself.
        yield return Wait.Until(() => firstFallenBall is not null && !isballreturn);
        MoveToFirstFallenBall(firstFallenBall!);
        yield return Wait.Until(() => firedBalls.Count == 1 && !isballreturn);

        EnableVolleyButtons(false);
        firstFallenBall!.Destroy();
        ForgetVolley();
        PlaceLauncher(character.Node.Position);
        RetireUsedItems();
        CloseTurnScore();
        StopSpeedUp();
        isballplus_changepanel = false;
        StartSequence(ChangeBtnPlay2());
        ChangeState(State.Ready);
    }

    /// <summary>The landing has already kept the ball within the floor line, so the avatar can take its place at once.</summary>
    private void MoveToFirstFallenBall(Ball ball)
    {
        character.Move(character.Node.Position with { X = ball.Node.Position.X });
        PlaceBallCount(character.Node.LocalX);
    }

    private void RetireUsedItems()
    {
        touchedItems.ForEach(item => item.DesTroyAniStart());
        touchedItems.Clear();
    }
}
