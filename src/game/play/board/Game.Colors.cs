using Quellin.Core;
using Quellin.Units;

namespace Quellin.Play;

// Spreading the eight colours over the bricks in sight.
public sealed partial class Game
{
    /// <summary>The window of lines reaches at least this far above the lines that the stage has come down.</summary>
    private const int ColorWindowLines = 5;

    /// <summary>The thresholds of the last spread, lowest first.</summary>
    private int[] newBLOCK = new int[ColorLevels.Count];

    /// <summary>Works out the thresholds over a window of map lines and hands them to its bricks.</summary>
    /// <param name="check_">The window takes in the line that comes into sight next.</param>
    /// <param name="onlystart_">This is the first colouring of the run.</param>
    /// <param name="imgchange">The bricks show their new colours.</param>
    /// <param name="lastblock_firstchange">Only the window's top line is told.</param>
    private void ChangeColorBlock(bool check_, bool onlystart_ = false, bool imgchange = true, bool lastblock_firstchange = false)
    {
        bool anyHidden = brickContainer.Children.Concat(wallContainer.Children).Any(unit => !unit.Active);
        if (_gamemode == PlayMode.Stage && !anyHidden && check_)
        {
            return;
        }

        int highestShown = Bricks.Where(brick => brick.Node.Active).Max(brick => (int?)brick.GetCurrentLine()) ?? 0;
        int topLine = Math.Max(highestShown, turncount + ColorWindowLines) + (check_ ? 1 : 0);
        var window = Bricks.Where(brick => brick.GetCurrentLine() <= topLine).ToList();

        var hitPoints = window.Where(brick => brick.GetBrickType().HasHitPoints()).Select(brick => brick.GetHP());
        newBLOCK = ColorTiers.Thresholds(hitPoints, fromZero: (_gamemode == PlayMode.Ball100 || onlystart_) && !anyHidden);
        foreach (var brick in window.Where(brick => !lastblock_firstchange || brick.GetCurrentLine() == topLine))
        {
            brick.ChangeBlock(newBLOCK, valuechange: true, 0, imgchange);
        }
    }
}
