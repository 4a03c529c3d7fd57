/*
 * Works the map tool through Desk's step strings and checks a cell in two ways: as the record to
 * be saved, and as the look on screen. The two tables of steps end at the corner cell 1,1, so
 * steps elsewhere matter only by what they bring there. The other tests cover what one cell cannot
 * show: clearing, the count of plus items, undo over the whole grid, and the agreement of the
 * editor's triangles with the game's shapes.
 */
using Quellin.Core;
using Quellin.Editor;
using Quellin.Units;
using static Quellin.Core.BrickType;

namespace Quellin.Tests.Editor;

public sealed class EditingTests
{
    /// <summary>
    /// A new brick has 1, and numbers change from there: plus 5 makes 6 and MultiNum2 makes 12,
    /// where a second click changes nothing and DivisionNum2 leads back to 6. MultiNum1_7 turns 3
    /// into 5, dropping the rest of 5.1, and minus 10 stops at 1. The line copy goes by the line
    /// alone, so clicks in columns 9 and 5 still bring column 1 along.
    /// </summary>
    [Theory]
    [InlineData("Btn_Brick1 1,1", Triangle_LT, 1)]
    [InlineData("Btn_Brick4 1,1 1,1", Triangle_RT, 1)]
    [InlineData("Btn_Brick81 1,1 Rotate 1,1 1,1", NMTriangle_RB, 1)]
    [InlineData("Btn_Brick0 1,1 Btn_Brick85 1,1", NMNormal_ND, 0)]
    [InlineData("Btn_BrickHVB 1,1 Rotate 1,1", HorizontalBomb, 1)]
    [InlineData("Item_V 1,1 Rotate 1,1 PlusNum5 1,1", HoriVerticalDamage, 0)]
    [InlineData("Btn_Brick75 1,1 PlusNum25 1,1", TurnChange_NM_Close, 26)]
    [InlineData("Btn_Brick0 1,1 Btn_Brick0_1_3 1,1", None, 0)]
    [InlineData("Btn_Brick0 1,1 PlusNum5 1,1 MultiNum2 1,1 1,1", Normal, 12)]
    [InlineData("Btn_Brick0 1,1 PlusNum5 1,1 MultiNum2 1,1 DivisionNum2 1,1 1,1", Normal, 6)]
    [InlineData("Btn_BrickSB 1,1 PlusNum5 1,1 MultiNum2 1,1", SurroundBomb, 6)]
    [InlineData("Btn_Brick0 1,1 PlusNum1 1,1 1,1 MultiNum1_7 1,1", Normal, 5)]
    [InlineData("Btn_Brick0 1,1 MinusNum10 1,1", Normal, 1)]
    [InlineData("Btn_Brick1 1,1 MultiNum2 1,1 Erase 1,1 Btn_Brick0 1,1", Normal, 1)]
    [InlineData("Btn_Brick81 2,2 2,2 PlusNum5 2,2 BtnCopy 3,3 2,2 Page_Right 1,1", NMTriangle_RT, 6)]
    [InlineData("Btn_BrickHB 1,1 Btn_Brick0 2,2 PlusNum10 2,2 BtnCopy BtnCopy2 2,2 1,1", HorizontalBomb, 11)]
    [InlineData("Btn_Brick0 1,1 Item 5,5 BtnMove 2,2 2,2 5,5 1,1", ItemPlus1, 0)]
    [InlineData("Btn_Brick1 3,1 PlusNum5 3,1 BtnLineCopy 3,9 1,5", Triangle_LT, 6)]
    [InlineData("Spread 1,1 Btn_Brick0 3,1 MultiNum2 3,1 BtnLineCopy 3,9 1,5", Spread, 0)]
    [InlineData("Btn_Brick0 1,1 BtnDeleteLine 1,9", None, 0)]
    [InlineData("Btn_Brick0 1,1 BtnUndo", Normal, 1)]
    [InlineData("Btn_Brick0 1,1 PlusNum1 1,1 1,1 BtnUndo BtnUndo", Normal, 2)]
    [InlineData("Btn_Brick1 1,1 Rotate 1,1 Item 2,2 BtnUndo", Triangle_LT, 1)]
    public void ClicksLeaveTheCornerCellAs(string steps, BrickType type, int hp) =>
        Assert.Equal((type, hp), new Desk().Do(steps).Saved(1, 1));

    /// <summary>The whole look of a cell: sprite, turn, size, the number and the kind.</summary>
    private static string LookOf(Cell cell) =>
        $"{cell.Sprite}{(cell.Shown ? "" : " hidden")} {(int)cell.Angle} {cell.Width}x{cell.Height}"
        + $"{(cell.Sliced ? " sliced" : "")}{(cell.Rise != 0 ? $" +{cell.Rise}" : "")}"
        + $" | {cell.Hp}{(cell.Green ? " green" : "")}{(cell.LabelShown ? "" : " hidden")} | {cell.BlockType}";

    /// <summary>
    /// In a look, the first "hidden" belongs to the sprite and the second to the number. Five
    /// clicks turn a triangle as far as one does, since four make a full round. BtnClear hides a
    /// cell but leaves its sprite and its 12 in place, so only the hidden marks and the kind tell
    /// that it is empty. A line copy brings the number 6 while the target keeps its own green mark.
    /// </summary>
    [Theory]
    [InlineData("Btn_Brick1 1,1 1,1 1,1 1,1 1,1", "brick_5_1 270 74x74 | 1 | Triangle")]
    [InlineData("Btn_Brick1 1,1 PlusNum5 1,1 MultiNum2 1,1 Btn_Brick0 1,1", "brick_8_1 0 74x74 | 1 | Brick")]
    [InlineData("Btn_Brick0 1,1 PlusNum10 1,1 1,1 Btn_Brick85 1,1", "brick_lock_0 0 74x74 | 21 | Brick")]
    [InlineData("Btn_Brick86 1,1", "brick_lock_0_1 270 74x74 | 1 hidden | IndestructibleTriangle")]
    [InlineData("Btn_Brick80 1,1 Btn_Brick77 1,1", "tool_brick_turn_4 0 74x74 | 1 | TurnLock")]
    [InlineData("Btn_Brick0 1,1 Random 1,1", " 0 44x44 | 1 hidden | Brick")]
    [InlineData("Btn_Wall1_3 1,1", "Huddle 0 74x222 sliced +46 | 1 hidden | Untouched")]
    [InlineData("Btn_Brick0 1,1 PlusNum5 1,1 MultiNum2 1,1 PlusNum1 1,1", "brick_1 0 74x74 | 13 | Brick")]
    [InlineData("Btn_Brick0 1,1 PlusNum5 1,1 MultiNum2 1,1 DivisionNum2 1,1 1,1", "brick_1 0 74x74 | 6 | Brick")]
    [InlineData("Btn_Brick1 1,1 PlusNum5 1,1 MultiNum1_7 1,1 1,1", "brick_5_1 270 74x74 | 17 | Triangle")]
    [InlineData("Item_HV 1,1 PlusNum25 1,1 Rotate 1,1", "brick_item_B_4 0 44x44 | 1 hidden | DamageItem")]
    [InlineData("Btn_Brick0 1,2 Item 1,1 BtnCopy2 1,2 1,1", "item_plus1 0 44x44 | 1 hidden | Brick")]
    [InlineData("Btn_Brick81 1,2 1,2 BtnCopy 1,2 1,1", "brick_lock_6_1 180 74x74 | 1 | LockTriangle")]
    [InlineData("BtnCopy 1,2 1,1", "brick_1 hidden 0 74x74 | 1 hidden | Untouched")]
    [InlineData("Btn_Wall1_3 2,1 BtnLineCopy 2,5 1,5", "Huddle 0 74x222 sliced +46 | 0 hidden | Untouched")]
    [InlineData("Btn_Brick0 2,1 PlusNum5 2,1 Erase 2,1 Btn_Brick85 2,1 BtnLineCopy 2,9 1,9", "brick_lock_0 0 74x74 | 6 | Brick")]
    [InlineData("Btn_Brick0 1,1 MultiNum2 1,1 Btn_Brick0 2,1 PlusNum5 2,1 BtnLineCopy 2,1 1,3", "brick_1 0 74x74 | 6 green | Brick")]
    [InlineData("Btn_Brick0 1,1 2,1 MultiNum2 2,1 BtnLineCopy 2,1 1,3", "brick_1 0 74x74 | 1 | Brick")]
    [InlineData("Item 1,1 BtnLineCopy 1,2 1,3", "item_plus1 0 74x74 | 0 hidden | PlusBall")]
    [InlineData("Btn_Brick1 1,1 1,1 1,1 PlusNum5 1,1 MultiNum2 1,1 BtnClear", "brick_8_1 hidden 0 74x74 | 12 green hidden | Empty")]
    [InlineData("Btn_Brick0 1,1 BtnMove 1,1 1,2", "brick_1 hidden 0 74x74 | 1 hidden | Untouched")]
    public void ClicksLeaveTheCornerCellLooking(string steps, string look) =>
        Assert.Equal(look, LookOf(new Desk().Do(steps)[1, 1]));

    [Fact]
    public void TheUpperClearSparesTheLowestTenLines()
    {
        // One brick on the last line to be spared, one just above it and one far up, so that a
        // limit wrong by one line shows.
        var desk = new Desk().Do("Btn_Brick0 10,1 11,1 40,9");
        desk.Tool.ClearMap2();
        Assert.Equal(("brick_1 0 74x74 | 1 | Brick", CellKind.Untouched), (LookOf(desk[10, 1]), desk[10, 2].BlockType));
        Assert.All(desk.Tool.Grid.Cells.Where(cell => cell.Line > 10),
            cell => Assert.Equal((false, CellKind.Empty), (cell.Shown, cell.BlockType)));
    }

    [Fact]
    public void APlusItemIsCountedAndDiscountedOnce()
    {
        // The second click on 1,1 adds nothing, so two cells and a copy make three, and erasing
        // 1,1 twice takes away one: two are left.
        var desk = new Desk().Do("Item 1,1 1,1 1,2 BtnCopy 1,1 1,3 Erase 1,1 1,1");
        Assert.Equal(2, desk.Tool.currnetpluscnt);

        // A copied line counts too, so one of its two is left after the eraser.
        Assert.Equal(1, desk.Do("BtnLineCopy 1,1 2,1 Erase 1,2 1,3 2,2").Tool.currnetpluscnt);
    }

    [Fact]
    public void UndoBringsBackWhatEveryBrushPainted()
    {
        var desk = new Desk();
        // Only commands that set a mode and have a picture count as brushes here.
        var brushes = EditorCommands.ByName.Values.Where(command => command is { Role: CommandRole.Mode, Picture: not null });
        // Gives each brush a cell of its own. Zip ends with the shorter list, so a brush beyond
        // the last cell would go unpainted.
        foreach (var (brush, cell) in brushes.Zip(desk.Tool.Grid.Scan(CellGrid.DefaultLines)))
        {
            desk.Do($"{brush.Name} {cell.Line},{cell.Column}");
        }

        desk.Do("Btn_Brick0 1,1 MultiNum2 1,1");
        var before = desk.Tool.savecurrentblock();
        // Makes sure that the brushes did paint: without 23 different kinds on the grid, the
        // comparison after the undo would prove little.
        Assert.Equal(23, before.DistinctBy(record => record.bricktype).Count(record => record.bricktype != None));

        // Deletes one line and takes that back; the whole grid is compared, so the undo may not
        // disturb other lines either.
        desk.Do("BtnDeleteLine 40,1 BtnUndo");
        Assert.Equal(before, desk.Tool.savecurrentblock());
    }

    [Fact]
    public void TheGameBuildsEveryTriangleAsTheEditorShowsIt()
    {
        var desk = new Desk();
        // Clicks column 1 once, column 2 twice and so on to four, which gives each of the three
        // brushes all four turns: 12 triangles.
        foreach (var (line, brush) in new[] { (1, "Btn_Brick1"), (2, "Btn_Brick81"), (3, "Btn_Brick86") })
        {
            desk.Do($"{brush} {line},1 {line},2 {line},2 {line},3 {line},3 {line},3 {line},4 {line},4 {line},4 {line},4");
        }

        // Reads the triangles back from the map text, so the types compared are those that the
        // file carries. Positions there count from 0 and the desk's cells from 1, hence the added
        // ones below.
        var triangles = MapFile.Parse(desk.Map).Where(cell => cell.bricktype != None).ToList();
        Assert.Equal(12, triangles.Count);
        Assert.All(triangles, cell =>
        {
            // The sprite lacks its top-left corner; turn that corner as the scene turns the sprite.
            int degrees = (int)desk[(int)cell.brickpos.Y + 1, (int)cell.brickpos.X + 1].Angle;
            // With y pointing up, (-1, 1) is the top-left corner. A turn of 270 degrees takes it
            // to (1, 1), so the shape must be LacksTopRight. Only the signs are used, so small
            // rounding errors do no harm.
            var cut = Vector2.Transform(new(-1, 1), Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));
            Assert.Equal($"Lacks{(cut.Y > 0 ? "Top" : "Bottom")}{(cut.X > 0 ? "Right" : "Left")}",
                $"{BrickKinds.Of(cell.bricktype)?.Shape}");
        });
    }
}
