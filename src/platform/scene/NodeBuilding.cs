/*
 * Changes a node in place and hands the same node back, so that calls chain and nest into a tree.
 * Property changes end in the untyped Set, while With and Holding attach components and children
 * in argument order.
 */
namespace Quellin.Platform;

/// <summary>Lets a scene or a template read like the tree that it makes. Each call returns its node.</summary>
public static class NodeBuilding
{
    public static Node At(this Node node, float x, float y) => node.Set(n => n.LocalPosition = new Vector2(x, y));

    public static Node Scaled(this Node node, float scale) => node.Scaled(scale, scale);

    public static Node Scaled(this Node node, float x, float y) => node.Set(n => n.LocalScale = new Vector2(x, y));

    public static Node Rotated(this Node node, float degrees) => node.Set(n => n.LocalRotation = degrees);

    public static Node Faded(this Node node, float alpha) => node.Set(n => n.Alpha = alpha);

    public static Node AtDepth(this Node node, int depth) => node.Set(n => n.Depth = depth);

    /// <summary>
    /// Turns off the node's own switch alone. Hidden before it enters the scene, its components get
    /// no OnCreate until it is activated there.
    /// </summary>
    public static Node Hidden(this Node node) => node.Set(n => n.Active = false);

    public static Node Surviving(this Node node) => node.Set(n => n.Survives = true);

    public static Node Clipped(this Node node, float width, float height) =>
        node.Set(n => n.ClipBox = Rect.Around(Vector2.Zero, new Vector2(width, height)));

    /// <summary>
    /// On a node already active in the scene, each component's OnCreate runs before the next one is
    /// attached, so put those it looks up first.
    /// </summary>
    public static Node With(this Node node, params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
        {
            node.Add(component);
        }

        return node;
    }

    /// <summary>
    /// A child that hangs elsewhere is moved here and keeps its local placement.
    /// </summary>
    public static Node Holding(this Node node, params IEnumerable<Node> children)
    {
        foreach (var child in children)
        {
            child.SetParent(node);
        }

        return node;
    }

    /// <summary>Adjusts one of the node's components.</summary>
    public static Node Set<T>(this Node node, Action<T> adjust)
        where T : Component => node.Set(n => adjust(n.Get<T>()));

    public static Node Set(this Node node, Action<Node> adjust)
    {
        adjust(node);
        return node;
    }
}
