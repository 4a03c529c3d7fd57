using System.Text;
using Quellin.UI;

namespace Quellin.Tools.Soak;

/// <summary>Counts what the player reached, so that a clean soak can be told from an idle one.</summary>
internal sealed class Coverage
{
    private const string Buttons = "Buttons";
    private const int LineWidth = 130;

    private readonly Dictionary<(string Topic, string Name), long> _counts = [];

    public long this[string topic, string name] => _counts.GetValueOrDefault((topic, name));

    /// <summary>The buttons that were built, shown or not, and never pressed.</summary>
    public IEnumerable<string> Unpressed => _counts.Where(entry => entry.Value == 0).Select(entry => entry.Key.Name).Order();

    /// <summary>A control's name after that of its panel or, without one, of its scene.</summary>
    public static string NameOf(TouchArea area) =>
        $"{(area.Node.FindInParents<Panel>()?.Node.Name ?? area.World.Scenes.Current).Replace("(Clone)", "")}/{area.Node.Name}";

    public void Count(string topic, string name, long times = 1) => _counts[(topic, name)] = this[topic, name] + times;

    public void Press(TouchArea area)
    {
        if (area is Button)
        {
            Count(Buttons, NameOf(area));
        }
    }

    public long Presses(Button button) => this[Buttons, NameOf(button)];

    /// <summary>Takes note of the buttons in a tree, so that those that nobody presses show.</summary>
    public void Survey(Node tree)
    {
        foreach (var button in tree.GetInChildren<Button>(includeInactive: true))
        {
            Count(Buttons, NameOf(button), times: 0);
        }
    }

    public void Add(Coverage other)
    {
        foreach (var ((topic, name), times) in other._counts)
        {
            Count(topic, name, times);
        }
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        var reached = _counts.Where(entry => entry.Value > 0).OrderBy(entry => entry.Key);
        foreach (var topic in reached.GroupBy(entry => entry.Key.Topic))
        {
            Paragraph(text, topic.Key, [.. topic.Select(entry => $"{entry.Key.Name} {entry.Value}")]);
        }

        if (Unpressed.Any())
        {
            Paragraph(text, "Never pressed", [.. Unpressed]);
        }

        return text.ToString();
    }

    private static void Paragraph(StringBuilder text, string title, string[] items)
    {
        text.Append($"{title} ({items.Length})");
        int column = LineWidth;
        foreach (string item in items)
        {
            bool wraps = column + item.Length + 2 > LineWidth;
            text.Append(wraps ? "\n  " : ", ").Append(item);
            column = (wraps ? 0 : column) + item.Length + 2;
        }

        text.Append('\n');
    }
}
