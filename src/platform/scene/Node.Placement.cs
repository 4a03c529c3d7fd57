namespace Quellin.Platform;

// Where a node is. Local values and ScreenPosition are in screen (UI) units; Position and LossyScale are in world units.
public sealed partial class Node
{
    private const double WorldUnit = World.ScreenUnitsPerWorldUnit;

    private double _x;
    private double _y;
    private Transform _toScreen;
    private bool _isMoved = true;

    public Vector2 LocalPosition
    {
        get => new((float)_x, (float)_y);
        set => MoveTo((value.X, value.Y));
    }

    public float LocalX
    {
        get => (float)_x;
        set => MoveTo((value, _y));
    }

    public float LocalY
    {
        get => (float)_y;
        set => MoveTo((_x, value));
    }

    public Vector2 LocalScale
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    }

    /// <summary>The position in world units.</summary>
    public Vector2 Position
    {
        get => new((float)(ToScreen.X / WorldUnit), (float)(ToScreen.Y / WorldUnit));
        set => MoveTo(ParentToScreen.Unapply(value.X * WorldUnit, value.Y * WorldUnit));
    }

    public Vector2 ScreenPosition
    {
        get => new((float)ToScreen.X, (float)ToScreen.Y);
        set => MoveTo(ParentToScreen.Unapply(value.X, value.Y));
    }

    /// <summary>The rotation in the world, in degrees.</summary>
    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The direction of the node's y axis in the world; setting it turns the node.</summary>
    public Vector2 Up
    {
        get => VectorMath.Up(Rotation);
        set => Rotation = float.RadiansToDegrees(MathF.Atan2(-value.X, value.Y));
    }

    /// <summary>World units for each of the node's own units.</summary>
    public Vector2 LossyScale => LocalScale * (Parent?.LossyScale ?? new Vector2(1 / World.ScreenUnitsPerWorldUnit));

    /// <summary>From the node's own space to the screen.</summary>
    public ref readonly Transform ToScreen
    {
        get
        {
            if (_isMoved)
            {
                _toScreen = ParentToScreen * Transform.Of(_x, _y, LocalScale, LocalRotation);
                _isMoved = false;
            }

            return ref _toScreen;
        }
    }

    private ref readonly Transform ParentToScreen => ref Parent is null ? ref Transform.Identity : ref Parent.ToScreen;

    public Vector2 ScreenToLocal(Vector2 point)
    {
        var (x, y) = ToScreen.Unapply(point.X, point.Y);
        return new Vector2((float)x, (float)y);
    }

    public Vector2 LocalToScreen(Vector2 point)
    {
        var (x, y) = ToScreen.Apply(point.X, point.Y);
        return new Vector2((float)x, (float)y);
    }

    private void MoveTo((double X, double Y) local)
    {
        (_x, _y) = local;
        MarkMoved();
    }

    private void MarkMoved()
    {
        // Reading a place settles all the ancestors', so below a moved node every node is marked already.
        if (_isMoved)
        {
            return;
        }

        _isMoved = true;
        foreach (var component in _components)
        {
            component.OnMoved();
        }

        foreach (var child in _children)
        {
            child.MarkMoved();
        }
    }
}
