namespace Quellin.Platform;

/// <summary>The scene tree, the scenes that can be loaded into it, and what happens to it at the end of a frame.</summary>
public sealed class Scenes(World world)
{
    private readonly Dictionary<string, Func<IEnumerable<Node>>> _builders = [];
    private readonly List<Node> _doomed = [];

    /// <summary>The nameless node under which the top nodes hang.</summary>
    public Node Root { get; } = Node.NewRoot();

    /// <summary>The loaded scene's name.</summary>
    public string Current { get; private set; } = "";

    /// <summary>How many scenes have been built, counting a scene built again.</summary>
    public int Loads { get; private set; }

    /// <summary>The scene that will be loaded when this frame ends.</summary>
    public string? Pending { get; private set; }

    public void Register(string name, Func<IEnumerable<Node>> build) => _builders[name] = build;

    /// <summary>When the frame ends, destroys every top node that does not survive and builds the named scene.</summary>
    public void Load(string name) =>
        Pending = _builders.ContainsKey(name)
            ? name
            : throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));

    /// <summary>Makes a loose node a top node of the scene.</summary>
    public Node Add(Node node) => node.Set(n => n.SetParent(Root));

    /// <summary>The first active node of that name, anywhere in the scene.</summary>
    public Node? Find(string name) => Root.Subtree(includeInactive: false).FirstOrDefault(node => node.Name == name);

    internal void DestroyLater(Node node) => _doomed.Add(node);

    internal void EndFrame()
    {
        for (int i = 0; i < _doomed.Count; i++)
        {
            _doomed[i].DestroyNow();
        }

        _doomed.Clear();
        if (Pending is { } name)
        {
            Pending = null;
            world.Guard(name, Change);
        }
    }

    internal void DestroyAll()
    {
        // The scene goes first: its destruction steps still need the managers.
        DestroyWhere(node => !node.Survives);
        foreach (var node in Root.Children.Reverse().ToList())
        {
            node.DestroyNow();
        }
    }

    private void Change(string name)
    {
        DestroyWhere(node => !node.Survives);
        Current = name;
        Loads++;
        foreach (var node in _builders[name]().ToList())
        {
            Add(node);
        }
    }

    private void DestroyWhere(Func<Node, bool> condition)
    {
        // Asked anew each time, since a destruction step can make further nodes.
        while (Root.Children.FirstOrDefault(condition) is { } node)
        {
            node.DestroyNow();
        }
    }
}
