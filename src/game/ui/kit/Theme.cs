namespace Quellin.UI;

/// <summary>The colours, text styles and layers that every screen shares.</summary>
public static class Theme
{
    public static readonly Color Night = Color.Hex(0x0D0B26);

    /// <summary>A hollow in a surface: a gauge's track, a chip, a well for text.</summary>
    public static readonly Color Well = Color.Hex(0x151238);
    public static readonly Color Surface = Color.Hex(0x211D4F);
    public static readonly Color Raised = Color.Hex(0x322D73);
    public static readonly Color Accent = Color.Rgb(133, 129, 227);
    public static readonly Color Gold = Color.Hex(0xFFC94A);
    public static readonly Color Mint = Color.Hex(0x4BD6A6);
    public static readonly Color Coral = Color.Hex(0xFF6B81);
    public static readonly Color Text = Color.Hex(0xF4F2FF);
    public static readonly Color Muted = Color.Hex(0xA5A1D6);

    /// <summary>Text and icons on gold or mint.</summary>
    public static readonly Color Ink = Color.Hex(0x2A1F4D);

    public static readonly TextStyle Title = new(44) { Bold = true };
    public static readonly TextStyle Strong = new(30) { Bold = true };
    public static readonly TextStyle Body = new(29) { Wrap = true };
    public static readonly TextStyle Caption = new(22) { Wrap = true };

    /// <summary>Depth, under a UI root, of the dialogs; the one opened last lies in front.</summary>
    public const int DialogDepth = 100;

    /// <summary>Depth, under a UI root, of the cover that hides a scene change.</summary>
    public const int CoverDepth = 200;

    /// <summary>Depth of the top nodes with which the outside services draw over the game.</summary>
    public const int ServiceDepth = 1000;

    /// <summary>Depth of the notices, which stand in front of the services' banners and screens.</summary>
    public const int NoticeDepth = ServiceDepth + 2;
}
