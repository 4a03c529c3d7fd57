namespace Quellin.Editor;

/// <summary>The sprites that a cell can show. A cell's sprite decides what it is saved as.</summary>
public static class BlockNames
{
    public const string blockname_default = "brick_1";
    public const string blockname_default_tri = "brick_5_1";
    public const string blockname_default_lock = "brick_lock_6";
    public const string blockname_default_locktri = "brick_lock_6_1";
    public const string blockname_default_lockND = "brick_lock_0";
    public const string blockname_default_locktriND = "brick_lock_0_1";
    public const string blockname_default_bonus = "brick_2";
    public const string blockname_default_double = "brick_8";
    public const string blockname_default_doubletri = "brick_8_1";
    public const string blockname_block_horizontalbomb = "brick_item_A_3";
    public const string blockname_block_verticalbomb = "brick_item_A_2";
    public const string blockname_block_surroundbomb = "brick_item_A_4";
    public const string blockname_block_horiverticalbomb = "brick_item_A_5";
    public const string blockname_item_plus1 = "item_plus1";
    public const string blockname_item_horizontaldamage = "brick_item_B_3";
    public const string blockname_item_verticaldamage = "brick_item_B_2";
    public const string blockname_item_horiverticaldamage = "brick_item_B_5";
    public const string blockname_item_spread = "brick_item_B_4";
    public const string blockname_turnchange = "tool_brick_turn_3";
    public const string blockname_turnchange_NM = "tool_brick_turn_4";
    public const string blockname_turnchange_close = "tool_brick_turn_1";
    public const string blockname_turnchange_NMclose = "tool_brick_turn_2";

    public const string SmallBrick = "Bluishgreen_A01";
    public const string RollingTriangle = "GageStar";
    public const string HorizontalMover = "LengthAttack";
    public const string VerticalMover = "BreadthAttack";
    public const string Wall = "Huddle";

    /// <summary>Brush pictures that never land in a cell.</summary>
    public const string Eraser = "Finger", Rotator = "ingame_clear_icon_re";

    /// <summary>The four variants in the generators' order: row, column, cross, and the odd one out.</summary>
    public static readonly IReadOnlyList<string> DamageItems =
    [
        blockname_item_horizontaldamage, blockname_item_verticaldamage,
        blockname_item_horiverticaldamage, blockname_item_spread,
    ];

    /// <inheritdoc cref="DamageItems"/>
    public static readonly IReadOnlyList<string> Bombs =
    [
        blockname_block_horizontalbomb, blockname_block_verticalbomb,
        blockname_block_horiverticalbomb, blockname_block_surroundbomb,
    ];

    /// <summary>In the order of their cell kinds.</summary>
    public static readonly IReadOnlyList<string> TurnBlocks =
        [blockname_turnchange, blockname_turnchange_close, blockname_turnchange_NM, blockname_turnchange_NMclose];

    public static bool IsTriangle(string sprite) =>
        sprite is blockname_default_tri or blockname_default_doubletri
            or blockname_default_locktri or blockname_default_locktriND;

    public static bool IsDoubled(string sprite) => sprite is blockname_default_double or blockname_default_doubletri;

    /// <summary>A hand-painted fixed square has a plain brick's cell kind, so only its sprite tells it apart.</summary>
    public static bool IsFixedSquare(string sprite) => sprite is blockname_default_lock or blockname_default_lockND;

    /// <summary>The look of a brick or triangle with doubled hit points; other sprites have none and stay.</summary>
    public static string Doubled(string sprite) => sprite switch
    {
        blockname_default => blockname_default_double,
        blockname_default_tri => blockname_default_doubletri,
        _ => sprite,
    };

    public static string Undoubled(string sprite) => sprite switch
    {
        blockname_default_double => blockname_default,
        blockname_default_doubletri => blockname_default_tri,
        _ => sprite,
    };

    /// <summary>The place of a sprite in one of the lists above, or -1.</summary>
    public static int IndexOf(this IReadOnlyList<string> variants, string sprite) =>
        Enumerable.Range(0, variants.Count).FirstOrDefault(i => variants[i] == sprite, -1);
}
