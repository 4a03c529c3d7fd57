namespace Quellin.Units;

// The shutter of the turn-change kinds, which opens and closes from turn to turn.
public sealed partial class Brick
{
    /// <summary>Null on a brick without a shutter.</summary>
    private Animation? _animaton_BrickTurnChange;

    /// <summary>The shutter's phase: true is open.</summary>
    public bool changemode { get; private set; }

    /// <summary>Flips the shutter, with its animation or at once. Other kinds ignore it.</summary>
    public void TurnChange(bool together_ani)
    {
        if (brickType.IsTurnChange())
        {
            changemode = !changemode;
            ShowPhase(together_ani);
        }
    }

    private void ResetShutter(bool reversed, bool animated)
    {
        if (brickType.IsTurnChange())
        {
            changemode = reversed != brickType.StartsOpen();
            ShowPhase(animated);
        }
    }

    private void ShowPhase(bool animated)
    {
        if (_animaton_BrickTurnChange is not { } shutter)
        {
            return;
        }

        // A hidden brick plays no clips, so it takes the clip's last pose like one that is not to be animated.
        string clip = changemode ? BrickClips.Open : BrickClips.Close;
        shutter[clip].Time = animated && Node.IsActiveInScene ? 0 : shutter[clip].Length;
        shutter.Play(clip);
    }
}
