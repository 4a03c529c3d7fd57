namespace Quellin.Lobby;

/// <summary>How a screen compares with the upright 16:9 for which the lobby is laid out.</summary>
public readonly record struct ScreenShape(Vector2 Size)
{
    /// <summary>The screen's height over the height that 16:9 would give its width.</summary>
    public float fY => Size.Y / ReferenceHeight;

    public float fY_Reverse => ReferenceHeight / Size.Y;

    public bool IsWide => fY < 1;
    public bool IsTall => fY_Reverse < 1;

    private float ReferenceHeight => Size.X / World.PortraitScreen.X * World.PortraitScreen.Y;
}
