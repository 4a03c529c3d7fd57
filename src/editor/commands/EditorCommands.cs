/*
 * Builds the table behind the editor's buttons once, when the class is first used. Each entry
 * pairs a button's name and texts with a delegate that acts on the NewMapTool passed to it, so the
 * table itself keeps no editing state. Buttons that choose what a later click on the grid does are
 * made by Brush, WallBrush, Add and Number, which all end in Tool; commands that work at once are
 * written out in place or made by Reroll. ByName then flattens the rows for lookup by name. Static
 * fields are initialised from top to bottom, so the shared commands must stay above Rows, and Rows
 * above ByName.
 */
using Quellin.UI;
using static Quellin.Editor.BlockNames;

namespace Quellin.Editor;

/// <summary>Every command of the editor, in the rows and groups in which the panel shows them.</summary>
public static class EditorCommands
{
    /// <summary>
    /// Starts with a space, as the next one does, because it is joined straight onto a finished
    /// sentence.
    /// </summary>
    private const string Turning = " Click the cell again to turn it.";
    private const string NotMoved = " The generators never draw their kind, so they stay where they are.";

    /// <summary>
    /// Each field reads and writes a string of the tool directly. Nothing is parsed or checked
    /// here, so a half-typed number or an empty text is stored as it stands, and the commands that
    /// use it have to cope.
    /// </summary>
    private static readonly CommandField
        MapId = new("m_inputfield", "Map id", tool => tool.fileName, (tool, text) => tool.fileName = text),
        Factor = new("m_inputfield_percent", "Factor",
            tool => tool.fileName_percent, (tool, text) => tool.fileName_percent = text);

    /// <summary>
    /// These commands stand apart because Rows uses each of them twice: once in its own group and
    /// once as the pattern for the spare buttons. Moved below Rows, they would still be null when
    /// Rows is built. The waiting texts are lambdas, so they name the map id at the time of the
    /// click and not the one at start-up.
    /// </summary>
    private static readonly EditorCommand
        Load = new("BtnLoad", "Load", "Replaces the grid by the saved map of this id.", tool => tool.Load())
        { Waiting = tool => $"Loading map {tool.fileName}…" },
        Save = new("BtnSave", "Save", "Saves the grid under this map id.", tool => tool.createfile())
        { Waiting = tool => $"Saving map {tool.fileName}…" },
        Triangle = Brush("Btn_Brick1", "Triangle", blockname_default_tri, "Half a brick that deflects the ball." + Turning),
        LockTriangle = Brush("Btn_Brick81", "Triangle", blockname_default_locktri, "A triangle that stays in place." + Turning),
        SteelTriangle = Brush("Btn_Brick86", "Steel tri.", blockname_default_locktriND,
            "A fixed triangle that never breaks." + Turning);

    /// <summary>
    /// The outer list holds the panel's rows, and each row its groups from first to last. Load and
    /// Save get their tone through a copy made here, so their spare twins, copied from the plain
    /// fields, keep the quiet one. Erase is an ordinary brush whose picture is replaced afterwards:
    /// the delegate has already captured the Eraser name, so the selected item does not change with
    /// the picture. Entries written with a bare new have the role Action, the enum's default, so a
    /// new mode button should go through Tool or one of the helpers that call it.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyList<CommandGroup>> Rows =
    [
        [
            new("Map",
                new("Btn_Left", "Previous", "Loads the stage before this one.", tool => tool.StepMap(-1))
                    { Waiting = tool => tool.StepWaiting(-1) },
                new("Btn_Right", "Next", "Loads the stage after this one.", tool => tool.StepMap(1))
                    { Waiting = tool => tool.StepWaiting(1) },
                Load with { Tone = ButtonTone.Accent },
                Save with { Tone = ButtonTone.Mint },
                new("BtnUndo", "Undo", "Goes back to the grid as it was after the click before the last.", tool => tool.Undo()),
                new("BtnClear", "Clear", "Empties the grid.", tool => tool.Clear()),
                new("XMLCreate_Score", "Build summary", "Counts all saved stages into Score.txt. Empties the grid: save first.",
                    tool => tool.CreateStageData()) { Waiting = _ => "Counting the saved stages…" })
            { Field = MapId },
        ],
        [
            new("Bricks and bombs",
                Brush("Btn_Brick0", "Brick", blockname_default, "A plain brick with 1 hit point."),
                Triangle,
                Brush("Btn_BrickHB", "Row", blockname_block_horizontalbomb, "A bomb that clears its row."),
                Brush("Btn_BrickVB", "Column", blockname_block_verticalbomb, "A bomb that clears its column."),
                Brush("Btn_BrickHVB", "Cross", blockname_block_horiverticalbomb, "A bomb that clears its row and its column."),
                Brush("Btn_BrickSB", "Around", blockname_block_surroundbomb, "A bomb that clears its neighbours.")),
            new("Tools",
                Brush("Erase", "Erase", Eraser, "Click a cell to empty it.") with { Picture = "editor_erase" },
                Tool("Rotate", "Rotate", Rotator, "Click a triangle to turn it, or a bomb or item to change its direction.",
                    "", tool => (tool.SelectedItem, tool.isrotate) = (Rotator, true)),
                Tool("BtnCopy", "Copy", "editor_copy", "Click a piece, then the cell that gets its copy.",
                    "Copy", tool => tool.iscopy = true),
                Tool("BtnCopy2", "Copy HP", "editor_copy_number", "Click a brick, then the brick that gets its hit points.",
                    "Copy2", tool => tool.iscopy_num = true),
                Tool("BtnLineCopy", "Copy line", "editor_copy_line", "Click a line, then the line that gets its pieces.",
                    "LineCopy", tool => tool.ismoveline = PickStep.First),
                Tool("BtnMove", "Swap", "editor_swap", "Click two cells to swap them.",
                    "Move", tool => tool.ismoveBlock = PickStep.First),
                Tool("BtnDeleteLine", "Erase line", "editor_erase_line", "Click a line to empty it.",
                    "DeleteLine", tool => tool.isdeleteline = true)),
        ],
        [
            new("Items",
                Brush("Item", "+1 ball", blockname_item_plus1, "Gives the player one more ball."),
                Brush("Item_H", "Row", blockname_item_horizontaldamage, "Damages its row whenever a ball passes."),
                Brush("Item_V", "Column", blockname_item_verticaldamage, "Damages its column whenever a ball passes."),
                Brush("Item_HV", "Cross", blockname_item_horiverticaldamage,
                    "Damages its row and column whenever a ball passes."),
                Brush("Spread", "Spread", blockname_item_spread, "Sends a ball off in a random direction.")),
            new("Fixed in place",
                Brush("Btn_Brick80", "Brick", blockname_default_lock, "A brick that does not come down with the board."),
                LockTriangle,
                Brush("Btn_Brick85", "Steel", blockname_default_lockND, "A fixed block that never breaks."),
                SteelTriangle),
            new("Shutters",
                Brush("Btn_Brick76", "Open", blockname_turnchange, "Opens and shuts with every turn; starts open."),
                Brush("Btn_Brick74", "Shut", blockname_turnchange_close, "Opens and shuts with every turn; starts shut."),
                Brush("Btn_Brick77", "Fixed open", blockname_turnchange_NM, "A shutter that stays in place; starts open."),
                Brush("Btn_Brick75", "Fixed shut", blockname_turnchange_NMclose, "A shutter that stays in place; starts shut.")),
        ],
        [
            new("Special",
                Brush("Btn_Brick5", "Keep HP", SmallBrick,
                    "Saved as a plain brick with the hit points that the cell had before."),
                Brush("Btn_Brick71", "Rotor", RollingTriangle, "A turning triangle that never breaks."),
                Brush("Btn_Brick72", "Mover H", HorizontalMover,
                    "A sideways mover with the hit points that the cell had before."),
                Brush("Btn_Brick73", "Mover V", VerticalMover, "An upright mover with the hit points that the cell had before.")),
            new("Walls", [.. Enumerable.Range(1, 5).Select(WallBrush)]),
            new("View",
                View("Page_Right", "Higher", "editor_up", "Shows higher lines.", view => view.PageMove(down: true)),
                View("Page_Left", "Lower", "editor_down", "Shows lower lines.", view => view.PageMove(down: false)),
                View("Scale_Left", "Zoom in", "editor_zoom_in", "Shows fewer lines.", view => view.ScaleMove(zoomOut: false)),
                View("Scale_Right", "Zoom out", "editor_zoom_out", "Shows more lines.", view => view.ScaleMove(zoomOut: true)),
                new("BtnScroll", "Scroll On", "Switches dragging on the line numbers on or off.", tool => tool.ToggleScroll())
                    { Picture = "editor_scroll", LiveCaption = tool => tool.scroll_text }),
        ],
        [
            new("Hit points by click",
                Add("PlusNum1", 1), Add("PlusNum5", 5), Add("PlusNum10", 10), Add("PlusNum25", 25),
                Add("MinusNum1", -1), Add("MinusNum5", -5), Add("MinusNum10", -10),
                Number("MultiNum2", "×2", "Click a plain brick or triangle to double it.", HitPointOperation.Double),
                Number("DivisionNum2", "÷2", "Click a doubled brick or triangle to halve it again.", HitPointOperation.Halve),
                Number("MultiNum1_7", "×1.7", "Click a brick to multiply its hit points by 1.7.", HitPointOperation.Times1_7)),
            new("All hit points",
                new("PlusPercent", "Multiply", "Multiplies every number above 5 by the factor.", tool => tool.ApplyFactor()),
                new("BtnResetLine", "Ramp", "Gives the bricks above 10 on lines 1 to 10 this stage's plain ramp.",
                    tool => tool.Ramp()))
            { Field = Factor },
        ],
        [
            new("Generate from the stage model",
                new("XMLCreate", "Layered", "Replaces the grid by a new stage: all four layers, then hit points.",
                    tool => tool.createfile_xml()),
                new("XMLCreateModel", "Symmetric", "Replaces the grid by a new symmetric stage.",
                    tool => tool.createfile_xml_model()),
                new("XMLCreateNum2", "Line HP", "New hit points that grow from line to line.", tool => tool.SetBlockHP_Clear()),
                new("XMLCreateNum", "Line HP ×2", "New hit points, doubled around bombs and items.", tool => tool.SetBlockHP()),
                new("XMLCreateReverse", "Mirror", "Flips the stage from left to right.", tool => tool.ChangeReverse())),
            new("Deal one layer again",
                new("XMLCreate_1", "Base", "Empties the grid and deals the bricks and fixed pieces.",
                    tool => tool.createfile_xml_defaultblock()),
                new("XMLCreate_2", "Triangles", "Deals the triangles into the free cells.",
                    tool => tool.createfile_xml_triangleblock()),
                new("XMLCreate_3", "Bombs", "Deals the bombs into the free cells.", tool => tool.createfile_xml_blockitemblock()),
                new("XMLCreate_4", "Items", "Deals the damage items into the free cells.",
                    tool => tool.createfile_xml_itemblock())),
        ],
        [
            new("Bonus bricks",
                new("XMLCreateBonus", "Deal", "Deals the model's weak bonus bricks.", tool => tool.createfile_xml_bonusblock()),
                new("XMLRanomBonus", "Remove", "Removes the bonus bricks.", tool => tool.createfile_xml_bonusblock_clear()),
                new("BtnChangeBonus", "From weak", "Turns every brick of up to 20 into a bonus brick.",
                    tool => tool.ChangeBonusBlock())),
            new("+1 balls",
                new("XMLChangePlus", "Deal", "Deals a +1 ball to most of the model's lines.", tool => tool.ChangePlusItem()),
                new("XMLChangePlus2", "Remove", "Removes the +1 balls.", tool => tool.ChangePlusItem_Clear())),
            new("Shuffle",
                Reroll("XMLChangeTriangle", "Triangles", "Moves the triangles to new places.", CellKind.Triangle),
                Reroll("XMLChangeBlockItem", "Bombs", "Moves the bombs to new places.", CellKind.Bomb),
                Reroll("XMLChangeItem", "Items", "Moves the damage items to new places.", CellKind.DamageItem),
                Reroll("XMLChangeX2", "Doubles", "Re-rolls the double bricks." + NotMoved, CellKind.DoubleBrick),
                Reroll("XMLChangeOnOff", "Shutters", "Re-rolls the shutters." + NotMoved, CellKind.Turn)),
        ],
        [
            new("Spare buttons (the same as above)",
            [
                .. Twins(Triangle, "Btn_Brick2", "Btn_Brick3", "Btn_Brick4"),
                .. Twins(LockTriangle, "Btn_Brick82", "Btn_Brick83", "Btn_Brick84"),
                .. Twins(SteelTriangle, "Btn_Brick87", "Btn_Brick88", "Btn_Brick89"),
                .. Twins(Load, "BtnLoad_New"),
                .. Twins(Save, "BtnSave_New"),
            ]),
            new("Reserved (no brush)",
            [
                .. Enumerable.Range(2, 5).Select(cells => new EditorCommand(
                    $"Btn_Brick0_1_{cells}", $"1×{cells}", "Only puts the brush down.", tool => tool.multiblock = true)),
                new("Random", "Random", "Only puts the brush down.", _ => { }),
            ]),
        ],
    ];

    /// <summary>
    /// Names must be unique over all rows, spare and reserved buttons included: a duplicate makes
    /// ToDictionary throw, and the whole class then fails to initialise. The lookup is
    /// case-sensitive, so "Btnload" does not find "BtnLoad".
    /// </summary>
    public static readonly IReadOnlyDictionary<string, EditorCommand> ByName =
        Rows.SelectMany(row => row).SelectMany(group => group.Commands).ToDictionary(command => command.Name);

    /// <summary>
    /// The sprite name does double duty, as the picture on the button and as the item that the tool
    /// will place. The mode text is empty, so choosing a brush wipes the message of the command
    /// before.
    /// </summary>
    private static EditorCommand Brush(string name, string caption, string sprite, string hint) =>
        Tool(name, caption, sprite, hint, "", tool => tool.SelectedItem = sprite);

    /// <summary>
    /// Called with 1 to 5. For 3 it gives the name "Btn_Wall1_3" and the caption "3 high", and its
    /// delegate stores 3 in wallline. All five select the same item, so wallline alone tells them
    /// apart.
    /// </summary>
    private static EditorCommand WallBrush(int lines) => Tool(
        $"Btn_Wall1_{lines}", $"{lines} high", Wall, "A wall that never breaks. A map file keeps its cell, not its height.",
        "", tool => (tool.SelectedItem, tool.isselectedwall, tool.wallline) = (Wall, true, lines));

    /// <summary>
    /// The format has one section for positive numbers and zero and one for negative ones, so 5
    /// reads "+5" and -10 reads "-10". The same text serves as the mode text, which would otherwise
    /// be the object's name, such as "PlusNum5".
    /// </summary>
    private static EditorCommand Add(string name, int amount) => Number(
        name, $"{amount:+0;-0}", $"Click a brick to change its hit points by {amount:+0;-0}.", HitPointOperation.Add(amount),
        modeText: $"{amount:+0;-0}");

    /// <summary>
    /// Puts the brush down and arms the operation instead, so that a click changes a number and
    /// places no piece. Without a mode text the label shows the object's name, as "MultiNum2" does
    /// for doubling.
    /// </summary>
    private static EditorCommand Number(
        string name, string caption, string hint, HitPointOperation code, string? modeText = null) =>
        Tool(name, caption, null, hint, modeText ?? name,
            tool => (tool.isselecteditem, tool.isselectedplusnum, tool.plusnum) = (false, true, code));

    /// <summary>
    /// The two delegates are joined into one that runs them in order: first the choice, then the
    /// label. If the choice throws, the label is not set. The modes have been reset before Run, so
    /// a choice only has to switch on its own. A null picture leaves the button with its caption
    /// alone.
    /// </summary>
    private static EditorCommand Tool(
        string name, string caption, string? picture, string hint, string modeText, Action<NewMapTool> choose) =>
        new(name, caption, hint, choose + (tool => tool.SelectedLabel = modeText)) { Picture = picture, Role = CommandRole.Mode };

    /// <summary>
    /// The move gets only the viewport, so it cannot touch the grid or the brush, and the mode text
    /// stays as it is. The viewport is looked up at each click.
    /// </summary>
    private static EditorCommand View(string name, string caption, string picture, string hint, Action<GridViewport> move) =>
        new(name, caption, hint, tool => move(tool.Viewport)) { Picture = picture, Role = CommandRole.View };

    /// <summary>
    /// Works at once and sets no mode; the kind is the only thing that differs between these
    /// buttons when they run.
    /// </summary>
    private static EditorCommand Reroll(string name, string caption, string hint, CellKind kind) =>
        new(name, caption, hint, tool => tool.ChangeBlock(kind));

    /// <summary>
    /// A copy shares everything but the name, the delegates included, so a change to the pattern
    /// reaches its twins as well. Triangle, for example, also answers to "Btn_Brick2", "Btn_Brick3"
    /// and "Btn_Brick4". The names given must not include the pattern's own, since ByName would
    /// then meet it twice.
    /// </summary>
    private static IEnumerable<EditorCommand> Twins(EditorCommand command, params string[] names) =>
        names.Select(name => command with { Name = name });
}
