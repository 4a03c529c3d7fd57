/*
 * Walks the scene tree depth first, multiplying transform and opacity down from parent to child,
 * and has the enabled widgets of visible nodes append their commands, so a node's own widgets lie
 * beneath its children.
 */
namespace Quellin.Platform;

/// <summary>Turns the scene tree into a draw list.</summary>
internal static class Painter
{
    /// <summary>
    /// Half of one 8-bit step, about 0.002.
    /// </summary>
    private const float Invisible = 0.5f / 255;

    public static void Paint(Node root, DrawList list) => Paint(root, list, Transform.Identity, 1);

    private static void Paint(Node node, DrawList list, in Transform outer, float outerAlpha)
    {
        float alpha = outerAlpha * Math.Clamp(node.Alpha, 0, 1);
        // Node opacity is clamped to 1, so no child can outshine its parent and the whole branch
        // is skipped.
        if (!node.Active || alpha < Invisible || node.LocalScale.X == 0 || node.LocalScale.Y == 0)
        {
            return;
        }

        var transform = outer * node.DrawnTransform;
        var canvas = new Canvas(list, transform.ToMatrix(), alpha);
        if (node.ClipBox is { } window)
        {
            list.Add(canvas.Command(DrawKind.PushClip, window, Color.White));
        }

        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Widget { Enabled: true } widget)
            {
                widget.Draw(canvas);
            }
        }

        foreach (var child in node.BackToFront)
        {
            Paint(child, list, transform, alpha);
        }

        if (node.ClipBox is not null)
        {
            // Follows the children so that the clip confines them too.
            list.Add(canvas.Command(DrawKind.PopClip, default, Color.White));
        }
    }
}
