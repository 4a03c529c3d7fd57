using Quellin.UI;

namespace Quellin.Desktop;

/// <summary>A service's own screen. It lies over any scene, keeps presses from it, and closes on the back key.</summary>
internal sealed class ServiceScreen : Component
{
    private Action? _onClosed;

    protected override StepPhase Phase => StepPhase.Overlay;

    /// <summary>Shows the content over the blurred game. <paramref name="onClosed"/> runs a frame after the close.</summary>
    public static void Open(string name, Func<ServiceScreen, IEnumerable<Node>> content, Action? onClosed = null)
    {
        var node = Kit.Screen(name, content).AtDepth(ServiceLayer.Screens).Surviving();
        node.Get<ServiceScreen>()._onClosed = onClosed;
        World.Current.Scenes.Add(node);
    }

    /// <summary>A frame around the content, with a cross that closes the screen.</summary>
    public Node Card(Vector2 size, params IEnumerable<Node> content) =>
        Kit.Frame("Card", size).Holding(content).Holding(Kit.CloseButton("Button_close", Close, size));

    public void Close()
    {
        if (!Node.Active)
        {
            return;
        }

        Node.Hidden().Destroy();
        if (_onClosed is not null)
        {
            World.Post(_onClosed);
        }
    }

    protected override void OnFrame()
    {
        if (World.Input.BackPressed && IsInFront() && World.Input.TakeBack())
        {
            Close();
        }
    }

    private bool IsInFront() => World.Scenes.Root.Children.Last(node => node.Active && node.Depth == Node.Depth) == Node;
}
