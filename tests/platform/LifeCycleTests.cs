/*
 * Pins down the order in which the platform calls components, delayed calls, sequences and scene
 * changes. Probes append a line to one shared list at every callback, and a test steps the
 * headless game and compares that list, or the frame numbers it collected, with the exact
 * expectation. The test framework makes a new instance for each test, so game and list start
 * fresh.
 */
using Quellin.Tools.Headless;

namespace Quellin.Tests.Platform;

public sealed class LifeCycleTests : IDisposable
{
    private readonly Driver _game = new Launch().Empty();
    private readonly List<string> _calls = [];

    private Scenes Scenes => _game.World.Scenes;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFrameRunsItsStepsInOrder()
    {
        var input = _game.World.Input;
        Scenes.Register("next", () => [new Node("fresh").With(Probe("next"))]);
        var doomed = Scenes.Add(new Node("doomed").With(Probe("doomed")).Surviving());
        // The motion and back-key probes are attached before the plain ones but must run after
        // them, which shows that the phase outranks the order of attachment.
        var (owner, last) = (Probe("motion", StepPhase.Motion), Probe("b"));
        Scenes.Add(new Node("n").With(owner, Probe("back", StepPhase.BackKey), Probe("a"), last).Surviving());
        _game.Step();
        owner.Invoke(() => _calls.Add("delayed"), 0);
        // Posted work runs before queued input is read, so the key pressed below must not be
        // visible here yet, while the late probe's first frame must see it.
        _game.World.Post(() => _calls.Add(input.BackPressed ? "service after input" : "service"));
        input.Queue.KeyDown(Key.Back);
        var late = Probe("c");
        late.AtFirstFrame = () => _calls.Add(input.BackPressed ? "input" : "no input yet");
        Scenes.Add(new Node("late").With(late).Surviving());
        // Both requests are made in the middle of the frame but take effect at its end: the doomed
        // node still gets its late call, and the next scene is created after the node is gone.
        last.EachFrame = () =>
        {
            doomed.Destroy();
            Scenes.Load("next");
        };
        // Adding the late node has already logged its creation and activation, so clearing here
        // leaves just the second frame's calls.
        _calls.Clear();

        _game.Step();

        Assert.Equal(
            [
                "service", "c first", "input", "doomed frame", "a frame", "b frame", "c frame", "back frame", "delayed",
                "motion frame", "doomed late", "a late", "b late", "c late", "doomed off", "doomed destroy", "next create",
                "next on",
            ],
            _calls);
    }

    [Fact]
    public void AComponentIsCreatedOnceWhenItFirstBecomesActive()
    {
        var node = Scenes.Add(new Node("outer", new Node("inner").With(Probe("a"))).Hidden());
        _game.Step();
        Assert.Empty(_calls);

        node.Active = true;
        _game.Step();
        node.Active = false;
        _game.Step();
        node.Active = true;
        // Destruction waits for the end of the frame, so the node gets one more frame and late
        // call before it goes off. Reactivation repeats neither the creation nor the first-frame
        // call.
        node.Destroy();
        _game.Step(2);

        Assert.Equal(
            ["a create", "a on", "a first", "a frame", "a late", "a off", "a on", "a frame", "a late", "a off", "a destroy"],
            _calls);
    }

    [Fact]
    public void ComponentsMayLeaveWhileTheFrameWalksThem()
    {
        Recorder first = Probe("a"), second = Probe("b"), third = Probe("c");
        // The second probe drops the one before it and itself during the walk. A walk by index
        // over a shrinking list would then skip the third.
        second.EachFrame = () => (first.Enabled, second.Enabled) = (false, false);
        Scenes.Add(new Node("n").With(first, second, third));

        _game.Step();

        Assert.Equal(["a frame", "b frame", "c frame"], _calls.Where(call => call.EndsWith("frame")));
    }

    [Fact]
    public void AComponentThatRestartsItselfStillGetsOneStepAFrame()
    {
        // The tuple below reads the count first and then assigns from left to right, so the node
        // goes off and on again inside a single handler, and its components leave and rejoin the
        // frame being walked.
        var restless = Probe("a");

        // Bounded, so that the fault shows as a failure and not as a hang.
        restless.EachFrame = () => (restless.Node.Active, restless.Node.Active) = (false, _calls.Count < 20);
        Scenes.Add(new Node("n").With(restless, Probe("b")));

        _game.Step();

        Assert.Equal(["a frame", "b frame"], _calls.Where(call => call.EndsWith("frame")));
    }

    [Fact]
    public void ADestroyedComponentGetsNoDelayedCalls()
    {
        var owner = Scenes.Add(new Node("n")).Add(Probe("a"));
        owner.Invoke(() => _calls.Add("asked for before"), 0.1f);
        owner.Node.Destroy();
        _game.Step();
        owner.Invoke(() => _calls.Add("asked for after"), 0.1f);

        // A second is well past both 0.1 second delays, one pending at destruction and one
        // requested afterwards, so either would show up after the destroy call.
        _game.Run(1);

        Assert.Equal("a destroy", _calls[^1]);
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedAndTheFrameGoesOn()
    {
        var broken = Probe("a");
        broken.EachFrame = () => throw new InvalidOperationException("boom");
        Scenes.Add(new Node("n").With(broken, Probe("b")));

        // The driver reports the error by throwing from the step, but only after the rest of the
        // frame has run, as the late call of the second probe proves.
        Assert.Throws<DriverException>(() => _game.Step());

        Assert.Contains("b late", _calls);
        Assert.Contains(_game.LogLines, line => line.Contains("boom"));
    }

    [Fact]
    public void ASceneChangeKeepsOnlyWhatSurvives()
    {
        var manager = Scenes.Add(new Node("manager").Surviving());
        var scenery = Scenes.Add(new Node("scenery").With(Probe("old")));
        Scenes.Register("next", () => [new Node("fresh").With(Probe("new"))]);

        Scenes.Load("next");
        // Loading is only a request until the frame ends, so the old scenery is still alive here.
        Assert.False(scenery.IsDestroyed);
        _game.Step();

        Assert.Equal((false, true, "next"), (manager.IsDestroyed, scenery.IsDestroyed, Scenes.Current));
        Assert.Equal(["old destroy", "new create", "new on"], _calls[^3..]);
    }

    [Fact]
    public void WaitsFollowTheirOwnClock()
    {
        var time = _game.World.Time;
        var owner = Scenes.Add(new Node("n")).Add(Probe("a"));
        List<long> frames = [];
        IEnumerable<Wait> Inner()
        {
            yield return Wait.Frame;
            frames.Add(time.Frame);
        }

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(0.1f);
            frames.Add(time.Frame);
            // Frames last 1/60 second, so the first 0.1 seconds end at frame 6. At scale 1.5 the
            // next 0.1 take four frames, up to 10.
            time.Scale = 1.5f;
            yield return Wait.Seconds(0.1f);
            frames.Add(time.Frame);
            time.Scale = 0;
            // Real time ignores the scale of zero and takes six frames, up to 16. The nested
            // sequence then adds one frame and records 17 itself.
            yield return Wait.Real(0.1f);
            frames.Add(time.Frame);
            yield return Wait.For(Inner());
            yield return Wait.Until(() => time.Frame == 30);
            frames.Add(time.Frame);
            // Scaled time stands still at scale zero, so this wait never ends and the sequence is
            // still running until its node is deactivated.
            yield return Wait.Seconds(0.01f);
            frames.Add(time.Frame);
        }

        var sequence = owner.StartSequence(Steps());
        _game.Step(60);

        Assert.Equal([6, 10, 16, 17, 30], frames);
        Assert.True(sequence.IsRunning);
        owner.Node.Active = false;
        Assert.False(sequence.IsRunning);
    }

    [Fact]
    public void ARepeatingCallKeepsItsRhythmUntilItIsCancelled()
    {
        var owner = Scenes.Add(new Node("n")).Add(Probe("a"));
        List<long> frames = [];
        void Beat() => frames.Add(_game.World.Time.Frame);

        owner.InvokeRepeating(Beat, 0, 0.5f);
        _game.Step(70);
        owner.CancelInvoke(Beat);
        _game.Step(70);

        // The beat counts from the moment of the request, not from the first call: 0.5 seconds are
        // 30 frames, which gives 30 and 60 rather than 31 and 61. The second run covers frames 90
        // and 120, where a call that was not cancelled would show.
        Assert.Equal([1, 30, 60], frames);
    }

    [Fact]
    public void ReparentingInPlaceIsExactFarFromTheOrigin()
    {
        var board = Scenes.Add(new Node("board").At(-334, 39 - 78 * 900));
        var wall = Scenes.Add(new Node("wall").At(-334, 355));
        var brick = new Node("brick").At(100, 78 * 900 - 504).Set(node => node.SetParent(board));
        var place = brick.Position;

        brick.SetParent(wall, stayInPlace: true);

        Assert.Equal(place, brick.Position);
        // The brick's world height is 39 - 70200 + 69696 = -465, and less the wall's 355 that
        // leaves -820. Both comparisons are exact, so a rounding error from the large offsets
        // would fail.
        Assert.Equal(new Vector2(100, -820), brick.LocalPosition);
    }

    private Recorder Probe(string name, StepPhase phase = StepPhase.Frame) => new(name, phase, _calls);

    /// <summary>
    /// Logs each callback before running its optional hook, so a hook's own entries and effects
    /// follow the line of the callback that caused them.
    /// </summary>
    private sealed class Recorder(string name, StepPhase phase, List<string> calls) : Component
    {
        public Action? EachFrame { get; set; }

        public Action? AtFirstFrame { get; set; }

        protected override StepPhase Phase => phase;

        protected override void OnCreate() => calls.Add($"{name} create");

        protected override void OnActivate() => calls.Add($"{name} on");

        protected override void OnDeactivate() => calls.Add($"{name} off");

        protected override void OnFirstFrame()
        {
            calls.Add($"{name} first");
            AtFirstFrame?.Invoke();
        }

        protected override void OnLateFrame() => calls.Add($"{name} late");

        protected override void OnDestroy() => calls.Add($"{name} destroy");

        protected override void OnFrame()
        {
            calls.Add($"{name} frame");
            EachFrame?.Invoke();
        }
    }
}
