namespace Quellin.Tools.Headless;

// The player's eyes and hands. A path is a node's name, with as many of its ancestors' names before it as tell it from
// others ("Panel_Shop/Button_1"); levels may be left out, and so may "(Clone)".
public sealed partial class Driver
{
    /// <summary>A player waits this long for a button to ease in or be uncovered.</summary>
    private const float Patience = 3;

    /// <summary>The last active node at the path, if there is one.</summary>
    public Node? Find(string path) => FindAll(path).LastOrDefault();

    public bool Shows(string path) => Find(path) is not null;

    public T Get<T>(string path)
        where T : class => (Find(path) ?? throw new DriverException($"Nothing active is at \"{path}\".")).Get<T>();

    /// <summary>What the label or the digits at the path show.</summary>
    public string TextOf(string path) => Find(path)?.TryGet<DigitLabel>()?.Text ?? Get<Label>(path).Text;

    /// <summary>Whether a press would reach the object now: it is shown, enabled, on the screen and not covered.</summary>
    public bool CanTap(string path) => TapPoint(path) is not null;

    /// <summary>Where a press would reach the object now, if anywhere.</summary>
    public Vector2? TapPoint(string path) =>
        FindAll(path).Select(node => node.TryGet<TouchArea>()).OfType<TouchArea>()
            .Select(TapPoint).FirstOrDefault(point => point.HasValue);

    /// <inheritdoc cref="TapPoint(string)"/>
    public Vector2? TapPoint(TouchArea area)
    {
        var point = area.Node.LocalToScreen(area.Offset);
        return Rect.Around(Vector2.Zero, World.ScreenSize).Contains(point) && World.Input.AreaAt(point) == area ? point : null;
    }

    /// <summary>Presses the object's place, so a covered, disabled or off-screen button fails as it would a player.</summary>
    public Driver Tap(string path)
    {
        Vector2? point = null;
        RunUntil(() => point == (point = TapPoint(path)) && point is not null, Patience, $"a chance to tap \"{path}\"");
        return TapAt(point!.Value);
    }

    public Driver TapAt(Vector2 point) => Press(point).Release(point);

    public Driver Press(Vector2 point) => Send(queue => queue.PointerDown(point));

    public Driver MoveTo(Vector2 point) => Send(queue => queue.PointerMoved(point));

    public Driver Release(Vector2 point) => Send(queue => queue.PointerUp(point));

    public Driver Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        Press(from);
        for (int i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)i / frames));
        }

        return Release(to);
    }

    public Driver Wheel(Vector2 point, float notches) => MoveTo(point).Send(queue => queue.Wheel(notches));

    public Driver Back() => Send(queue => queue.KeyDown(Key.Back));

    public Driver Focus(bool focused) => Send(queue => queue.FocusChanged(focused));

    /// <summary>Hands the game some input and runs a frame.</summary>
    public Driver Send(Action<InputQueue> input)
    {
        input(World.Input.Queue);
        return Step();
    }

    private static bool IsNamed(Node node, string name) =>
        node.Name.StartsWith(name, StringComparison.Ordinal) && node.Name.AsSpan(name.Length) is "" or "(Clone)";

    private static bool IsAt(Node node, string[] names)
    {
        int open = names.Length - 1;
        if (!IsNamed(node, names[open--]))
        {
            return false;
        }

        for (var ancestor = node.Parent; ancestor is not null && open >= 0; ancestor = ancestor.Parent)
        {
            open -= IsNamed(ancestor, names[open]) ? 1 : 0;
        }

        return open < 0;
    }

    private IEnumerable<Node> FindAll(string path)
    {
        string[] names = path.Split('/');
        return World.Scenes.Root.Subtree(includeInactive: false).Where(node => IsAt(node, names));
    }
}
