using Quellin.UI;

namespace Quellin.Editor;

/// <summary>
/// The brush, the mode text, a line that explains the button under the pointer, and the counters. It lives as long as the
/// scene, and hangs up on the map server when that ends.
/// </summary>
public sealed class StatusBar(NewMapTool tool) : Component
{
    private const float WellSide = 80, Gap = 12, CounterWidth = 96;

    public static Node Build(NewMapTool tool, Vector2 size)
    {
        float left = Gap - size.X / 2, right = size.X / 2 - Gap;
        float textLeft = left + WellSide + 16, textWidth = right - 3 * (CounterWidth + Gap) - textLeft;
        Node Text(string name, float height, TextStyle style) =>
            Ui.Label(name, "", textWidth, height, style with { Align = TextAlign.Left }).Pivoted(0, 0.5f);
        Node Counter(string name, string caption, int place) => Kit.Box(name, CounterWidth, WellSide, Theme.Well, corner: 14)
            .Holding(
                Ui.Label("Value", "0", CounterWidth - 12, 36, Theme.Strong).Tinted(Theme.Text).At(0, 12),
                Ui.Label("Caption", caption, CounterWidth - 8, 24, new(16)).Tinted(Theme.Muted).At(0, -21))
            .At(right - CounterWidth / 2 - place * (CounterWidth + Gap / 2), 0);

        return Kit.Box("Status", size.X, size.Y, Theme.Surface, corner: 18).With(new StatusBar(tool)).Holding(
            Kit.Outline("Rim", size.X, size.Y, Theme.Raised, corner: 18),
            Kit.Box("Brush", WellSide, WellSide, Theme.Well, corner: 14).At(left + WellSide / 2, 0).Holding(
                Ui.Sprite("SelectedItem", "", 60),
                Ui.Label("Caption", "", WellSide - 12, WellSide - 12, new(20) { Wrap = true }).Tinted(Theme.Muted)),
            Text("SelectedLabel", 54, new(26) { Bold = true, Wrap = true }).At(textLeft, 18),
            Text("BrushName", 54, new(26) { Bold = true }).Tinted(Theme.Text).At(textLeft, 18),
            Text("Hint", 30, new(19)).Tinted(Theme.Muted).At(textLeft, -25),
            Counter("Model", "model lines", 2),
            Counter("alllinecnt", "lines", 1),
            Counter("currnetpluscnt", "+1 balls", 0));
    }

    protected override void OnFrame()
    {
        var mode = tool.LastCommand is { Role: CommandRole.Mode } last ? last : null;
        Node.Get<Sprite>("Brush/SelectedItem").SpriteName = mode?.Picture ?? "";
        Show("Brush/Caption", mode is null ? "No brush" : mode.Picture is null ? mode.Caption : "");
        // Until the first command, a fault of the settings is news of the start, beside any fault of the stage models.
        bool atStart = tool is { LastCommand: null, IsWaiting: false, SettingsFault: not null };
        string modeText = atStart
            ? string.Join(" ", new[] { tool.SelectedLabel, tool.SettingsFault }.Where(text => text != ""))
            : tool.SelectedLabel;
        Show("SelectedLabel", modeText).Color = tool.Failed || atStart ? Theme.Coral : Theme.Gold;
        Show("BrushName", modeText == "" ? tool.LastCommand?.Caption ?? "Quellin Editor" : "");
        string? hint = Hovered()?.Hint ?? mode?.Hint;
        Show("Hint", hint ?? Idle()).Color = hint is null && tool.SettingsFault is not null ? Theme.Coral : Theme.Muted;
        Show("Model/Value", tool.CurrentModel?.LineCount.ToString() ?? "–");
        Show("alllinecnt/Value", $"{tool.alllinecnt}");
        Show("currnetpluscnt/Value", $"{tool.currnetpluscnt}");
    }

    protected override void OnDestroy() => (tool.MapServer as IDisposable)?.Dispose();

    private string Idle() => tool.SettingsFault is null
        ? $"Pick a brush, then click the grid. Maps: {tool.MapServer?.Location}"
        : $"Maps: {tool.MapServer?.Location}, since {Settings.FileName} is ignored. The log says why.";

    private EditorCommand? Hovered() => World.Input.AreaAt(World.Input.Pointer)?.Node.TryGet<CommandButton>()?.Command;

    private Label Show(string path, string text)
    {
        var label = Node.Get<Label>(path);
        label.Text = text;
        return label;
    }
}
