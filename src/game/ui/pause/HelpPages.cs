/*
 * Builds the help pages in the order in which GameHelpPanel turns them. There are two layouts:
 * Illustrated sets a looping picture over a paragraph, and Listed stacks rows of a still picture
 * and a text. The small helpers draw the row pictures; those for bricks and bombs rely on a child
 * named Hits, which they resize or bring forward.
 */
namespace Quellin.UI;

/// <summary>The eight pages of the help, named "1" to "8": each a picture with a text, or a list of things.</summary>
public static class HelpPages
{
    private const float Width = 600, ListHeight = 640;
    private const float Side = 84, IconSide = 56;

    public static IEnumerable<Node> Build()
    {
        Node[] pages =
        [
            Illustrated("help_aim", HelpPictures.Aiming()),
            Illustrated("help_advance", HelpPictures.Advance()),
            Listed("help_bricks",
                (Brick("brick_5", 24), "help_brick_normal"),
                (Triangle("brick_3_1"), "help_brick_triangle"),
                (Shuttered(Brick("brick_2", 12)), "help_brick_shutter"),
                (Brick("brick_lock_7", 40), "help_brick_fixed"),
                (Ui.Sprite("Picture", "brick_lock_0", Side), "help_brick_solid")),
            Listed("help_items",
                (Item("item_plus1"), "help_item_ball"),
                (Item("brick_item_B_4"), "help_item_spread"),
                (Pair("brick_item_B_3", "brick_item_B_2"), "help_item_line"),
                (Item("brick_item_B_5"), "help_item_cross")),
            Listed("help_bombs",
                (Bomb("brick_item_A_3"), "help_bomb_row"),
                (Bomb("brick_item_A_2"), "help_bomb_column"),
                (Bomb("brick_item_A_5"), "help_bomb_cross"),
                (Bomb("brick_item_A_4"), "help_bomb_round")),
            Listed("help_boosters",
                (Booster(Ui.Sprite("Icon", "play_plus_balls", IconSide)), "help_booster_balls"),
                (Booster(Ui.Sprite("Icon", "play_thunder", IconSide)), "help_booster_thunder"),
                (Booster(Kit.Icon("Icon", "undo", IconSide)), "help_booster_undo"),
                (Booster(Kit.Icon("Icon", "recall", IconSide)), "help_booster_recall"),
                (Booster(Kit.Icon("Icon", "fast", IconSide)), "help_booster_fast")),
            Illustrated("help_stars", HelpPictures.Scoring()),
            Listed("help_modes",
                (Emblem("star", Theme.Gold), "help_mode_stage"),
                (Emblem("balls", Theme.Mint), "help_mode_100"),
                (Emblem("infinity", Theme.Coral), "help_mode_classic")),
        ];
        // The array's order gives the numbers: the page at index 0 is named "1". Inserting a page
        // renumbers those after it.
        return pages.Select((page, index) => page.Set(node => node.Name = $"{index + 1}"));
    }

    /// <summary>
    /// The name stays empty here because Build sets it from the page's place.
    /// </summary>
    private static Node Page(string titleKey) => new("", Kit.Title("Title", titleKey, 430).At(0, 390));

    /// <summary>
    /// The paragraph's key is derived from the title's: help_aim takes its text from help_aim_body,
    /// so an illustrated page needs both keys.
    /// </summary>
    private static Node Illustrated(string titleKey, Node picture) =>
        Page(titleKey).Holding(
            picture.At(0, 116),
            Kit.Body("Label", titleKey + "_body", Width - 20, 196).Set<Label>(label => label.FontSize = 27).At(0, -210));

    /// <summary>Each row shows its picture first and the text after it, in the language's reading order.</summary>
    private static Node Listed(string titleKey, params (Node Picture, string Key)[] entries)
    {
        // The rows share the height evenly, and each box is 14 units lower than its share, which
        // leaves the gap: five entries give a pitch of 128 and boxes of 114, four give 160 and
        // 146.
        float pitch = ListHeight / entries.Length;
        // The rows are centred on y = 14 with the first on top: five entries lie at 270, 142, 14,
        // -114 and -242.
        return Page(titleKey).Holding(entries.Select((entry, index) =>
            Kit.Box(entry.Key, Width, pitch - 14, Theme.Well)
                .At(0, 14 + ((entries.Length - 1) / 2f - index) * pitch)
                .Holding(
                    entry.Picture.At(Kit.InReadingOrder(-222), 0),
                    Kit.RowText("Label", entry.Key, 420, pitch - 26, size: 26).At(Kit.InReadingOrder(66), 0))));
    }

    private static Node Item(string sprite) => Ui.Sprite("Picture", sprite, Side + 20);

    private static Node Brick(string sprite, int hits) => Sketch.Brick("Picture", sprite, Side, hits);

    private static Node Triangle(string sprite) => Brick(sprite, 9).Set(brick => brick.Child("Hits").Scaled(0.8f).At(16, -15));

    private static Node Bomb(string sprite) => Brick(sprite, 5).Set(bomb => bomb.Child("Hits").Scaled(0.8f));

    /// <summary>The leaves stand half open, behind the number.</summary>
    private static Node Shuttered(Node brick)
    {
        // Each leaf is 25.2 wide and centred 29.4 from the middle, so its outer edge meets the
        // brick's edge at 42, and a gap of 33.6 stays open between the two.
        const float Leaf = Side * 0.3f, LeafX = (Side - Leaf) / 2;
        brick.Holding(
            Ui.Sprite("Left", "brick_shutter_left", Leaf, Side).At(-LeafX, 0),
            Ui.Sprite("Right", "brick_shutter_right", Leaf, Side).At(LeafX, 0));
        // The leaves were added after the number and would otherwise cover it.
        brick.Child("Hits").BringToFront();
        return brick;
    }

    /// <summary>As on its button below the board.</summary>
    private static Node Booster(Node icon) => Kit.Face("Picture", Side + 4).Quiet().Holding(icon.At(0, 2));

    /// <summary>
    /// The first item sits up and to the left, the second down and to the right. Each is 104 units
    /// scaled to about 75, so they overlap around the centre. The outer node leaves Listed free to
    /// place the pair as one picture.
    /// </summary>
    private static Node Pair(string first, string second) =>
        new("Picture", Item(first).Scaled(0.72f).At(-23, 23), Item(second).Scaled(0.72f).At(23, -23));

    private static Node Emblem(string icon, Color color) =>
        Kit.Disc("Picture", Side + 12, Theme.Raised).Holding(Kit.Icon("Icon", icon, IconSide).Tinted(color));
}
