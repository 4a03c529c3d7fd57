namespace Quellin.Platform;

/// <summary>A recipe for a tree of nodes, kept in <see cref="Resources"/> under its path.</summary>
public sealed class Template(string name, Func<Node> build)
{
    /// <summary>A loose copy, named after the template followed by "(Clone)".</summary>
    public Node Build() => build().Set(copy => copy.Name = $"{name}(Clone)");

    /// <summary>
    /// A copy under the parent, or at the top of the scene. If it is active there, its creation steps have run.
    /// </summary>
    public Node Instantiate(Node? parent) => Build().Set(copy => copy.SetParent(parent));
}
