/*
 * Plays a designer at the headless editor: taps on named controls, typed keys, wheel turns and
 * drags go in, and label texts, visible objects and saved files are checked. Every test case
 * launches an editor of its own. Where map files matter the test keeps the launch, whose Files are
 * written before the editor starts or read after a command. Commands that use the map folder need
 * some steps or a short run before their result can be checked.
 */
using System.Text;
using Quellin.Core;
using Quellin.Editor;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Editor;

public sealed class EditorSceneTests
{
    private static readonly Vector2 OverGrid = new(-600, 0), OnRuler = new(-916, 0);

    /// <summary>
    /// The tap gives the field the focus, without which typed text must not reach it, and the step
    /// lets the editor take the text in.
    /// </summary>
    private static Driver Type(Driver editor, string field, string text) =>
        editor.Tap(field).Send(keys => keys.TextTyped(text)).Step();

    [Fact]
    public void All95CommandsCanBePressedAndThePackagedModelsServeThem()
    {
        using var editor = Launch.ForEditor().InEditor();
        Assert.Equal(95, EditorCommands.ByName.Count);
        foreach (string command in EditorCommands.ByName.Keys)
        {
            // The id is typed again for every command because a command can change it, as
            // Btn_Right does by counting it up.
            Type(editor, "m_inputfield", "500").Tap(command);
        }

        Assert.DoesNotContain(editor.LogLines, line => line.StartsWith("XML") || line.Contains(StageModelFile.Path));
    }

    [Fact]
    public void ADesignerTypesAnIdPaintsAndSaves()
    {
        var launch = Launch.ForEditor();
        using var editor = launch.InEditor();
        Type(editor, "m_inputfield", "minex").Send(keys => keys.KeyDown(Key.Backspace));
        editor.Tap("Btn_Brick0").Tap("Brick_line2_3").Tap("PlusNum25").Tap("Brick_line2_3");
        Assert.Equal(("26", "+25"), (editor.TextOf("Brick_line2_3/TextMesh"), editor.TextOf("SelectedLabel")));

        // The brick taps have taken the focus from the field, so this text must not alter the id:
        // the file is still mine.txt.
        editor.Send(keys => keys.TextTyped("ignored")).Tap("BtnSave").Run(0.2f);
        var saved = MapFile.Parse(new TextAsset(launch.Files.Content["maps/mine.txt"]).Text).Single(cell => cell.hp > 0);
        Assert.Equal((BrickType.Normal, 26, new Vector2(2, 1)), (saved.bricktype, saved.hp, saved.brickpos));

        Type(editor, "m_inputfield", "41").Tap("Btn_Right").Run(0.2f);
        Assert.Equal("42", editor.TextOf("m_inputfield/Text"));
    }

    [Theory]
    [InlineData("BtnLoad", "Loading map 11…", "Load")]
    [InlineData("Btn_Right", "Loading map 12…", "")]
    [InlineData("BtnSave", "Saving map 11…", "Save")]
    [InlineData("XMLCreate_Score", "Counting the saved stages…", "ScoreSave: 3000 stages counted.")]
    public void TheWindowShowsWhatItWaitsForBeforeItTalksToTheMapFolder(string command, string waiting, string done)
    {
        var launch = Launch.ForEditor();
        launch.Files.Write("maps/11.txt", "[data]\r\n1,\r\n[data]\r\n7,\r\n"u8.ToArray());
        using var editor = launch.InEditor();
        Type(editor, "m_inputfield", "11").Tap("Btn_Brick0").Tap("Brick_line3_3");

        // The first request copies the packaged maps, which takes a while; the window says so before it stops drawing.
        editor.Tap(command).Step(5);
        Assert.Equal((waiting, waiting, true), (editor.TextOf("SelectedLabel"), editor.TextOf("Waiting/Text"), editor.Shows("Waiting")));
        // The painted brick still stands and map 3000 is not copied yet, so the message is up
        // before the work is done; the two steps below complete it.
        Assert.True(editor.Shows("Brick_line3_3/Sprite_BodyS"));
        Assert.False(launch.Files.Content.ContainsKey("maps/3000.txt"));

        editor.Step(2);
        Assert.Equal((done, false), (editor.TextOf("SelectedLabel"), editor.Shows("Waiting")));
        Assert.True(launch.Files.Content.ContainsKey("maps/3000.txt"));
    }

    [Fact]
    public void TheWheelTheRulerPagingAndZoomReachTheWholeGrid()
    {
        using var editor = Launch.ForEditor().InEditor();
        (bool Bottom, bool Top) InView() => (editor.CanTap("Brick_line1_1"), editor.CanTap("Brick_line40_9"));

        Assert.Equal((true, false), InView());
        editor.Wheel(OverGrid, 100);
        Assert.Equal((false, true), InView());
        editor.Tap("Page_Left");
        Assert.Equal((false, false), InView());

        // After one tap on BtnScroll a drag on the ruler must do nothing; after the second tap the
        // same drag scrolls the bottom out of view.
        editor.Wheel(OverGrid, -100).Tap("BtnScroll").Drag(OnRuler, OnRuler - new Vector2(0, 200));
        Assert.Equal(("Scroll Off", (true, false)), (editor.TextOf("BtnScroll/Label"), InView()));
        editor.Tap("BtnScroll").Drag(OnRuler, OnRuler - new Vector2(0, 200));
        Assert.Equal((false, false), InView());

        Enumerable.Repeat("Scale_Right", 6).ToList().ForEach(zoomOut => editor.Wheel(OverGrid, -100).Tap(zoomOut));
        Assert.Equal((true, true), InView());
    }

    /// <summary>Seven lines: three bricks on the top one and two +1 balls on the second.</summary>
    private static readonly string StageEleven =
        "[data]\r\n1,1,1,0,0,0,0,0,0,\r\n" + Empty(4) + "101,0,0,0,0,0,0,0,101,\r\n" + Empty(1)
        + "[data]\r\n5,5,5,0,0,0,0,0,0,\r\n" + Empty(6);

    private static string Empty(int lines) => string.Concat(Enumerable.Repeat("0,0,0,0,0,0,0,0,0,\r\n", lines));

    [Theory]
    [InlineData("BtnLoad", "7 2")]
    [InlineData("BtnLoad Btn_Brick0 2,1", "7 1")]
    [InlineData("BtnLoad Random 2,9", "7 1")]
    [InlineData("BtnLoad BtnLineCopy 2,1 4,3", "7 4")]
    [InlineData("BtnLoad BtnDeleteLine 7,2", "2 2")]
    [InlineData("Item 3,3 BtnMove 3,3 9,3", "9 1")]
    [InlineData("BtnLoad Item 3,3 3,4 Btn_Brick0 3,3 BtnUndo", "7 4")]
    [InlineData("BtnLoad XMLCreate_Score", "0 0")]
    public void TheCountersShowWhatTheGridHolds(string steps, string linesAndPlusBalls)
    {
        var launch = Launch.ForEditor();
        launch.Files.Write("maps/11.txt", Encoding.UTF8.GetBytes(StageEleven));
        using var editor = launch.InEditor();
        Type(editor, "m_inputfield", "11");
        foreach (string step in steps.Split(' '))
        {
            editor.Tap(step.Split(',') is [var line, var column] ? $"Brick_line{line}_{column}" : step).Run(0.2f);
        }

        Assert.Equal(linesAndPlusBalls, $"{editor.TextOf("alllinecnt/Value")} {editor.TextOf("currnetpluscnt/Value")}");
    }
}
