using Quellin.UI;

namespace Quellin.Editor;

/// <summary>
/// The brush, the mode text, a line that explains the button under the pointer, and the counters; below them, while
/// settings.json is ignored, why and where the maps go meanwhile. It lives as long as the scene, and hangs up on the map
/// server when that ends.
/// </summary>
public sealed class StatusBar(NewMapTool tool) : Component
{
    private const float Height = 104;

    private const float WellSide = 80, Gap = 12, CounterWidth = 96;

    /// <summary>Room for two lines, since a fault of the reader's names what it expected as well.</summary>
    private const float FaultHeight = 48;

    /// <summary>The settings are read once, so a fault stands for the whole session and the bar keeps the room for it.</summary>
    public static float HeightFor(NewMapTool tool) => tool.SettingsFault is null ? Height : Height + FaultHeight;

    public static Node Build(NewMapTool tool, float width)
    {
        var size = new Vector2(width, HeightFor(tool));
        float left = Gap - size.X / 2, right = size.X / 2 - Gap;
        float top = (size.Y - Height) / 2;
        float textLeft = left + WellSide + 16, textWidth = right - 3 * (CounterWidth + Gap) - textLeft;
        Node Text(string name, float height, TextStyle style) =>
            Ui.Label(name, "", textWidth, height, style with { Align = TextAlign.Left }).Pivoted(0, 0.5f);
        Node Counter(string name, string caption, int place) => Kit.Box(name, CounterWidth, WellSide, Theme.Well, corner: 14)
            .Holding(
                Ui.Label("Value", "0", CounterWidth - 12, 36, Theme.Strong).Tinted(Theme.Text).At(0, 12),
                Ui.Label("Caption", caption, CounterWidth - 8, 24, new(16)).Tinted(Theme.Muted).At(0, -21))
            .At(right - CounterWidth / 2 - place * (CounterWidth + Gap / 2), top);

        var bar = Kit.Box("Status", size.X, size.Y, Theme.Surface, corner: 18).With(new StatusBar(tool)).Holding(
            Kit.Outline("Rim", size.X, size.Y, Theme.Raised, corner: 18),
            Kit.Box("Brush", WellSide, WellSide, Theme.Well, corner: 14).At(left + WellSide / 2, top).Holding(
                Ui.Sprite("SelectedItem", "", 60),
                Ui.Label("Caption", "", WellSide - 12, WellSide - 12, new(20) { Wrap = true }).Tinted(Theme.Muted)),
            Text("SelectedLabel", 54, new(26) { Bold = true, Wrap = true }).At(textLeft, top + 18),
            Text("BrushName", 54, new(26) { Bold = true }).Tinted(Theme.Text).At(textLeft, top + 18),
            Text("Hint", 30, new(19)).Tinted(Theme.Muted).At(textLeft, top - 25),
            Counter("Model", "model lines", 2),
            Counter("alllinecnt", "lines", 1),
            Counter("currnetpluscnt", "+1 balls", 0));
        return tool.SettingsFault is null
            ? bar
            : bar.Holding(Ui.Label("SettingsFault", "", right - left, FaultHeight - 4, new(18) { Wrap = true, Align = TextAlign.Left })
                .Pivoted(0, 0.5f).Tinted(Theme.Coral).At(left, -size.Y / 2 + FaultHeight / 2 + 4));
    }

    protected override void OnFrame()
    {
        var mode = tool.LastCommand is { Role: CommandRole.Mode } last ? last : null;
        Node.Get<Sprite>("Brush/SelectedItem").SpriteName = mode?.Picture ?? "";
        Show("Brush/Caption", mode is null ? "No brush" : mode.Picture is null ? mode.Caption : "");
        Show("SelectedLabel", tool.SelectedLabel).Color = tool.Failed ? Theme.Coral : Theme.Gold;
        Show("BrushName", tool.SelectedLabel == "" ? tool.LastCommand?.Caption ?? "Quellin Editor" : "");
        Show("Hint", Hovered()?.Hint ?? mode?.Hint ?? $"Pick a brush, then click the grid. Maps: {tool.MapServer?.Location}");
        if (tool.SettingsFault is { } fault)
        {
            // A map server that the file names is not used, so nobody may save into the data folder unaware. Where the maps
            // go starts a line of its own, so that neither sentence ends in a word wrapped alone.
            Show("SettingsFault", $"{fault}\nUntil it is mended, maps go to {tool.MapServer?.Location}.");
        }
        Show("Model/Value", tool.CurrentModel?.LineCount.ToString() ?? "–");
        Show("alllinecnt/Value", $"{tool.alllinecnt}");
        Show("currnetpluscnt/Value", $"{tool.currnetpluscnt}");
    }

    protected override void OnDestroy() => (tool.MapServer as IDisposable)?.Dispose();

    private EditorCommand? Hovered() => World.Input.AreaAt(World.Input.Pointer)?.Node.TryGet<CommandButton>()?.Command;

    private Label Show(string path, string text)
    {
        var label = Node.Get<Label>(path);
        label.Text = text;
        return label;
    }
}
