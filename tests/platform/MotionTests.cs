/*
 * Plays tweens, clips and particles for set lengths of time in a headless game and checks the
 * resulting node values, callbacks and draw commands. Tolerances allow for time that advances in
 * whole frames.
 */
using Quellin.Tools.Headless;

namespace Quellin.Tests.Platform;

public sealed class MotionTests : IDisposable
{
    private readonly Driver _game = new Launch().Empty();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ATweenWaitsPlaysAndReversesOverAPausedGame()
    {
        var tween = new TweenAlpha(0, 1) { Delay = 0.5f, Duration = 1 };
        var node = _game.World.Scenes.Add(new Node("n").With(tween));
        // The tween has to run on real time, since scaled time is stopped. After one second, 0.5
        // have gone to the delay and 0.5 to the fade.
        _game.World.Time.Scale = 0;

        _game.Run(1);
        Assert.Equal(0.5, node.Alpha, 0.02);
        _game.Run(1);
        Assert.Equal((1, false), (node.Alpha, tween.Enabled));

        tween.PlayReverse();
        tween.ResetToBeginning();
        // The delay applies again after the reset: 0.5 seconds of waiting and 0.25 of fading back
        // from 1 give 0.75.
        _game.Run(0.75f);
        Assert.Equal(0.75, node.Alpha, 0.02);
    }

    [Fact]
    public void AClipCanBeHaltedResumedAndPlayedBackwards()
    {
        int calls = 0;
        var animation = new Animation(new Clip("slide", 1).X("child", (0, 0), (1, 100, Ease.Linear)).Call(0.75f, _ => calls++));
        var child = _game.World.Scenes.Add(new Node("n", new Node("child")).With(animation)).Child("child");

        animation.Play("slide");
        _game.Run(0.5f);
        animation["slide"].Speed = 0;
        _game.Run(1);
        Assert.Equal(50, child.LocalX, 0.01);

        animation["slide"].Speed = 1;
        _game.Run(0.6f);
        Assert.Equal((100, 1, false), (child.LocalX, calls, animation.IsPlayingAny));

        (animation["slide"].Time, animation["slide"].Speed) = (1, -1);
        animation.Play("slide");
        _game.Run(1.1f);
        Assert.Equal((0, 1, false), (child.LocalX, calls, animation.IsPlayingAny));
    }

    [Fact]
    public void ThePictureFollowsDepthAlphaAndClippingAndParticlesDieOut()
    {
        _game.World.Scenes.Add(new Node(
            "panel",
            Ui.Sprite("a", "front", 10).AtDepth(1).Faded(0.5f).At(5, 0),
            Ui.Sprite("b", "hidden", 10).Hidden(),
            new Node("c").With(new ParticleSystem { SpriteName = "spark", Count = 2, Lifetime = 0.5f }))
            .Clipped(100, 100).Faded(0.5f).At(10, 0));
        var list = new DrawList();

        _game.Step().World.Draw(list);
        Assert.Equal(["", "spark", "spark", "front", ""], list.Commands.ToArray().Select(command => command.Content));
        Assert.Equal((DrawKind.PushClip, DrawKind.PopClip), (list.Commands[0].Kind, list.Commands[^1].Kind));
        // Alpha multiplies down the tree, 0.5 × 0.5 = 0.25, and offsets add up, 10 + 5 = 15. Depth
        // puts the front sprite after the sparks although it is listed first.
        Assert.Equal((0.25f, 15), (list.Commands[3].Color.A, list.Commands[3].Transform.M31));

        _game.Run(0.6f).World.Draw(list);
        // The sparks have outlived their 0.5 seconds, leaving the sprite between the two clip
        // commands. Drawing into the used list replaces its old content.
        Assert.Equal(3, list.Commands.Length);
    }
}
