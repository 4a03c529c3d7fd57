/*
 * Fills a rectangle with the status bar at the top and the rows of EditorCommands.Rows below it,
 * each a line of titled cards. Build settles the heights and hands each row to Row, which takes
 * from Controls a relative width and a building function for every control. A control's real width
 * depends on the shares of its whole row, so nothing is built until they are summed.
 */
using Quellin.UI;

namespace Quellin.Editor;

/// <summary>Lays the status and the rows of commands out as cards. A longer caption gets a wider button.</summary>
public static class CommandPanel
{
    private const float TallButton = 84, LowButton = 46;
    private const float TitleHeight = 34, Padding = 10, ButtonGap = 7, CardGap = 12;

    // Shares of a row's width, counted in letters of a caption.
    private const float CaptionRoom = 5, PictureShare = 6, FieldShare = 20;

    public static Node Build(NewMapTool tool, Rect room)
    {
        float statusHeight = StatusBar.HeightFor(tool);
        var panel = new Node("Commands",
            StatusBar.Build(tool, room.Width).At(room.Centre.X, room.Max.Y - statusHeight / 2));
        var rows = EditorCommands.Rows;
        // The height left over is split evenly, one gap above each row, so the last card ends at
        // the room's lower edge. Cards that need more than the room make the gap negative and
        // overlap.
        float gap = (room.Height - statusHeight - rows.Sum(CardHeight)) / rows.Count, top = room.Max.Y - statusHeight;
        foreach (var row in rows)
        {
            top -= gap;
            panel.Holding(Row(tool, row, room.Width).At(room.Min.X, top));
            top -= CardHeight(row);
        }
        return panel;
    }

    /// <summary>
    /// One command without a picture makes the whole row low, and a low button with a picture shows
    /// no caption.
    /// </summary>
    private static bool IsTall(IReadOnlyList<CommandGroup> row) =>
        row.All(group => group.Commands.All(command => command.Picture is not null));

    private static float CardHeight(IReadOnlyList<CommandGroup> row) =>
        TitleHeight + (IsTall(row) ? TallButton : LowButton) + Padding;

    /// <summary>
    /// A caption of four letters counts 4 + 5 = 9 against 6 for a picture, whose caption plays no
    /// part.
    /// </summary>
    private static float Share(EditorCommand command) =>
        command.Picture is null ? command.Caption.Length + CaptionRoom : PictureShare;

    /// <summary>A row of cards that hangs from its upper left corner.</summary>
    private static Node Row(NewMapTool tool, IReadOnlyList<CommandGroup> row, float width)
    {
        bool tall = IsTall(row);
        var cards = row.Select(group => (group.Title, Controls: Controls(tool, group, tall).ToList())).ToList();
        float spacing = cards.Sum(card => 2 * Padding + (card.Controls.Count - 1) * ButtonGap) + (cards.Count - 1) * CardGap;
        // Paddings and gaps keep their size; only the remaining width is shared out, so the cards
        // together fill the row exactly.
        float unit = (width - spacing) / cards.Sum(card => card.Controls.Sum(control => control.Share));
        float height = CardHeight(row), buttonHeight = tall ? TallButton : LowButton, left = 0;

        var node = new Node("Row");
        foreach (var (title, controls) in cards)
        {
            var card = new Node(title).At(left, 0);
            float x = Padding;
            foreach (var (share, build) in controls)
            {
                card.Holding(build(new(share * unit, buttonHeight)).At(x + share * unit / 2, -TitleHeight - buttonHeight / 2));
                x += share * unit + ButtonGap;
            }

            // The loop leaves x one gap past the last control, so that gap is taken back before
            // the right padding is added.
            float cardWidth = x - ButtonGap + Padding;
            node.Holding(card.Holding(
                Kit.Box("Card", cardWidth, height, Theme.Surface, corner: 18).Pivoted(0, 1).AtDepth(-1),
                Kit.Outline("Rim", cardWidth, height, Theme.Raised, corner: 18).Pivoted(0, 1).AtDepth(-1),
                Ui.Label("Title", title, cardWidth - 28, 26, new(17) { Bold = true, Align = TextAlign.Left })
                    .Tinted(Theme.Muted).At(cardWidth / 2, -TitleHeight / 2 - 1)));
            left += cardWidth + CardGap;
        }
        return node;
    }

    private static IEnumerable<(float Share, Func<Vector2, Node> Build)> Controls(NewMapTool tool, CommandGroup group, bool tall)
    {
        if (group.Field is { } field)
        {
            yield return (FieldShare, size => InputField.Build(field, tool, size));
        }

        foreach (var command in group.Commands)
        {
            yield return (Share(command), size => CommandButton.Build(tool, command, size, tall));
        }
    }
}
