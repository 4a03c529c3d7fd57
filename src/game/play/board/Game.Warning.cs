using Quellin.Core;
using Quellin.Units;

namespace Quellin.Play;

// What follows every change of the board: units come into sight, and a brick near the dead line sounds the alarm.
public sealed partial class Game
{
    private const float WarningSoundInterval = 3.6f;

    /// <summary>Hides the units above the start line, raised by a margin, and shows those that have come below it.</summary>
    private void RefreshUnits(float margin)
    {
        float limit = blockstartline.ScreenPosition.Y + margin;
        foreach (var unit in BoardUnits)
        {
            if (unit.ScreenPosition.Y > limit)
            {
                unit.TryGet<Brick>()?.DisAppear();
                unit.TryGet<Item>()?.DisAppear();
                unit.Active = false;
            }
            else if (!unit.Active && unit.Parent != wallContainer)
            {
                unit.Active = true;
                unit.TryGet<Brick>()?.StartAppearAni();
                unit.TryGet<Item>()?.StartAppearAni();
            }
        }
    }

    private void RefreshWarning() => SetWarning(IsInDanger());

    private bool IsInDanger() => LowestBrickY() is { } y && y < warningline_tf.Position.Y && y > lastline_tf.Position.Y;

    /// <summary>A warning that is on already keeps the rhythm of its sound.</summary>
    private void SetWarning(bool on)
    {
        if (on == WarningPosition.Active)
        {
            return;
        }

        WarningPosition.Active = on;
        if (on)
        {
            InvokeRepeating(PlayWarningSound, 0, WarningSoundInterval);
        }
        else
        {
            CancelInvoke(PlayWarningSound);
        }
    }

    private static void PlayWarningSound() => PlaySound(SoundManager.EffectType.sound_warning);
}
