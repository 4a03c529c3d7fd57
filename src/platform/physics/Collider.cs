namespace Quellin.Platform;

/// <summary>What a collider is to whatever strikes it.</summary>
public enum ColliderTag
{
    Untagged,
    Brick,
    Item,
    Wall,
}

/// <summary>The layer of one collider, or the layers that a cast sees.</summary>
[Flags]
public enum ColliderLayer
{
    Default = 1,
    Wall = 2,
    All = Default | Wall,
}

/// <summary>A shape, given in its node's own units, that casts meet while the component runs.</summary>
public abstract class Collider : Component
{
    private Physics? _physics;
    private Vector2 _position;
    private bool _isStale = true;

    public ColliderTag Tag { get; init; }
    public ColliderLayer Layer { get; set; } = ColliderLayer.Default;

    /// <summary>The node's place in the world.</summary>
    public Vector2 Position => Settled()._position;

    /// <summary>The box around the shape, in world units.</summary>
    public Rect Bounds => Settled().Outline.Bounds;

    internal Outline Outline { get; } = new();

    /// <summary>The collider's place in the broad phase while it runs.</summary>
    internal int Slot { get; set; }

    protected internal override StepPhase Phase => StepPhase.None;

    protected internal override void OnActivate()
    {
        _physics ??= Physics.Of(World);
        _physics.Add(this);
    }

    protected internal override void OnDeactivate() => _physics!.Remove(this);

    protected internal override void OnMoved()
    {
        _isStale = true;
        _physics?.NoteChange();
    }

    /// <summary>Lays the shape out where the node is now.</summary>
    private protected abstract void Place(Outline outline);

    private protected Vector2 ToWorld(Vector2 local)
    {
        var (x, y) = Node.ToScreen.Apply(local.X, local.Y);
        return new Vector2((float)(x / World.ScreenUnitsPerWorldUnit), (float)(y / World.ScreenUnitsPerWorldUnit));
    }

    private Collider Settled()
    {
        if (_isStale)
        {
            _isStale = false;
            _position = Node.Position;
            Place(Outline);
        }

        return this;
    }
}

/// <summary>A convex polygon.</summary>
public class PolygonCollider(params Vector2[] corners) : Collider
{
    private Vector2[] _corners = corners;

    public void SetPath(params Vector2[] path)
    {
        _corners = path;
        OnMoved();
    }

    private protected override void Place(Outline outline)
    {
        Span<Vector2> placed = stackalloc Vector2[_corners.Length];
        for (int i = 0; i < placed.Length; i++)
        {
            placed[i] = ToWorld(_corners[i]);
        }

        outline.SetPolygon(placed);
    }
}

/// <summary>A box around its node.</summary>
public sealed class BoxCollider(Vector2 size)
    : PolygonCollider(-size / 2, size * new Vector2(0.5f, -0.5f), size / 2, size * new Vector2(-0.5f, 0.5f));

/// <summary>A circle around its node.</summary>
public sealed class CircleCollider(float radius) : Collider
{
    private protected override void Place(Outline outline) =>
        outline.SetCircle(Node.Position, radius * Math.Abs(Node.LossyScale.X));
}
