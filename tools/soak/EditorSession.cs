/*
 * Plays random moves in the map editor and checks that what it saves can be parsed and loaded
 * again. Begin fills the map folder and launches, Move picks one action at a time, and End
 * finishes with a save and read-back. Quit disposes the driver and launches again on the same
 * device through Start.
 */
using System.Text;
using Quellin.Core;
using Quellin.Editor;
using Quellin.Tools.Headless;

namespace Quellin.Tools.Soak;

/// <summary>A few thousand clicks in the editor. Whatever it saves, the game must be able to read.</summary>
internal sealed class EditorSession(int seed) : Session(seed)
{
    private const int MovesBetweenCensuses = 100;

    private readonly Launch _device = Launch.ForEditor(seed);
    private GrowthWatch _growth = null!;
    private int _moves;

    public override int Length => 12_000;

    protected override void Begin()
    {
        // A folder with a summary is not filled with all the packaged maps, which would make every summary slow.
        string folder = FolderMapServer.Folder;
        _device.Files.Write($"{folder}/{SummaryBuilder.FileName}", []);
        _device.Files.Write($"{folder}/150.txt", Encoding.UTF8.GetBytes(MapSketch.ToMapFile(RandomBoard.Sketch(Dice))));
        // A letter among the numbers and a second [data] section; TypeAValue can enter this map's
        // name.
        _device.Files.Write($"{folder}/damaged.txt", Encoding.UTF8.GetBytes("[data]\r\n1,x,\r\n[data]\r\n1,2,3,\r\n"));
        Start();
    }

    protected override void Move()
    {
        // The weights add up to 94.93, not 100, so they are shares: Quit comes about once in 3,200
        // moves.
        Choose(
            (30, TapAButton), (50, TapACell), (5, TypeAValue), (3, TapAnywhere), (1, Drag), (3, Wheel), (1, PressBack),
            (0.2, LoseFocus), (0.2, HoldAndInterrupt), (1, ChangeLuck), (0.5, SaveAndReadBack), (0.03, Quit));
        // The count runs on across launches, so a census can come soon after a new start.
        if (++_moves % MovesBetweenCensuses == 0)
        {
            _growth.Check(withCensus: true);
        }
    }

    protected override void End() => SaveAndReadBack();

    private void Start()
    {
        Watch(_device.InEditor());
        // The growth watch belongs to one world, so each launch needs a new one, made after Watch
        // has taken over the new driver.
        _growth = new(Driver.World);
        Coverage.Count("Scenes", EditorContent.SceneName);
        Coverage.Survey(Driver.World.Scenes.Root);
    }

    private void Quit()
    {
        Driver.Dispose();
        Start();
    }

    /// <summary>
    /// Each roll can also mend the disk: four times in five, writes work afterwards.
    /// </summary>
    private void ChangeLuck() => _device.Files.WritesFail = Chance(0.2);

    private void TapACell()
    {
        var cells = Driver.World.Scenes.Root.GetInChildren<NewMapTool_ObjData>().Select(cell => cell.Node.Get<TouchArea>());
        // Random sort keys shuffle the cells, so the first one in reach varies.
        TapFirstInReach(cells.OrderBy(_ => Dice.Next()));
    }

    /// <summary>
    /// Naming m_inputfield twice favours it two to one. The values mix plain numbers with an int at
    /// its maximum, text that is no number and a path leading out of the folder.
    /// </summary>
    private void TypeAValue() => Type(AnyOf("m_inputfield", "m_inputfield", "m_inputfield_percent"), AnyOf(
        $"{Dice.Next(101, 3001)}", $"{Dice.Next(101, 3001)}", "150", "1", "3000", "0", "-7", "2147483647", "ball100_3", "damaged",
        "../up", "지도😀", " ", "0.5", "1.7", "1e30", "NaN"));

    private void Type(string field, string text)
    {
        Note($"{field} = {text}");
        Driver.Send(keys => keys.KeyDown(Key.Enter)).Tap(field).Send(keys => keys.TextTyped(text));
        Driver.Send(keys => keys.KeyDown(AnyOf(Key.Enter, Key.Back)));
    }

    /// <summary>Whatever came before, the work can be saved, and both the game and the editor can read it.</summary>
    private void SaveAndReadBack()
    {
        // ChangeLuck may have left writes failing, and then Save would throw although the editor
        // did nothing wrong.
        _device.Files.WritesFail = false;
        Type("m_inputfield", "kept");
        string saved = Save();
        MapFile.Parse(saved);
        // Clearing first makes the second save show what was loaded, not what was still on the
        // board.
        Driver.Tap("BtnClear").Tap("BtnLoad").Run(0.2f);
        if (Driver.TextOf("SelectedLabel") != "Load")
        {
            throw new DriverException($"The saved map does not load: {Driver.TextOf("SelectedLabel")}\n{saved}");
        }

        MapFile.Parse(Save());
    }

    private string Save()
    {
        const string Name = FolderMapServer.Folder + "/kept.txt";
        // Without this, a save that writes nothing would pass unnoticed by returning the earlier
        // file.
        _device.Files.Content.Remove(Name);
        Driver.Tap("BtnSave").Run(0.2f);
        return Encoding.UTF8.GetString(_device.Files.Read(Name) ?? throw new DriverException("Save wrote no map."));
    }
}
