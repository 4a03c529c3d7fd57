using Quellin.Tools.Headless;

namespace Quellin.Tools.Soak;

/// <summary>One random player on one device. The seed decides everything, so a session that fails can be played again.</summary>
internal abstract partial class Session(int seed)
{
    private const int EditorEvery = 10;
    private const int FramesBetweenPictures = 45;
    private const int MovesRemembered = 12;

    private readonly Queue<string> _lastMoves = [];
    private readonly PictureCheck _picture = new();
    private TouchArea? _pressed;
    private Node? _clicked;

    public Coverage Coverage { get; } = new();
    public long Frames { get; private set; }

    /// <summary>The frames after which no further move is begun.</summary>
    public abstract int Length { get; }

    protected Random Dice { get; } = new(seed);

    /// <summary>The launch that is running.</summary>
    protected Driver Driver { get; private set; } = null!;

    public static Session Of(int seed) => seed % EditorEvery == 0 ? new EditorSession(seed) : new GameSession(seed);

    /// <summary>Plays to the end. Null if all went well; else what went wrong, and how to see it again.</summary>
    public string? Run()
    {
        try
        {
            Begin();
            while (Frames < Length)
            {
                Move();
            }

            End();
            Driver.Dispose();
            return null;
        }
        catch (Exception fault)
        {
            return $"FAILED in frame {Frames}; replay with: soak --seed {seed} --frames 1\n"
                + $"  {(fault is DriverException { InnerException: null } ? fault.Message : fault)}\n"
                + $"  Last moves: {string.Join("; ", _lastMoves)}";
        }
    }

    /// <summary>Sets the device up and makes the first launch.</summary>
    protected abstract void Begin();

    protected abstract void Move();

    /// <summary>What follows the last random move.</summary>
    protected abstract void End();

    /// <summary>Runs after every frame, and throws if something does not hold.</summary>
    /// <param name="clicked">What a press that ended in this frame began and ended on.</param>
    protected virtual void Check(Node? clicked)
    {
    }

    /// <summary>Puts a new launch under watch.</summary>
    protected void Watch(Driver driver)
    {
        (Driver, _pressed) = (driver, null);
        driver.Stepped += AfterFrame;
        _picture.Watch(driver.World);
    }

    protected void Note(string move)
    {
        _lastMoves.Enqueue($"{Frames} {move}");
        if (_lastMoves.Count > MovesRemembered)
        {
            _lastMoves.Dequeue();
        }
    }

    protected bool Chance(double probability) => Dice.NextDouble() < probability;

    protected T AnyOf<T>(params IReadOnlyList<T> choices) => choices[Dice.Next(choices.Count)];

    /// <summary>Makes one of the moves, each as often as its weight says.</summary>
    protected void Choose(params (double Weight, Action Make)[] moves)
    {
        double draw = Dice.NextDouble() * moves.Sum(move => move.Weight);
        var make = moves.First(move => (draw -= move.Weight) < 0).Make;
        Note(make.Method.Name);
        Coverage.Count("Moves", make.Method.Name);
        make();
    }

    private void AfterFrame()
    {
        if (Driver.World.Input.PressedArea != _pressed)
        {
            _pressed?.OnClick -= NoteClick;
            _pressed = Driver.World.Input.PressedArea;
            _pressed?.OnClick += NoteClick;
        }

        Check(_clicked);
        _clicked = null;
        _picture.Check(Driver.World, draw: ++Frames % FramesBetweenPictures == 0);
        Driver.LogLines.Clear();
    }

    private void NoteClick()
    {
        _clicked = _pressed!.Node;
        Coverage.Press(_pressed);
    }
}
