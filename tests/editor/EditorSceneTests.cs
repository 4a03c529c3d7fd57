using Quellin.Core;
using Quellin.Editor;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Editor;

public sealed class EditorSceneTests
{
    private static readonly Vector2 OverGrid = new(-600, 0), OnRuler = new(-916, 0);

    private static Driver Type(Driver editor, string field, string text) =>
        editor.Tap(field).Send(keys => keys.TextTyped(text)).Step();

    [Fact]
    public void All95CommandsCanBePressedAndThePackagedModelsServeThem()
    {
        using var editor = Launch.ForEditor().InEditor();
        Assert.Equal(95, EditorCommands.ByName.Count);
        foreach (string command in EditorCommands.ByName.Keys)
        {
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
    [InlineData("XMLCreate_Score", "Counting the saved stages…", "ScoreSave")]
    public void TheWindowShowsWhatItWaitsForBeforeItTalksToTheMapFolder(string command, string waiting, string done)
    {
        var launch = Launch.ForEditor();
        launch.Files.Write("maps/11.txt", "[data]\r\n1,\r\n[data]\r\n7,\r\n"u8.ToArray());
        using var editor = launch.InEditor();
        Type(editor, "m_inputfield", "11").Tap("Btn_Brick0").Tap("Brick_line3_3");

        // The first request copies the packaged maps, which takes a while; the window says so before it stops drawing.
        editor.Tap(command).Step(5);
        Assert.Equal((waiting, waiting, true), (editor.TextOf("SelectedLabel"), editor.TextOf("Waiting/Text"), editor.Shows("Waiting")));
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

        editor.Wheel(OverGrid, -100).Tap("BtnScroll").Drag(OnRuler, OnRuler - new Vector2(0, 200));
        Assert.Equal(("Scroll Off", (true, false)), (editor.TextOf("BtnScroll/Label"), InView()));
        editor.Tap("BtnScroll").Drag(OnRuler, OnRuler - new Vector2(0, 200));
        Assert.Equal((false, false), InView());

        Enumerable.Repeat("Scale_Right", 6).ToList().ForEach(zoomOut => editor.Wheel(OverGrid, -100).Tap(zoomOut));
        Assert.Equal((true, true), InView());
    }
}
