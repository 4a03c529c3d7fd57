namespace Quellin.Platform;

/// <summary>
/// An object of the scene tree. A new node is loose: its components come to life when it, or a tree that holds it,
/// is put into the scene (<see cref="SetParent"/>, <see cref="Scenes.Add"/>) and is active there.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _isRefreshDue;

    public Node(string name, params IEnumerable<Node> children)
    {
        Name = name;
        foreach (var child in children)
        {
            child.SetParent(this);
        }
    }

    public World World { get; } = World.Current;
    public string Name { get; set; }

    /// <summary>The scene's top nodes hang under <see cref="Scenes.Root"/>; a loose node has no parent.</summary>
    public Node? Parent { get; private set; }

    /// <summary>In the order in which they were attached.</summary>
    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The node's own switch.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>The node is in the scene, and it and all its ancestors are active.</summary>
    public bool IsActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>A top node with this mark outlives scene changes.</summary>
    public bool Survives { get; set; }

    /// <summary>The names from the top node down to this one.</summary>
    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>
    /// Moves the node to the end of the parent's children; null makes it a top node of the scene.
    /// It keeps its local scale and rotation, and its local position unless it is to stay in place in the world.
    /// </summary>
    public void SetParent(Node? parent, bool stayInPlace = false)
    {
        parent ??= World.Scenes.Root;
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (stayInPlace)
        {
            (_x, _y) = parent.ToScreen.Unapply(ToScreen.X, ToScreen.Y);
        }

        Detach();
        Parent = parent;
        parent._children.Add(this);
        parent._isOrderStale = true;
        MarkMoved();
        RefreshActivity();
    }

    /// <summary>The descendant at a path of names such as "Board/Wall", active or not; null if there is none.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The descendant at a path, which must exist.</summary>
    public Node Child(string path) => Find(path) ?? throw new InvalidOperationException($"\"{Path}\" has no child \"{path}\".");

    /// <summary>This node and all below it, parents first.</summary>
    public IEnumerable<Node> Subtree(bool includeInactive = true)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (int i = node._children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node._children[i].Active)
                {
                    pending.Push(node._children[i]);
                }
            }
        }
    }

    public T Add<T>(T component)
        where T : Component
    {
        component.Node = this;
        _components.Add(component);
        component.Refresh();
        return component;
    }

    public T? TryGet<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T wanted)
            {
                return wanted;
            }
        }

        return null;
    }

    public T Get<T>()
        where T : class => TryGet<T>() ?? throw new InvalidOperationException($"\"{Path}\" has no {typeof(T).Name}.");

    /// <summary>The component of the descendant at a path.</summary>
    public T Get<T>(string path)
        where T : class => Child(path).Get<T>();

    /// <summary>The components of this node and its descendants, in tree order.</summary>
    public IEnumerable<T> GetInChildren<T>(bool includeInactive = false) =>
        Subtree(includeInactive).SelectMany(node => node._components.OfType<T>());

    /// <summary>The nearest such component on this node or an ancestor.</summary>
    public T? FindInParents<T>()
        where T : class => TryGet<T>() ?? Parent?.FindInParents<T>();

    /// <summary>Destroys the node and all below it at the end of the frame.</summary>
    public void Destroy() => World.Scenes.DestroyLater(this);

    public override string ToString() => Path;

    internal static Node NewRoot() => new("") { IsActiveInScene = true };

    internal void DestroyNow()
    {
        Active = false;
        RunDestruction();
        Detach();
    }

    private void RunDestruction()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        foreach (var component in _components.ToArray())
        {
            component.RunDestruction();
        }

        // A destruction step may rescue children, as the play scene does with its pooled units.
        foreach (var child in _children.ToArray().Where(child => child.Parent == this))
        {
            child.RunDestruction();
        }
    }

    private void Detach()
    {
        Parent?._children.Remove(this);
        Parent?._isOrderStale = true;
        Parent = null;
    }

    private void RefreshActivity()
    {
        bool active = Active && !IsDestroyed && Parent is { IsActiveInScene: true };
        if (active != IsActiveInScene)
        {
            // The whole tree is switched before any handler runs, so that each sees a settled state.
            SpreadActivity(active);
            RefreshComponents();
        }
    }

    private void SpreadActivity(bool active)
    {
        IsActiveInScene = active;
        _isRefreshDue = true;
        foreach (var child in _children)
        {
            if (child.Active)
            {
                child.SpreadActivity(active);
            }
        }
    }

    private void RefreshComponents()
    {
        _isRefreshDue = false;
        for (int i = 0; i < _components.Count; i++)
        {
            _components[i].Refresh();
        }

        for (int i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (child._isRefreshDue)
            {
                child.RefreshComponents();

                // A handler took a child away: look at them all again.
                if (i >= _children.Count || _children[i] != child)
                {
                    i = -1;
                }
            }
        }
    }
}
