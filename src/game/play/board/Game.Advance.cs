using Quellin.Core;
using Quellin.Units;

namespace Quellin.Play;

// A stage comes down a line each turn, or passes several at once while its lowest brick is still high.
// Fixed blocks stay, and so does whatever rests on them.
public sealed partial class Game
{
    /// <summary>UI units a second.</summary>
    private const float SlideSpeed = 500;

    private const float PassSpeedPerLine = 0.7f * SlideSpeed;
    private const float PassPause = 0.05f;
    private const float PassEffectHastePerLine = 0.2f;
    private const float PassEffectY = -60;

    /// <summary>The lines just passed, 2 to 5, or 0. The turn gets extra balls for them.</summary>
    private int _ballpass;

    private IEnumerable<Wait> Advance()
    {
        if (!Bricks.Any())
        {
            yield break;
        }

        // A hidden lowest object lies above all the pass lines, so it brings the longest pass and never holds the turn.
        float lowest = GetBlockChildFirst2()!.Position.Y;
        int linesBelow = m_PassLine.Count(line => lowest >= line.Position.Y);
        _ballpass = linesBelow > 0 ? linesBelow + 1 : 0;
        stage_nextcreateline = Math.Max(1, _ballpass);
        yield return Wait.For(_ballpass > 0 ? PassLines(_ballpass) : AdvanceOneLine(lowest));
        TurnChangeAni();
    }

    private IEnumerable<Wait> AdvanceOneLine(float lowest)
    {
        yield return Wait.For(ChangeBlock_());
        ChangeColorBlock(check_: true, lastblock_firstchange: true);
        yield return Wait.Seconds(Beat);
        RefreshUnits(margin: BoardGrid.Cell);

        // No warning for a brick that is about to end the run.
        SetWarning(lowest > m_LastLine[1].Position.Y && IsInDanger());
        PlaySound(SoundManager.EffectType.sound_bricks_turn);
        yield return Wait.Seconds(Beat);
        yield return Wait.For(SlideOneLine(SlideSpeed));
        RefreshWarning();
        ChangeColorBlock(check_: false);
        yield return Wait.Seconds(Beat);
    }

    private IEnumerable<Wait> PassLines(int lines)
    {
        PlayPassEffect(haste: lines * PassEffectHastePerLine);
        ChangeColorBlock(check_: true, lastblock_firstchange: true);
        yield return Wait.Seconds(Beat);
        for (int line = 1; line <= lines; line++)
        {
            bool isLast = line == lines;
            yield return Wait.For(ChangeBlock_());
            yield return Wait.Seconds(Beat);
            RefreshUnits(margin: BoardGrid.Cell);
            RefreshWarning();
            yield return Wait.Seconds(Beat);
            if (isLast)
            {
                PlaySound(SoundManager.EffectType.sound_bricks_turn);
            }

            yield return Wait.For(SlideOneLine(lines * PassSpeedPerLine));
            turncount += isLast ? 0 : 1;
            ChangeColorBlock(check_: !isLast);
            yield return Wait.Seconds(PassPause);
        }

        yield return Wait.Seconds(PassPause);
    }

    private void PlayPassEffect(float haste)
    {
        const string Name = BrickMissilePlusManager.ClipName;
        var position = new Vector2(ballContainer.LocalX, PassEffectY);
        var effect = Factory.CreateVisualEffect_BallPlusMissile(Name, position, pos_local: true, board);
        Track(m_thisturn_useeffect3, effect)?.Node.Get<Animation>().Restart(Name);
        effect?.ChagneTime(haste);
        PlaySound(SoundManager.EffectType.sound_brick_missileplus);
    }

    private IEnumerable<Wait> SlideOneLine(float speed)
    {
        float target = brickBoard.LocalY - BoardGrid.Cell;
        while ((brickBoard.LocalY = Math.Max(target, brickBoard.LocalY - speed * DeltaTime)) > target)
        {
            yield return Wait.Frame;
        }
    }

    /// <summary>Lends the wall container every unit that rests on a fixed block, so that the slide leaves it in place.</summary>
    private IEnumerable<Wait> ChangeBlock_()
    {
        // A unit that joins goes to the end of the list, where it holds up the next: whole stacks stay.
        for (int i = 0; i < wallContainer.Children.Count; i++)
        {
            var above = wallContainer.Children[i].ScreenPosition + new Vector2(0, BoardGrid.Cell);
            foreach (var unit in brickContainer.Children.Concat(itemContainer.Children).Where(unit => IsAt(unit, above)).ToList())
            {
                unit.SetParent(wallContainer, stayInPlace: true);
            }
        }

        yield return Wait.Frame;
    }

    /// <summary>Takes back what <see cref="ChangeBlock_"/> lent: its support may have been broken since.</summary>
    private void ReturnRestingUnits()
    {
        foreach (var unit in wallContainer.Children.ToList())
        {
            if (unit.TryGet<Brick>() is not { } brick)
            {
                unit.SetParent(itemContainer, stayInPlace: true);
            }
            else if (!brick.GetBrickType().IsFixed())
            {
                unit.SetParent(brickContainer, stayInPlace: true);
            }
        }
    }

    /// <summary>Every unit in sight gives a little jolt, except the plain fixed squares and triangles.</summary>
    private void TurnChangeAni()
    {
        foreach (var unit in BoardUnits.Where(unit => unit.Active))
        {
            if (unit.TryGet<Brick>()?.GetBrickType() is not (>= BrickType.NMNormal and <= BrickType.NMTriangle_RT_ND))
            {
                StartTurnani(unit);
            }
        }
    }

    private static void StartTurnani(Node unit)
    {
        unit.TryGet<Brick>()?.StartTurnani();
        unit.TryGet<Item>()?.StartTurnani();
    }
}
