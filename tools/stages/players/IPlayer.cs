namespace Quellin.Tools;

/// <summary>Someone who decides where a volley goes.</summary>
internal interface IPlayer
{
    /// <summary>The widest aim that the game allows, in degrees to either side.</summary>
    const float WidestAim = 83;

    /// <summary>Degrees from straight up; positive is to the left.</summary>
    float ChooseAim(BoardView board);
}
