using Quellin.Core;

namespace Quellin.Units;

/// <summary>A fired ball or a marker ball. It does not move itself: the flight step reads and writes its fields.</summary>
public sealed partial class Ball : Component
{
    private const int RestingZ = 100;

    /// <summary>The skin code whose size a start ball takes when it appears.</summary>
    private int m_changescale;
    private int _myscale;
    private int _myballcolor;

    public Sprite m_sprite { get; private set; } = null!;
    public BallState State { get; set; }

    /// <summary>Setting it also turns the ball's up axis along it.</summary>
    public Vector2 Direction
    {
        get;
        set => Node.Up = field = value;
    }

    /// <summary>The damage of one hit, and the number of balls that this one counts for.</summary>
    public int ballattackpoint { get; private set; }

    /// <summary>The world position to which the ball slides home.</summary>
    public Vector2 GetTarGetPos { get; private set; }

    /// <summary>How far back in the pile of landed balls this one lies when its slide ends.</summary>
    public int ChangeMyZPos { get; set; }

    /// <summary>The items met on the last step; an item acts only when it is newly met.</summary>
    public List<Item> collidingItems { get; } = new(4);

    /// <summary>How often spread items have turned the ball since it last did any damage.</summary>
    public int IdleSpreads { get; set; }

    /// <summary>How often it has bounced since then.</summary>
    public int IdleBounces { get; set; }

    /// <summary>The slide's acceleration.</summary>
    public float m_fAccel { get; set; }

    /// <summary>True from the launch until the ball has made room for the next one.</summary>
    public bool checknextball { get; set; }

    /// <summary>The distance flown while <see cref="checknextball"/> is set.</summary>
    public float savedistance { get; set; }

    /// <summary>Seconds spent in <see cref="BallState.WaitDelete"/>.</summary>
    public float WaitDeleteTime { get; set; }

    protected override StepPhase Phase => StepPhase.None;

    /// <summary>Resets the ball for a new use. It will fly along its present up axis.</summary>
    /// <param name="speed">0 makes the ball wait for <see cref="SetNewSpeed"/>.</param>
    /// <param name="_scale">The skin code.</param>
    /// <param name="_isstartball">Keeps the ball unseen until <see cref="ChangeScale_Start"/>.</param>
    public void Initialize(float speed, int _scale, int plus_attackpoint, bool _isstartball)
    {
        State = speed == 0 ? BallState.Waiting : BallState.MovingStart;
        if (SkinCode.IsValid(_scale))
        {
            m_changescale = _scale;
            ShowAtSize(_scale);
            Node.LocalScale = _isstartball ? Vector2.Zero : Vector2.One;
        }

        _myscale = _scale;
        ballattackpoint = _myballcolor = plus_attackpoint;
        Direction = Node.Up;
        NewSetCollider([], "");
        checknextball = false;
        IdleSpreads = IdleBounces = 0;
        m_fAccel = savedistance = WaitDeleteTime = 0;
        ChangeMyZPos = RestingZ;
    }

    /// <summary>Launches a waiting ball. Its pace is the flight step's.</summary>
    public void SetNewSpeed() => (State, checknextball) = (BallState.MovingStart, true);

    /// <summary>Starts the slide home, to a world position.</summary>
    public void SetTargetPosition(Vector2 targetPosition) =>
        (m_fAccel, State, GetTarGetPos) = (0, BallState.Sliding, targetPosition);

    public void ChangeWaitDelete() => (WaitDeleteTime, State) = (0, BallState.WaitDelete);

    /// <summary>The skin code.</summary>
    public int GetMyScaleType() => _myscale;

    /// <summary>The colour number: the attack that the ball was given.</summary>
    public int GetMyBallColor() => _myballcolor;

    /// <summary>Takes another skin code and its size; the sprite stays.</summary>
    public void ChangeScale(int _scale)
    {
        _myscale = _scale;
        if (SkinCode.IsValid(_scale))
        {
            ShowAtSize(_scale);
        }
    }

    /// <summary>Shows the ball at full size, in the sprite of its skin and colour.</summary>
    public void ChangeScale_Start()
    {
        Node.LocalScale = Vector2.One;
        m_sprite.SpriteName = BallSkins.SpriteName(_myscale, _myballcolor);
        if (SkinCode.IsValid(m_changescale))
        {
            ShowAtSize(m_changescale);
        }
    }

    public string GetSpriteName() => m_sprite.SpriteName;

    /// <summary>An empty name changes nothing.</summary>
    public void ChangeSprite(string _newname)
    {
        if (_newname.Length > 0)
        {
            m_sprite.SpriteName = _newname;
        }
    }

    /// <summary>Gives the ball back to its pool, in whatever state it is.</summary>
    public void Destroy() => ObjectPoolManager_Ball.Instance.ReleaseObject(Node);

    public void Destroy2()
    {
        State = BallState.None;
        Destroy();
    }

    protected override void OnCreate() => m_sprite = Node.Get<Sprite>();

    private void ShowAtSize(int code)
    {
        m_sprite.Size = new Vector2(BallSkins.Side(code));
        Node.LocalScale = Vector2.One;
    }
}
