using Quellin.UI;

namespace Quellin.Lobby;

/// <summary>Where the stage map opens: the row at the foot of the view, and the y of the map that puts it there.</summary>
public readonly record struct MapAim(int Row, float Y)
{
    /// <summary>The map's y with row 0 at the foot of the view.</summary>
    public const float BaseY = -3532;

    /// <summary>With this row at the foot of the view, the end cap is in sight.</summary>
    public const int lastline = 746;

    /// <summary>The row below the next stage's, so that the way there shows too.</summary>
    public static MapAim For(int cleared, ScreenShape screen, float viewHeight)
    {
        int row = Math.Clamp(cleared / StageRows.StagesPerRow - 1, 0, lastline - 1);
        int highest = lastline - (screen.IsWide || screen.IsTall ? (int)(viewHeight / StageRows.y_distance) : 0);
        float shift = 0;
        if (row >= highest)
        {
            (int rows, shift) = screen.IsWide ? NearTopOfWide(cleared) : NearTopOfTall(cleared, screen);
            row = highest + rows;
        }

        float misfit = (1 - screen.fY_Reverse) * StageRows.y_distance;
        float weight = screen.IsWide ? screen.fY * -3.05f : screen.fY_Reverse * (row > 0 ? -4.3f : -4.6f);
        return new MapAim(row, shift + (weight * misfit + BaseY) - StageRows.y_distance * row);
    }

    // Other shapes of screen show more or fewer rows, so the last steps to the top are set by hand.
    private static (int Rows, float Shift) NearTopOfWide(int cleared) => cleared switch
    {
        < 2976 => (0, 0),
        < 2992 => ((cleared - 2972) / StageRows.StagesPerRow, 0),
        _ => (4, -63),
    };

    private static (int Rows, float Shift) NearTopOfTall(int cleared, ScreenShape screen) => cleared switch
    {
        < 2956 => (0, 0),
        < 2964 => (4, 0),
        < 2984 => ((cleared - 2964) / StageRows.StagesPerRow, 0),
        _ => (4, (screen.fY_Reverse - 0.8f) * 100 is > 4 and var percent ? percent * -0.6f * 18 : 0),
    };
}
