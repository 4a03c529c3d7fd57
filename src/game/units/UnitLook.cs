using Quellin.Play;
using Quellin.UI;

namespace Quellin.Units;

/// <summary>The measures and colours that the units and their effects share.</summary>
internal static class UnitLook
{
    /// <summary>The opacity of a brick or item that waits above the visible board.</summary>
    public const float HiddenAlpha = 3f / 255;

    public static readonly Vector2 FieldSize = new Vector2(BoardGrid.Columns, BoardGrid.FieldLines) * BoardGrid.Cell;

    /// <summary>On the screen.</summary>
    public static readonly Vector2 FieldCentre = new(0, -32);

    public static readonly Color Ink = Color.Hex(0x1B1446);
    public static readonly Color Violet = Color.Hex(0x9C98FF);
    public static readonly Color Gold = Theme.Gold;
    public static readonly Color Mint = Theme.Mint;
    public static readonly Color Coral = Theme.Coral;
    public static readonly Color Sky = Color.Hex(0x5CD2FF);
    public static readonly Color Fire = Color.Hex(0xFF8F2E);
}
