/*
 * Draws the packaged sprites whose names match a pattern into a grid and writes it as a PNG.
 * Create ties the command line to Save, which puts a sprite and its caption per cell into one draw
 * list. Snapshot renders that list at one pixel per unit.
 */
using System.CommandLine;
using System.Text.RegularExpressions;
using Quellin.Desktop;
using Quellin.Tools.Headless;

namespace Quellin.Tools;

/// <summary>The <c>sheet</c> verb: a contact sheet of the sprites, for whoever draws them.</summary>
internal static class SheetCommand
{
    private const int Columns = 10;
    private const float LargestZoom = 2;
    private static readonly Vector2 Cell = new(150, 150);
    private static readonly Vector2 Picture = new(136, 116);

    public static Command Create()
    {
        var path = new Argument<string>("png") { Description = "The picture to write." };
        var match = new Option<string>("--match") { Description = "A regular expression that the sprites' names must match." };
        var command = new Command("sheet", "Draw the sprites side by side with their names.") { path, match };
        command.SetAction(parsed => Save(parsed.GetRequiredValue(path), parsed.GetValue(match) ?? ""));
        return command;
    }

    private static void Save(string path, string pattern)
    {
        var library = SpriteLibrary.Packaged();
        var names = library.Names.Where(name => Regex.IsMatch(name, pattern)).ToList();
        // Rounds the rows up: 23 names give (23 + 9) / 10 = 3 rows, a sheet of 1500 by 450. No
        // match still gives one row, so the height is not zero.
        var sheet = Cell * new Vector2(Columns, Math.Max(1, (names.Count + Columns - 1) / Columns));
        var list = new DrawList();
        foreach (var (index, name) in names.Index())
        {
            var fromTopLeft = new Vector2(index % Columns, index / Columns) * Cell + Cell / 2;
            // Turns a position from the top left into one from the middle with y upwards: on that
            // sheet, index 12 at (375, 225) goes to (-375, 0).
            var place = Matrix3x2.CreateTranslation(fromTopLeft.X - sheet.X / 2, sheet.Y / 2 - fromTopLeft.Y);
            var size = library.Find(name)!.Size;
            // One factor for both sides keeps the proportions: 272 by 116 shrinks by 0.5, while 10
            // by 10 stops at 2.
            size *= Math.Min(LargestZoom, Math.Min(Picture.X / size.X, Picture.Y / size.Y));
            list.Add(new(DrawKind.Sprite, place, Rect.Around(new(0, 10), size), Color.White) { Content = name });
            list.Add(new(DrawKind.Text, place, Rect.Around(new(0, -62), new(Picture.X, 16)), Color.White)
            {
                Content = name,
                Style = new(13),
            });
        }

        Snapshot.Save(list, sheet, path, (int)sheet.Y);
    }
}
