namespace Quellin.Lobby;

/// <summary>How a screen compares with the upright 16:9 for which the lobby is laid out.</summary>
public readonly record struct ScreenShape(Vector2 Size)
{
    /// <summary>The screen's height over the height that 16:9 would give it, and the reverse.</summary>
    public float fY => Size.Y / fTemp;
    public float fY_Reverse => fTemp / Size.Y;

    public bool IsWide => fY < 1;
    public bool IsTall => fY_Reverse < 1;

    /// <summary>The screen's width over the layout's, and the height that 16:9 would give that width.</summary>
    private float fX => Size.X / World.PortraitScreen.X;
    private float fTemp => fX * World.PortraitScreen.Y;
}
