/*
 * Feeds pointer and wheel input to a headless game and checks which button or scroll view reacts.
 * The buttons share one click counter, so a press that should have become a scroll shows up as an
 * unwanted click.
 */
using Quellin.Tools.Headless;

namespace Quellin.Tests.Platform;

public sealed class TouchTests : IDisposable
{
    private readonly Driver _game = new Launch().Empty();
    private int _clicks;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ClicksShorterThanAFrameAllArrive()
    {
        _game.World.Scenes.Add(NewButton());
        for (int i = 0; i < 3; i++)
        {
            _game.World.Input.Queue.PointerDown(Vector2.Zero);
            _game.World.Input.Queue.PointerUp(Vector2.Zero);
        }

        // Six frames allow one for each queued event.
        _game.Step(6);

        Assert.Equal(3, _clicks);
    }

    [Fact]
    public void OnlyAnUncoveredEnabledUnclippedButtonTakesAClick()
    {
        var button = NewButton();
        var shield = new Node("shield").With(new TouchArea(500, 500)).AtDepth(1);
        var window = _game.World.Scenes.Add(new Node("window", shield, button).Clipped(300, 300));
        Assert.False(_game.CanTap("button"));

        shield.Depth = -1;
        // The drag ends 140 units from where it began, farther than the 100 wide button reaches,
        // so only the tap counts.
        _game.Tap("window/button").Drag(Vector2.Zero, new Vector2(140, 0));
        Assert.Equal(1, _clicks);

        button.LocalX = 200;
        Assert.False(_game.CanTap("button"));
        window.ClipBox = null;
        Assert.True(_game.CanTap("button"));
        button.Get<Button>().Enabled = false;
        Assert.Throws<DriverException>(() => _game.Tap("button"));
    }

    [Fact]
    public void ADragThatBeginsOnAButtonScrollsCoastsAndStopsAtTheLimit()
    {
        var content = new Node("content", NewButton());
        var scroll = new ScrollView(400, 800, content) { MinY = 0, MaxY = 500 };
        _game.World.Scenes.Add(new Node("list", content).With(scroll));

        // Holding still for 20 frames before the release leaves no speed to coast on, so the
        // content stays at 30.
        _game.Press(Vector2.Zero).MoveTo(new Vector2(0, 30)).Step(20).Release(new Vector2(0, 30)).Run(1);
        Assert.Equal((30, 0), (scroll.ContentY, _clicks));

        // The drag itself reaches 30 + 400 = 430, and coasting carries the content on to the limit
        // of 500.
        _game.Drag(new Vector2(0, -300), new Vector2(0, 100), frames: 4).Run(2);
        Assert.Equal(500, scroll.ContentY);

        _game.Wheel(Vector2.Zero, 2).Run(1);
        Assert.Equal(260, scroll.ContentY);
    }

    private Node NewButton() => new Node("button").With(new Button(100, 100) { OnClick = () => _clicks++ });
}
